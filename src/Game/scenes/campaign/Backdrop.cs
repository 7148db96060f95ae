using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The space behind everything: the sky, the planets and an effect for each background type.</summary>
static class Backdrop
{
    const int PlanetImages = 4;

    /// <summary>An effect this wide covers the window however it is turned.</summary>
    const float Span = 1600;

    /// <summary>A sun or a black hole lies low on the right, clear of the ships' name plates and of the HUD.</summary>
    const float BodyX = 400, BodyY = -270;

    /// <summary>Planets zoom with the battle. At the zoom that frames two ships, one of their units is one screen unit.</summary>
    const float PlanetUnit = 2 * 6 / 720f;

    /// <summary>Keeps the ships the brightest thing on screen.</summary>
    static readonly Color PlanetShade = Color.Hex("#7E8498");

    /// <summary>World units. Beyond the right edge of the widest view of a battle.</summary>
    static readonly Vector2 MeteorOrigin = new(18, 0);

    public static SceneObject Build(cEventsCtl events, cGuiEvents window, Camera camera)
    {
        window.aPlanets = [.. Enumerable.Range(0, PlanetImages).Select(_ => Picture())];
        window.partStaticStars = Stars(rate: 22, lifetime: 7).Sized(Span, Span * 0.6f);

        SceneObject Effect(eBgType type, Particles main, params ReadOnlySpan<SceneItem> behind) =>
            Group(type.Name(), behind).Containing(window.aParticles[type] = main).Hidden();

        return Group("Space",
            events.goStartMeteors = Group("Meteor origin").Offset(MeteorOrigin.X, MeteorOrigin.Y),
            ScreenLayer("Backdrop", Layers.Backdrop,
                events.BgImg = Shape(Theme.Ground).Fill().Set(ground => ground.Enabled = false),
                Icon("GUI_SKY", 0).Fill().Set(sky => (sky.Additive, sky.Still) = (true, true)).With(new OnGround(events.BgImg)),
                window.partStaticStars,
                Effect(eBgType.StarsMoving, DriftingStars()),
                Effect(eBgType.StarsInFace, RushingStars()),
                Effect(eBgType.Nebula, Clouds(Color.Hex("#7A4FD0")), Clouds(Color.Hex("#2F8FB8")).Named("Far clouds")),
                Effect(eBgType.NebulaStorm, Lightning(), Clouds(Color.Hex("#4A55D8"))),
                Effect(eBgType.NebulaRing, CloudRing()),
                Effect(eBgType.Protostar, Flares().Offset(BodyX, BodyY), Glow(1500, "#FF6A2060"), Body("GUI_EFFECT_SUN", 620)),
                Effect(eBgType.BlackHole, Whirl().Offset(BodyX, BodyY), Glow(1100, "#6A48FF38"), Body("GUI_EFFECT_BLACKHOLE", 620))),
            Group("Planets", [.. window.aPlanets.Select(image => Group("Planet", image.Tinted(PlanetShade)).Hidden())])
                .Scaled(PlanetUnit).With(new Canvas(Layers.Backdrop + 1) { Camera = camera }).Flattened(),
            ScreenLayer("Foreground", Layers.Backdrop + 2, Effect(eBgType.MeteorStorm, Meteors())));
    }

    static Particles Stream(float rate, float lifetime) =>
        Holder(new Particles { Rate = rate, StartLifetime = lifetime, Prewarm = true }).Sized(Span, Span);

    static Particles Stars(float rate, float lifetime) => Stream(rate, lifetime)
        .Set(p => (p.Size, p.Opacity, p.Fade, p.Additive) = (new(3, 11), new(0.3f, 0.9f), (0.4f, 0.4f), true));

    // Tables give speeds in thousandths; each factor turns its type's usual value (0.1, 10 and 0.1) into screen units a second.
    static Particles DriftingStars() => Stars(rate: 45, lifetime: 6)
        .Set(p => (p.Direction, p.StartSpeed, p.SpeedFactor, p.Stretch) = (180, 0.1f, new(300, 1800), 4));

