/*
 * Lists every shot, beam and explosion with its size and painter, and wraps each in a recipe that
 * paints its frames. Bolt, Orb, Rocket and Beam take a colour and return the painter itself, while
 * Bomb, Junk, Disc and Wave are painters as they stand. A painter gets a sketch and the time t
 * within the cycle, and whatever it draws later covers what came before. Rock and Blast roll the
 * same dice afresh for each frame, so only t changes between frames.
 */
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

/// <summary>Projectiles (flying right), beams (upright, to be stretched) and explosions.</summary>
static class Shots
{
    const int Frames = 3, BlastFrames = 8;

    static readonly (string Name, int Width, int Height, Action<Sketch, float> Paint)[] Flying =
    [
        ("shot_red", 64, 32, Bolt("#FF4A3C", 11)), ("shot_green", 64, 32, Bolt("#4AF07A", 11)),
            ("shot_blue", 64, 32, Bolt("#3F9FFF", 11)),
        ("shot_heavy", 64, 32, Bolt("#FF8A1E", 15)), ("shot_coil", 64, 32, Bolt("#9FF0FF", 6)),
        ("shot_ion", 64, 32, Orb("#3F8FFF")), ("shot_fire", 64, 32, Orb("#FF6A14")), ("shot_frost", 64, 32, Orb("#A8ECFF")),
        ("shot_spore", 64, 32, Orb("#9BEA3C")), ("shot_heal", 64, 32, Orb("#4AF0A8")), ("shot_psi", 64, 32, Orb("#F05AE0")),
        ("shot_missile", 64, 32, Rocket("#FF5A4A", 4.5f)), ("shot_torpedo", 64, 32, Rocket("#C07BFF", 7.5f)),
        ("shot_bomb", 48, 48, Bomb), ("shot_junk", 48, 48, Junk), ("shot_disc", 48, 48, Disc),
        ("shot_wave", 48, 128, Wave), ("shot_meteor", 72, 72, (s, t) => Meteor(s, 1 + t / 10)),
        ("beam_red", 24, 64, Beam("#FF3A2C")), ("beam_gold", 24, 64, Beam("#FFC83C")), ("beam_fire", 24, 64, Beam("#FF7A14")),
    ];

    static readonly (string Name, int Size, float Reach, string Color, bool Smoke)[] Blasts =
    [
        ("small", 128, 0.62f, "#FF9330", false), ("big", 128, 1, "#FF7A1E", true), ("fire", 128, 0.9f, "#FF4A14", true),
        ("ion", 128, 0.85f, "#3F8FFF", false), ("frost", 128, 0.85f, "#A8ECFF", false), ("heal", 128, 0.8f, "#4AF0A8", false),
        ("psi", 128, 0.85f, "#F05AE0", false), ("spore", 128, 0.85f, "#9BEA3C", true), ("area", 256, 1, "#FFB050", true),
    ];

    public static IEnumerable<Recipe> Recipes() =>
    [
        .. Flying.Select(shot => new Recipe(shot.Name, () => Animate(shot.Name, Frames, shot.Width, shot.Height, shot.Paint))),
        .. Blasts.Select(blast =>
            new Recipe("boom" + blast.Name, () => Animate("boom_" + blast.Name, BlastFrames, blast.Size, blast.Size,
            (s, t) => Blast(s, t, blast.Size / 2f * blast.Reach, blast.Color, blast.Smoke)))),
        new("meteor", () => [Paint("sky_meteor", 72, 72, s => Rock(s, 30))]),
    ];

    static Action<Sketch, float> Bolt(string color, float radius) => (s, t) =>
    {
        // The stretch cancels the radius, so the glow of each bolt reaches 31 pixels to either
        // side, just inside the 64 pixel picture.
        s.Glow(default, radius, color, 1, stretch: 31 / radius);
        s.Neon(Line(new(-14 - 6 * t, 0), new(18, 0)), color, radius / 2.6f);
    };

    static Action<Sketch, float> Orb(string color) => (s, t) =>
    {
        // The puffs sit a third of a wave apart and there are three frames, so at each frame a
        // puff takes the height its rear neighbour had, and the cycle closes.
        for (int i = 1; i <= 4; i++) s.Glow(new(14 - 9 * i, 3 * float.SinPi(2 * (t + i / 3f))), 12 - 1.8f * i, color);
        s.Flare(new(15, 0), 16, color);
        s.Stroke(Circle(new(15, 0), 7 + 3 * t), Lighten(color, 0.5f), 1.5f);
    };

    static Action<Sketch, float> Rocket(string color, float r) => (s, t) =>
    {
        s.Flare(new(-14, 0), r + 3 + 3 * t, "#FF8A1E", stretch: 1.7f);
        s.Solid(Polygon([new(-12, -r - 5), new(0, -r), new(0, r), new(-12, r + 5)]), color, 1);
        // Box takes edges, not a size: the body runs from -9 to 18, where the nose begins, and
        // overlaps the fins drawn before it.
        s.Solid(Box(new(-9, -r, 18, r)), "#E4E8EE", 1);
        s.Solid(Path($"M18 {-r}Q27 {-r} 31 0Q27 {r} 18 {r}Z"), color, 1);
    };

