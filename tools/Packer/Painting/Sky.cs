/*
 * Paints the backdrop, the suns, stars and clouds over it, and one emblem per sector type. Recipes
 * pairs each name with a function that does the work only when called. Sun and BlackHole are pixel
 * functions for Shade, and Lightning and Galaxy draw with strokes and glows. DeepSpace does both:
 * it shades the haze first and then strews stars on top.
 */
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

/// <summary>Deep space, its weather, and the sectors of the quadrant map.</summary>
static class Sky
{
    /// <summary>
    /// An arm count of 0 stands for a shapeless cloud instead of a spiral.
    /// </summary>
    static readonly (string Type, string Color, int Arms)[] Sectors =
    [
        ("inspector", "#4F8FFF", 2), ("peace", "#7FE0C0", 3), ("devastator", "#FF4A3C", 2), ("trade", "#F2C531", 4),
        ("harmony", "#55D56F", 5), ("nebula", "#B06AFF", 0), ("bugzer", "#E39A1E", 6), ("pirate", "#F2621F", 1),
        ("teptony", "#7FE8FF", 4), ("dwarfgalaxy", "#D8C8A8", 2), ("varmage", "#9A58F0", 3), ("schafler", "#25C3A9", 1),
        ("secretdarkmatter", "#5A5FA0", 0), ("secretnebula", "#F277C0", 0), ("starcluster", "#C8DCFF", 9), ("boss", "#FF2E5A", 3),
    ];

    public static IEnumerable<Recipe> Recipes() =>
    [
        new("deep space", () => [Paint("sky_deep", 1920, 1080, DeepSpace)]),
        new("sun", () => [Shade("sky_sun", 512, 512, Sun), Shade("sky_blackhole", 512, 512, BlackHole)]),
        new("weather", () =>
        [
            Paint("sky_star", 32, 32, s => s.Flare(default, 15, "#DCE8FF")),
            Shade("sky_cloud", 256, 256, p =>
                new(Vector3.One, Noise.Step(1, 0.1f, p.Length()) * Noise.Step(0.25f, 0.8f, Noise.Clouds(new(p * 2.4f, 3))))),
            Paint("sky_lightning", 256, 256, Lightning),
        ]),
        .. Sectors.Select(sector => new Recipe("sector " + sector.Type, () =>
            [Paint("sector_" + sector.Type, 128, 128, s => Galaxy(s, sector.Color, sector.Arms))])),
    ];

    static void DeepSpace(Sketch s)
    {
        Vector3 ground = Rgb("#050407"), navy = Rgb("#0C1A3A"), teal = Rgb("#10384A"), plum = Rgb("#2C1644");
        s.Shade(p =>
        {
            // The bright band runs slantwise across the picture, strongest where y = -0.32x and
            // gone 0.75 away from that.
            float band = Noise.Step(0.75f, 0, Math.Abs(p.Y + 0.32f * p.X));
            // The coarse haze shifts the point at which the wisps are read, which bends them into
            // swirls.
            float haze = Noise.Clouds(new(p * 1.6f, 1), 3), wisps = Noise.Clouds(new(p * 3.4f + new Vector2(haze * 1.5f), 7), 6);
            var color = Vector3.Lerp(ground, navy, 0.15f + band * haze);
            return new(color + Vector3.Lerp(teal, plum, Noise.Step(-0.6f, 0.6f, p.X + haze - 0.5f)) * band * Noise.Step(
                0.42f, 0.8f, wisps), 1);
        });

        // Stars come after Shade, which would wipe them out.
        var dice = new Dice("stars");
        for (int i = 0; i < 1500; i++)
        {
            var at = dice.Within(1) * new Vector2(960, 540);
            string tint = dice.Pick("#FFFFFF", "#BCD4FF", "#FFE6C0");
            // The fifth power leaves most stars faint: a roll of 0.5 gives 0.03, and only rolls
            // above about 0.956 pass the 0.8 needed for a glow.
            float brightness = MathF.Pow(dice.Next(), 5);
            s.Fill(Circle(at, 0.55f + brightness), tint, 0.3f + 0.6f * brightness);
            if (brightness > 0.8f) s.Glow(at, 8, tint, 0.25f);
        }
    }

