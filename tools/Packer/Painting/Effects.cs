/*
 * Paints the animated effects for rooms, crewmen and the map, and two particle pictures, without
 * using any stills. Recipes bundles them into three recipes; each animated painter gets the sketch
 * and the frame's time t, which starts at 0 and stays below 1. Nothing is kept between frames:
 * where a random shape must hold still, the painter makes its Dice anew from a fixed seed, and
 * where it must jump, as in Ion, t is part of the seed.
 */
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

/// <summary>What befalls rooms and crewmen, the map's marks, and the bits that particles are made of.</summary>
static class Effects
{
    const int Tile = 134, Overlay = 96;

    public static IEnumerable<Recipe> Recipes() =>
    [
        new("room effects", () =>
        [
            .. Animate("fx_fire", 6, Tile, Tile, Fire), .. Animate("fx_breach", 4, Tile, Tile, Breach),
            .. Animate("fx_ion", 4, Tile, Tile, Ion), .. Animate("fx_ice", 3, Tile, Tile, Ice),
        ]),
        new("crew effects", () =>
        [
            .. Animate("fx_teleport", 6, Overlay, Overlay, Teleport), .. Animate("fx_frozen", 3, Overlay, Overlay, Frozen),
            .. Animate("fx_poison", 4, Overlay, Overlay, Poison), .. Animate("fx_mind", 4, Overlay, Overlay, Mind),
        ]),
        new("marks", () =>
        [
            .. Animate("map_marker", 8, Overlay, Overlay, Marker), .. Animate("map_gateglow", 6, Overlay, Overlay, GateGlow),
            Paint("fx_spark", 48, 48, s => s.Flare(default, 23, "#FF9330")),
            Paint("fx_vapor", 48, 48, s => s.Glow(default, 23, "#D8ECFF", 0.8f)),
        ]),
    ];

    /// <summary>A jagged line, as of lightning or a crack.</summary>
    public static SKPath Jag(Dice dice, Vector2 from, Vector2 to, int bends, float stray) => Polygon(
        Enumerable.Range(0, bends + 1)
            .Select(i => Vector2.Lerp(from, to, i / (float)bends) + (i == 0 ? default : dice.Within(stray))),
        closed: false);

    static void Fire(Sketch s, float t)
    {
        s.Glow(default, 66, "#FF5A14", 0.8f);
        foreach (var (x, y, size, phase) in new[] { (-28f, 8f, 0.62f, 0f), (27, 2, 0.68f, 0.4f), (0, 22, 1, 0.7f),
            (-24, 44, 0.5f, 0.25f), (28, 46, 0.5f, 0.85f) })
        {
            // The height runs through two cycles, from 52 to 72, while the lean runs through one.
            // Both repeat after t grows by 1, so the fire loops without a jump.
            float lean = 11 * float.SinPi(2 * (t + phase)), height = 62 + 10 * float.CosPi(4 * (t + phase));
            var tongue =
                Path($"M0 14C-30 14-26-16-12-28Q{lean - 8:F0} -42 {lean:F0} {-height:F0}C{lean + 4:F0} -38 24-28 24-8 24 6 14 14 0 14Z");
            foreach (var (color, scale) in new[] { ("#D92E0E", 1f), ("#FF8A1E", 0.74f), ("#FFE680", 0.44f) })
            {
                // The inner flames shift down as they shrink: at size 1 the 0.44 core has its foot
                // at 9.5, just inside the outer foot at 14.
                s.Moved(new(x, y + 6 * size * (1 - scale)), 0, new(size * scale), () => s.Fill(tongue, color, 0.95f));
            }
        }
    }

    static void Breach(Sketch s, float t)
    {
        // The same seed and the same number of draws keep the cracks and the edge alike while the
        // radius grows from 24 to 43.5. The last glow then reaches 65, within the tile's half
        // width of 67.
        var dice = new Dice("breach");
        float radius = 24 + 26 * t;
        s.Glow(default, radius * 1.5f, Ink, 0.7f);
        for (int i = 0; i < 7; i++) s.Stroke(Jag(dice, default, Polar(i / 7f, radius * 1.35f), 4, 4), Ink, 2.5f);
        // Even points lie far out and odd ones at 0.58, which makes seven spikes at the same
        // angles as the seven cracks.
        var hole = Polygon(
            Enumerable.Range(0, 14).Select(i => Polar(i / 14f, radius * (i % 2 == 0 ? dice.Between(0.85f, 1.05f) : 0.58f))));
        s.Stroke(hole, "#FF7A3C", 6);
        s.Fill(hole, "#04050C");
        for (int i = 0; i < 5; i++) s.Fill(Circle(dice.Within(radius * 0.4f), 1.3f), "#FFFFFF");
    }

