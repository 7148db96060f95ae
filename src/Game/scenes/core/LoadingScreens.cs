/*
 * Builds the two covers shown while the game loads: the splash with its ring of lamps, and a plain
 * progress screen. Each stores its moving parts in the given cBgCtl, which can then light lamps
 * and move the bars. Both go through Cover, which supplies the backdrop; the splash starts
 * visible, the progress screen hidden.
 */
using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The splash and the panel between scenes. They are seen before any package is open, so they use shapes only.</summary>
public static class LoadingScreens
{
    const int Lamps = 10;
    /// <summary>
    /// Rings and lamps are both placed from GateRadius, so changing it keeps them together.
    /// </summary>
    const float GateRadius = 120, GateY = 70;

    /// <summary>A gate whose lamps light one by one as the boot goes on.</summary>
    public static SceneObject Splash(cBgCtl bg)
    {
        // Index i is the lamp's place on the ring, so showing them in list order runs clockwise.
        // Place 3 of 10 is turned by -108 degrees.
        bg.aSpaslImage = [.. Enumerable.Range(0, Lamps).Select(i => OnRing(i, Glow(90, Theme.Cyan), Lamp(Theme.Ink)).Hidden())];
        // The dark lamps go in before the lit ones at the same places, so a lit lamp covers its
        // dark twin.
        return bg.goSplashImage = Cover("Splash",
            Group("Gate",
                    Glow(620, Theme.Blue.WithAlpha(0.3f)),
                    Ring(GateRadius + 16, 2, Theme.Edge),
                    Ring(GateRadius + 11, 22, Theme.Raised),
                    Ring(GateRadius - 15, 2, Theme.Edge))
                .Containing([.. Enumerable.Range(0, Lamps).Select(i => OnRing(i, Lamp(Theme.Ground)))])
                .Containing(bg.aSpaslImage)
                .Offset(0, GateY),
            GameName(52).Offset(0, -125),
            bg.slSplashSlider = ProgressBar(360, 4).Offset(0, -185),
            bg.teSplashText = Text(Theme.SmallText, Theme.Edge).Offset(0, -210));
    }

    public static SceneObject Progress(cBgCtl bg) => bg.goLoadProgress = Cover("Loading",
        Glow(700, Theme.Blue.WithAlpha(0.16f)),
        GameName(34).Offset(0, 24),
        bg.slProgressBar = ProgressBar(260, 4).Offset(0, -18)).Hidden();

    /// <summary>
    /// The ground catches the pointer, so clicks do not reach the scene behind.
    /// </summary>
    static SceneObject Cover(string name, params ReadOnlySpan<SceneItem> content) =>
        ScreenLayer(name, Layers.Loading, Shape(Theme.Ground).Fill().Catching(), Stars()).Containing(content);

    /// <summary>
    /// Prewarm fills the sky from the start; about 30 * 6 = 180 stars are alive at once.
    /// </summary>
    static Particles Stars() =>
        Holder(new Particles { Rate = 30, StartLifetime = 6, Prewarm = true, Size = new(3, 7), Opacity = new(0.3f, 0.9f) }).Fill();

    static Label GameName(float size) => Text(size, Theme.Ink, "G A T E W A K E").Bolded();

    static Image Ring(float radius, float width, Color color) =>
        Shape(color, Box.Round with { Edge = width }).Sized(2 * radius, 2 * radius);

    static Image Lamp(Color color) => Shape(color, Box.Round).Sized(34, 8);

    static Image Glow(float size, Color color) =>
        Holder(new Image { Sprite = Sprite.Glow, Color = color, Additive = true }, "Glow").Sized(size, size);

    /// <summary>Clockwise from the top.</summary>
    static SceneObject OnRing(int place, params ReadOnlySpan<SceneItem> items) =>
        Group("Lamp", Group("Arm", items).Offset(0, GateRadius)).Set(lamp => lamp.LocalRotation = -360f * place / Lamps);
}