    static Action<Sketch, float> Beam(string color) => (s, t) => s.Shade(p =>
    {
        // Only x matters here, so all rows are alike and the beam can be stretched lengthwise. The
        // white core narrows as t grows, and the opacity reaches 0 at both sides.
        float core = MathF.Exp(-p.X * p.X * (22 + 20 * t));
        return new(Vector3.Lerp(Rgb(color), Vector3.One, core), (1 - p.X * p.X) * (1 - p.X * p.X));
    });

    static void Bomb(Sketch s, float t)
    {
        s.Glow(default, 23, "#FFD04A", 0.7f);
        s.Solid(Circle(default, 13), "#3B4658");
        s.Flare(default, 7 + 8 * t, "#FF4A3C");
    }

    static void Junk(Sketch s, float t)
    {
        s.Glow(default, 22, "#FF9330", 0.5f);
        for (int i = 0; i < 4; i++)
        {
            // One cycle turns the group by a quarter, which brings each of the four pieces to
            // where the next one started.
            s.Moved(Polar(i / 4f + t / 4, 11), 200 * (i + t), () => s.Solid(Path("M-6-4 5-6 7 3-2 6Z"), "#B89468", 1));
        }
    }

    static void Disc(Sketch s, float t)
    {
        // Sixteen points at alternating radii make eight teeth. A cycle turns the disc by 2/16,
        // exactly one tooth, so the loop has no jump.
        s.Solid(Polygon(Enumerable.Range(0, 16).Select(i => Polar((i + 2 * t) / 16, i % 2 == 0 ? 22 : 15))), "#C9D3DF", 1.2f);
        s.Flare(default, 10, "#FF9330");
    }

    static void Wave(Sketch s, float t)
    {
        for (int i = 0; i < 3; i++)
        {
            s.Neon(Path($"M{-4 - 7 * i} {-52 + 9 * i}Q{34 - 12 * i - 5 * t:F0} 0 {-4 - 7 * i} {52 - 9 * i}"), "#B06AFF",
                3.5f - i, 1 - 0.25f * i);
        }
    }

    static void Meteor(Sketch s, float heat)
    {
        // In the last frame t is 2/3 and the glow reaches about 35 pixels, still inside the
        // half-width of 36.
        s.Glow(default, 33 * heat, "#FF7A1E");
        Rock(s, 21);
    }

    static void Rock(Sketch s, float radius)
    {
        // The fixed word gives the flying meteor and the still one the same shape, at different
        // sizes.
        var dice = new Dice("rock");
        s.Solid(Polygon(Enumerable.Range(0, 11).Select(i => Polar(i / 11f, radius * dice.Between(0.75f, 1)))), "#85705F", 1.5f);
        for (int i = 0; i < 5; i++) s.Fill(Circle(dice.Within(radius / 2), radius * dice.Between(0.08f, 0.2f)), "#3A2E28", 0.6f);
    }

    static void Blast(Sketch s, float t, float reach, string color, bool smoke)
    {
        // Every frame must make the same rolls in the same order, or the puffs would jump about. A
        // roll that depends on t or smoke would break this.
        var dice = new Dice(color);
        // The root makes the burst quick at first and slow later: 0.35 in the first frame, 0.68
        // halfway and just under 1 in the last, so it stays within reach.
        float spread = MathF.Sqrt(t + 0.12f), fade = 1 - t;
        for (int i = 0; i < 16; i++)
        {
            var at = Polar(dice.Next(), reach * spread * dice.Between(0.1f, 0.68f));
            // The roll lets puffs go out at different times: at a fade of 0.2, a roll of 0.9 is
            // already cold while 1.7 still leaves 0.14.
            float size = reach * dice.Between(0.12f, 0.27f), heat = Math.Clamp(fade * dice.Between(0.9f, 1.7f) - 0.2f, 0, 1);
            if (smoke) s.Fill(Circle(at, size * (0.7f + t / 2)), "#2A2224", 0.8f * fade, blur: 3);
            s.Fill(Circle(at, size * heat), color, heat, blur: 2);
            // The pale heart shrinks with the square of the heat, so it goes out before the
            // coloured puff around it.
            s.Fill(Circle(at * 0.85f, size * heat * heat * 0.65f), Lighten(color, 0.7f), heat, blur: 2);
        }

        for (int i = 0; i < 12; i++)
        {
            var tip = Polar(dice.Next(), reach * spread * dice.Between(0.6f, 0.95f));
            s.Stroke(Line(tip * 0.8f, tip), Lighten(color, 0.6f), 2, fade);
        }

        s.Stroke(Circle(default, reach * 0.92f * spread), Lighten(color, 0.4f), 3 * fade, fade * fade * 0.35f, blur: 2);
        s.Flare(default, reach * fade * fade, Lighten(color, 0.3f));
    }
}
