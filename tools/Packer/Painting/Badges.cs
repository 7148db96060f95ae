/*
 * Builds the badge pictures by crossing two tables with three frame painters. Recipes sends the
 * effects through Cube, Chip and Medal and the honours through Medal alone; Framed gets the icon
 * from the Stills and paints it over the chosen frame. The frame painters keep no state and
 * receive just the sketch and a colour, so Medal has to recognise the locked badge by its colour.
 */
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

/// <summary>Cubes, augmentations and achievements: one icon each, in a frame that tells the three apart.</summary>
static class Badges
{
    const int Size = 96;

    /// <summary>
    /// Name goes into the picture's name and Icon picks the still, so ("frost", "ice") gives
    /// cube_frost painted with icon_ice.
    /// </summary>
    static readonly (string Name, string Icon, string Color)[] Effects =
    [
        ("fire", "fire", "#FF7A3C"), ("ion", "ion", "#58A8FF"), ("frost", "ice", "#A8ECFF"), ("poison", "poison", "#A6E22E"),
        ("stun", "stun", "#FFE36E"), ("mind", "mind", "#F277E0"), ("speed", "fast", "#5CE8C8"), ("power", "bolt", "#FFD04A"),
        ("pierce", "pierce", "#FF9E9E"), ("multi", "multi", "#FFB060"), ("free", "free", "#C8F0A0"), ("heal", "heal", "#62DB84"),
        ("repair", "wrench", "#F2B630"), ("dodge", "dodge", "#B7F07A"), ("shield", "shield", "#58B9FF"),
            ("reflect", "reflect", "#FFC080"),
        ("absorb", "absorb", "#B98AFF"), ("map", "map", "#7FD0FF"), ("vision", "eye", "#9FF0F0"), ("fuel", "fuel", "#5CE8C8"),
        ("scrap", "scrap", "#E3B778"), ("clone", "clone", "#8FE8B0"), ("wisdom", "brain", "#F5A3CF"),
            ("teleport", "teleport", "#8FA8FF"),
        ("holder", "swap", "#C9D3DF"), ("stress", "stress", "#FF6A8A"), ("blast", "blast", "#FF5A4A"),
            ("weak", "weak", "#C0A0A0"),
    ];

    /// <summary>
    /// The locked entry must stay last, because Medal reads its colour as Honours[^1]. The other
    /// words serve as both name and icon.
    /// </summary>
    static readonly (string Name, string Icon, string Color)[] Honours =
    [
        .. "star crown skull ship crew flag coin gate swords fist clock book".Split(' ').Select(name => (name, name, "#FFE2A0")),
        ("locked", "lock", "#6F8198"),
    ];

    public static IEnumerable<Recipe> Recipes(Stills stills) =>
    [
        .. Effects.Select(badge => Framed(stills, "cube", badge, Cube)),
        .. Effects.Select(badge => Framed(stills, "aug", badge, Chip)),
        .. Effects.Concat(Honours).Select(badge => Framed(stills, "ach", badge, Medal)),
    ];

    static Recipe Framed(
        Stills stills, string kind, (string Name, string Icon, string Color) badge, Action<Sketch, string> frame) =>
        stills.Using("icon_" + badge.Icon, kind + badge.Name, icon =>
        [
            Paint($"{kind}_{badge.Name}", Size, Size, s =>
            {
                frame(s, badge.Color);
                s.Draw(icon, 0.5f, Lighten(badge.Color, 0.25f));
            }),
        ]);

    /// <summary>
    /// The lid keeps the full colour, the side is 0.35 darker and the front 0.75, which leaves a
    /// dark field behind the bright icon.
    /// </summary>
    static void Cube(Sketch s, string color)
    {
        s.Solid(Path("M-32-32-20-44H44L32-32Z"), color);
        s.Solid(Path("M32-32 44-44V20L32 32Z"), Lighten(color, -0.35f));
        s.Solid(Box(new(-32, -32, 32, 32)), Lighten(color, -0.75f));
        s.Stroke(Box(new(-30, -30, 30, 30)), color, 2);
    }

    static void Chip(Sketch s, string color)
    {
        // Polar takes its angle as a fraction of a full turn. Radius 44 plus half the 4-pixel
        // stroke reaches 46, inside the half width of 48.
        var hexagon = Polygon(Enumerable.Range(0, 6).Select(i => Polar(i / 6f, 44)));
        s.Solid(hexagon, Lighten(color, -0.75f));
        s.Stroke(hexagon, color, 4);
    }

    static void Medal(Sketch s, string color)
    {
        string metal = color == Honours[^1].Color ? "#46536A" : "#E0AE3C";
        // Thirty-two points alternating between radius 46 and 41 make a rim of sixteen teeth.
        s.Solid(Polygon(Enumerable.Range(0, 32).Select(i => Polar(i / 32f, i % 2 == 0 ? 46 : 41))), metal);
        s.Solid(Circle(default, 35), Lighten(color, -0.8f));
    }
}