    static void Ion(Sketch s, float t)
    {
        var dice = new Dice($"ion{t}");
        s.Glow(default, 52, "#2F7BFF", 0.55f);
        for (int i = 0; i < 3; i++)
        {
            var bolt = Jag(dice, Polar(t / 2 + i / 3f, 42), Polar(t / 2 + i / 3f + 0.42f, 42), 6, 8);
            s.Stroke(bolt, "#1240C8", 6);
            s.Neon(bolt, "#58B9FF", 2.2f);
        }
    }

    static void Ice(Sketch s, float t)
    {
        var dice = new Dice("ice");
        s.Fill(Box(new(-64, -64, 64, 64)), "#7FD8FF", 0.5f);
        for (int i = 0; i < 20; i++)
        {
            // A circle of radius 92 passes outside the square's corners, which are 90.5 from the
            // centre, so clamping puts every root on the square's border.
            var root = Vector2.Clamp(Polar(i / 20f, 92), new(-64), new(64));
            var across = new Vector2(-root.Y, root.X) / 7;
            // A root 64 from the centre gets a base 18 wide and a tip 26 to 45 from the centre.
            var shard = Polygon([root - across, root * dice.Between(0.4f, 0.7f), root + across]);
            s.Fill(shard, "#F0FCFF", 0.9f);
            s.Stroke(shard, "#3A9FD8", 1.5f);
            // With three frames t * 3.1 truncates to 0, 1 and 2. The extra 0.1 keeps a third that
            // is rounded low from dropping to the number below.
            if (i % 3 == (int)(t * 3.1f)) s.Flare(root * 0.6f, 9, "#FFFFFF");
        }
    }

    static void Teleport(Sketch s, float t)
    {
        s.Glow(default, 46, "#4FC8FF", 0.9f);
        // A ring shrinks from radius 40 towards 2 and starts again; the second runs half a cycle
        // behind.
        for (int i = 0; i < 2; i++) s.Neon(Circle(default, 38 * (1 - (t + i / 2f) % 1) + 2), "#3FA8FF", 2.5f);
        // A third of a turn is two gaps between the six sparks, so the loop closes.
        for (int i = 0; i < 6; i++) s.Flare(Polar(i / 6f + t / 3, 30), 7, "#7FE8FF");
    }

    static void Frozen(Sketch s, float t)
    {
        var block = Polygon(Enumerable.Range(0, 6).Select(i => Polar(i / 6f + 0.04f, 40)));
        s.Fill(block, "#8FE0FF", 0.55f);
        s.Stroke(block, "#2F8FD0", 3);
        // Three frames step by a third of a turn from the block's own offset of 0.04, so the glint
        // visits every second corner.
        s.Flare(Polar(t + 0.04f, 32), 11, "#FFFFFF");
    }

    static void Poison(Sketch s, float t)
    {
        s.Glow(default, 42, "#6FD01E", 0.55f);
        for (int i = 0; i < 5; i++)
        {
            // The remainder sends a bubble back to the middle once its age reaches 1. Steps of
            // 0.37 spread the ages: at t = 0 they are 0, 0.37, 0.74, 0.11 and 0.48.
            float age = (t + i * 0.37f) % 1;
            s.Solid(Circle(Polar(i / 5f, 16 + 20 * age), 7 - 4 * age), "#9BEA3C", outline: 1.2f);
        }
    }

    static void Mind(Sketch s, float t)
    {
        s.Glow(default, 44, "#E040D0", 0.5f);
        for (int arm = 0; arm < 3; arm++)
        {
            // Over one loop each arm turns into the place of the next.
            s.Neon(Polygon(Enumerable.Range(0, 12).Select(i => Polar((arm + t) / 3 + i / 30f, 16 + 2 * i)), closed: false),
                "#E040D0", 2.2f);
        }
    }

    static void Marker(Sketch s, float t)
    {
        for (int i = 0; i < 4; i++)
        {
            // Position and rotation advance by the same share of a circle, so an arrow keeps its
            // attitude to the centre while it goes round.
            s.Moved(Polar((i + t) / 4, 39), 90 * (i + t), () => s.Solid(Path("M-6 0 7-8V8Z"), "#FFB93E", outline: 1.5f));
        }
    }

    static void GateGlow(Sketch s, float t)
    {
        s.Glow(default, 47, "#2FA8E8", 0.35f + 0.12f * float.SinPi(2 * t));
        // The ring fades as it widens, which hides its jump back to radius 34.
        s.Stroke(Circle(default, 34 + 11 * t), "#7FE8FF", 2, 0.7f * (1 - t));
    }
}
