/*
 * Describes a ship's bursts of particles as data: how many, how fast, how large and how long.
 * ShipViews builds one explosion, one debris and one teleport effect for each ship and keeps them
 * hidden under its mount, while the breach is handed over as a template to be instantiated.
 * Explosion and Teleport are layered from several emitters, with Cloud supplying their soft glows.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The particle effects of a ship, in layout units. Each plays when its object is switched on.</summary>
static class ShipEffects
{
    /// <summary>
    /// Unlike the other effects, it carries a cDestroyAfter, as its copies are made from the
    /// template and not kept with the ship.
    /// </summary>
    public static readonly Template Breach = new("BreachParticles", () =>
        Holder(new Particles
        {
            Burst = 22,
            StartLifetime = 1.6f,
            StartSpeed = 130,
            SpeedFactor = new(0.2f, 1),
            Drag = 1,
            Size = new(16, 40),
            Growth = 2,
            Opacity = new(0.3f, 0.8f),
        }).With(new cDestroyAfter()));

    /// <summary>Sparks, with a fireball and a flash over them.</summary>
    public static Particles Explosion() =>
        Holder(new Particles
        {
            Burst = 140,
            StartLifetime = 1.2f,
            StartSpeed = 900,
            SpeedFactor = new(0.2f, 1),
            Drag = 1,
            Size = new(14, 34),
            Stretch = 2.5f,
            StartColor = Theme.Amber,
            Additive = true,
        }, "Explosion").Sized(420, 200).Containing(
            Cloud(count: 44, Color.Hex("#F0561A8C"), new(130, 280), seconds: 1.25f).Sized(620, 280),
            Cloud(count: 12, Color.Hex("#FFD98A90"), new(180, 340), seconds: 0.8f).Sized(440, 160));

    /// <summary>
    /// Its 3.5 seconds outlast the layers of Explosion, which last 1.2, 1.25 and 0.8, so wreckage
    /// still drifts once the fire is gone.
    /// </summary>
    public static Particles Debris() =>
        Holder(new Particles
        {
            Burst = 34,
            StartLifetime = 3.5f,
            StartSpeed = 190,
            SpeedFactor = new(0.25f, 1),
            Drag = 0.7f,
            Size = new(28, 96),
            Spin = new(-90, 90),
            Fade = (0.08f, 0.5f),
        }, "Debris").Sized(520, 240);

    /// <summary>Streaks along the ship's course over a glow, for arriving and leaving alike.</summary>
    public static SceneObject Teleport() => Group("Teleport",
        Cloud(count: 22, Theme.Blue.WithAlpha(0.7f), new(260, 440), seconds: 1.9f).Sized(620, 220)
            .Set(glow => glow.Fade = (0.45f, 0.5f)),
        Holder(new Particles
        {
            Burst = 110,
            StartLifetime = 1.8f,
            StartSpeed = 380,
            SpeedFactor = new(0.2f, 1),
            Drag = -1,
            Direction = 0,
            Size = new(8, 20),
            Stretch = 14,
            StartColor = Theme.Cyan,
            Fade = (0.35f, 0.5f),
            Additive = true,
        }, "Streaks").Sized(900, 440).Offset(-180, 0));

    /// <summary>
    /// Speed, growth and fade are the same for each caller unless it changes them afterwards, as
    /// Teleport does with Fade. Opacity comes in through the alpha of the colour.
    /// </summary>
    static Particles Cloud(int count, Color color, Between size, float seconds) =>
        Holder(new Particles
        {
            Burst = count,
            StartLifetime = seconds,
            StartSpeed = 70,
            Size = size,
            Growth = 1.6f,
            StartColor = color,
            Fade = (0.2f, 0.6f),
            Additive = true,
        }, "Cloud");
}