    static Vector4 Sun(Vector2 p)
    {
        const float Disc = 0.5f;
        float r = p.Length();
        // The noise is read by direction and changes slowly with distance, which draws it out into
        // rays. The lower limit on r avoids dividing by zero at the centre.
        float rays = Noise.Clouds(new(p / Math.Max(r, 0.01f) * 4, r * 2), 4);
        var corona = new Vector4(Vector3.Lerp(Rgb("#FF4A10"), Rgb("#FFC050"), Noise.Step(0.7f, Disc, r)),
            MathF.Pow(Noise.Step(0.72f + 0.3f * rays, Disc - 0.1f, r), 2));
        var surface =
            Vector3.Lerp(Rgb("#FF9A2A"), Rgb("#FFF6D0"), Noise.Clouds(new(p * 16, 0), 4) * 0.9f + Noise.Step(Disc, 0, r) * 0.5f);
        return Vector4.Lerp(new(surface, 1), corona, Noise.Step(Disc - 0.02f, Disc + 0.01f, r));
    }

    static Vector4 BlackHole(Vector2 p)
    {
        const float Horizon = 0.24f;
        float r = p.Length();
        // The turn grows towards the centre, from 2 radians at the edge to about 6.5 at the
        // horizon, and so winds the noise into a spiral.
        var wound = Vector2.Transform(p, Matrix3x2.CreateRotation(2.2f / (r + 0.1f)));
        float heat = Noise.Step(0.98f, Horizon, r) * (0.25f + Noise.Clouds(new(wound * 3.5f, 2), 4));
        var color = Vector3.Lerp(Rgb("#6A2AC8"), Rgb("#FFB060"), Noise.Step(0.2f, 0.8f, heat)) + Vector3.One * Noise.Step(
            Horizon + 0.05f, Horizon, r);
        // Inside the horizon the picture is opaque black. Outside, the opacity follows the heat
        // and may pass 1, which Shade clamps.
        return Vector4.Lerp(new(0, 0, 0, 1), new(color, heat * heat * 1.5f), Noise.Step(Horizon - 0.012f, Horizon, r));
    }

    static void Lightning(Sketch s)
    {
        // All four bolts draw on the same dice one after another, so changing one bolt also
        // changes those after it.
        var dice = new Dice("lightning");
        s.Glow(default, 120, "#8F7BFF", 0.35f);
        s.Neon(Effects.Jag(dice, new(-108, 0), new(100, 0), 12, 13), "#A8B8FF", 2.5f);
        for (int i = -1; i <= 1; i++)
        {
            s.Neon(Effects.Jag(dice, new(45 * i, 0), new(45 * i + 45, i == 0 ? 70 : -60), 6, 8), "#A8B8FF", 1.2f);
        }
    }

    static void Galaxy(Sketch s, string color, int arms)
    {
        // Seeded with the sector's own colour, before it is paled below; swapping the two lines
        // would rearrange every galaxy.
        var dice = new Dice(color);
        // Pale, because the map tints a sector by how dangerous it is.
        color = Lighten(color, 0.72f);
        s.Fill(Circle(default, 60), "#080C18");
        s.Glow(default, 60, color, 0.35f);
        for (int i = 0; i < 170; i++)
        {
            float r = dice.Between(4, 50);
            // Stars are dealt to the arms in turn, and each arm winds on by r / 75 turns. With 2
            // arms, star 3 at radius 37.5 gets 0.5 + 0.5 turns. The test for 0 also keeps i % arms
            // from dividing by zero.
            var at = (arms == 0 ? Polar(dice.Next(), r * 0.8f) : Polar(i % arms / (float)arms + r / 75, r)) + dice.Within(3.5f);
            s.Glow(at, arms == 0 ? 16 : 8, color, arms == 0 ? 0.14f : 0.4f);
            if (i % 4 == 0) s.Fill(Circle(at, 0.9f), "#FFFFFF", 0.9f);
        }

        s.Flare(default, arms == 0 ? 10 : 22, color);
        s.Stroke(Circle(default, 60), color, 3);
    }
}