    static Particles RushingStars() => Stars(rate: 70, lifetime: 3).Sized(0, 0)
        .Set(p => (p.StartSpeed, p.SpeedFactor, p.StartDistance) = (10, new(8, 24), new(30, 380)))
        .Set(p => (p.Drag, p.Stretch, p.Growth) = (-1, 6, 1.6f));

    static Particles CloudRing() => Clouds(Color.Hex("#40C8B4")).Sized(0, 0)
        .Set(p => (p.StartSpeed, p.SpeedFactor, p.StartDistance, p.Orbit) = (0.1f, new(10, 40), new(380, 460), 2))
        .Set(p => (p.Rate, p.Size) = (1, new(260, 420)));

    static Particles Clouds(Color color) => Stream(rate: 0.25f, lifetime: 36).Sized(1300, 900).Tinted(color)
        .Set(p => (p.Size, p.Opacity, p.Fade, p.Additive) = (new(550, 850), new(0.25f, 0.5f), (0.3f, 0.3f), true))
        .Set(p => (p.StartSpeed, p.Spin) = (4, new(-1.5f, 1.5f)))
        .With(new GuiTexture("GUI_EFFECT_CLOUD"));

    static Particles Lightning() => Stream(rate: 1.6f, lifetime: 0.45f).Sized(1200, 900).Tinted(Theme.Cyan)
        .Set(p => (p.Size, p.Opacity, p.Fade, p.Additive) = (new(140, 300), new(0.4f, 0.8f), (0.1f, 0.8f), true));

    static Particles Meteors() => Stream(rate: 7, lifetime: 14)
        .Set(p => (p.Direction, p.StartSpeed, p.SpeedFactor, p.Spin) = (new(174, 186), 50, new(0.4f, 1.8f), new(-40, 40)))
        .Set(p => (p.Size, p.Opacity, p.Fade) = (new(8, 42), new(0.55f, 0.8f), (0.08f, 0.08f)));

    /// <summary>The hazard lengthens their life as the next flare-up nears, so they reach further and further.</summary>
    static Particles Flares() => Stream(rate: 26, lifetime: 0.5f).Sized(0, 0).Tinted(Color.Hex("#FF9A3C"))
        .Set(p => (p.StartDistance, p.StartSpeed, p.SpeedFactor, p.Stretch) = (new(150, 190), 150, new(0.5f, 1.3f), 2))
        .Set(p => (p.Size, p.Opacity, p.Additive) = (new(40, 110), new(0.25f, 0.5f), true));

    static Particles Whirl() => Stars(rate: 40, lifetime: 6).Sized(0, 0).Tinted(Color.Hex("#FFC890"))
        .Set(p => (p.StartDistance, p.StartSpeed, p.Drag, p.Orbit) = (new(480, 620), -42, -1, 24));

    static Image Body(string guiSpriteId, float size) => Icon(guiSpriteId, size).Tinted(Color.Hex("#D8D0C8")).Offset(BodyX, BodyY);

    static Image Glow(float size, string color) => Picture(size, size).Offset(BodyX, BodyY).Tinted(Color.Hex(color))
        .Set(glow => (glow.Sprite, glow.Additive) = (Sprite.Glow, true));

    /// <summary>
    /// The sky adds light to the ground under it, whose colour events change. It draws the ground itself, so that its copy
    /// holds both and covers the window, and the ground's own image only keeps the colour.
    /// </summary>
    sealed class OnGround(Image ground) : Component
    {
        protected override void OnFrame()
        {
            var color = ground.Color;
            Owner.Require<Image>().Backing = Color.Lerp(Theme.Ground, color with { A = 255 }, color.A / 255f);
        }
    }

    /// <summary>The scene is built before the packages are open, so an effect fetches its texture when it is shown.</summary>
    sealed class GuiTexture(string guiSpriteId) : Component
    {
        protected override void OnEnable() => cGuiEvents.UseTexture(Owner.Require<Particles>(), guiSpriteId);
    }
}
