/*
 * Turns a table of palettes and settings into one recipe per planet, each of which paints a square
 * picture when it is run. Shader parses the colours once and returns a function that Sketch.Shade
 * calls for every pixel. That function scales and tilts the point, lets Globe colour it and, for
 * ringed planets, lays WithRing over the result. Colours stay straight, not premultiplied, all the
 * way through.
 */
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

/// <summary>Shaded globes with a rim of air.</summary>
static class Planets
{
    const int Size = 512;

    /// <param name="Ground">Colours from the lowest ground to the highest.</param>
    /// <param name="Bands">How much the surface is drawn out into belts.</param>
    /// <param name="Lights">What shines by itself in the low ground, if anything.</param>
    sealed record Planet(
        string Name, string Ground, string Air, float Clouds = 0, float Bands = 1, string? Lights = null, bool Ring = false);

    static readonly Vector3 Sun = Vector3.Normalize(new(-0.62f, -0.5f, 0.55f));

    static readonly Planet[] All =
    [
        new("ocean", "#0A2450 #0E3C78 #1868A0 #B8AE78 #3F7A40 #2A5230", "#6FB8FF", Clouds: 0.85f),
        new("desert", "#6A3418 #A45E2A #CE9250 #E6BC7C #B06E38", "#F0B070", Clouds: 0.15f, Bands: 1.8f),
        new("lava", "#40140A #241412 #30221E #1A1414 #4A3A34", "#FF6A30", Lights: "#FF6A14"),
        new("ice", "#3A6E9E #86B8D8 #DCEEF8 #A8CCE4 #FFFFFF", "#B8E4FF", Clouds: 0.3f),
        new("jungle", "#0C3A48 #12605A #1E6A2E #3F8E34 #8AAE4A", "#8FF0C0", Clouds: 0.7f),
        new("giant", "#7A4428 #D8A870 #F0DCB8 #B06A3C #E8C898 #8A5234", "#F0C898", Bands: 7),
        new("ringed", "#27508A #6A9CCE #C0DAEE #4A78B0 #9CC0E0", "#9CC8FF", Bands: 8, Ring: true),
        new("violet", "#24124A #54288E #9A58C8 #E0A0E0 #6A34A0", "#C890FF", Bands: 4),
        new("moon", "#34363E #5A5C66 #8A8C94 #6C6E78 #B4B6BC", "#30343C"),
        new("toxic", "#2A3A0C #5E7A14 #A8BE2C #D8D860 #4A5E14", "#C8F050", Clouds: 0.4f, Bands: 2.5f),
        new("city", "#1A2230 #2C3648 #48546A #38445A #6C7890", "#7FA8E0", Clouds: 0.3f, Lights: "#FFD070"),
        new("ember", "#4A0E14 #8E241C #C8502A #6A1A18 #E08A4A", "#FF7050", Bands: 5, Ring: true),
    ];

    public static IEnumerable<Recipe> Recipes() =>
        All.Select(planet =>
            new Recipe(planet.Name + " planet", () => [Shade("planet_" + planet.Name, Size, Size, Shader(planet))]));

    static Func<Vector2, Vector4> Shader(Planet planet)
    {
        Vector3[] ground = [.. planet.Ground.Split(' ').Select(Rgb)];
        Vector3 air = Rgb(planet.Air), lights = planet.Lights == null ? default : Rgb(planet.Lights);
        var seed = new Vector3(new Dice(planet.Name).Next() * 100);
        // The air fades out at 1.1 globe radii and the ring at 1.95, so both end just inside the
        // picture: 0.9 * 1.1 = 0.99 and 0.5 * 1.95 = 0.975.
        float radius = planet.Ring ? 0.5f : 0.9f;

        Vector4 Globe(Vector2 p)
        {
            float r = p.Length();
            float dayside = Noise.Step(-0.6f, 0.7f, Vector2.Dot(p, new(Sun.X, Sun.Y)) / Math.Max(r, 0.01f));
            var halo = new Vector4(air, MathF.Pow(Math.Max(0, 1 - (r - 1) / 0.1f), 3) * (0.08f + 0.6f * dayside));
            // Beyond the rim only air is left, and 1 - r * r below would have no real root.
            if (r >= 1) return halo;

            var normal = new Vector3(p, MathF.Sqrt(1 - r * r));
            // Bands squeezes the noise along y and draws it out along x: with 4, the scales are
            // 4.4 and 1.1 instead of 2.2 each.
            var spot = normal * new Vector3(2.2f, 2.2f * planet.Bands, 2.2f) / MathF.Sqrt(planet.Bands) + seed;
            float height = Noise.Clouds(spot + new Vector3(0.5f * Noise.Clouds(normal * 4 + seed, 3)), 6);
            // Stopping at 0.999 keeps the upper neighbour inside the palette. With six colours, a
            // height of 0.5 gives level 2.5, halfway between colours 2 and 3.
            float level = Math.Clamp((height - 0.28f) / 0.44f, 0, 0.999f) * (ground.Length - 1);
            var color = Vector3.Lerp(ground[(int)level], ground[(int)level + 1], Noise.Step(0.15f, 0.85f, level % 1));
            if (planet.Clouds > 0)
            {
                color = Vector3.Lerp(color, Vector3.One,
                    planet.Clouds * Noise.Step(0.52f, 0.7f, Noise.Clouds(normal * new Vector3(3, 6, 3) - seed)));
            }

            float light = Noise.Step(-0.15f, 0.95f, Vector3.Dot(normal, Sun));
            color = color * (0.05f + 0.8f * light) + air * MathF.Pow(1 - normal.Z, 2.5f) * (0.08f + 0.7f * dayside);
            // The lights follow a thin contour where the height is within 0.022 of 0.45, broken
            // into specks by fine noise and strongest on the night side.
            color += lights * Noise.Step(0.022f, 0, Math.Abs(height - 0.45f)) * (1 - 0.6f * light) * Noise.Smooth(normal * 30);
            // The last sliver of the disc blends into the halo, so the rim is soft and meets the
            // early return above without a seam.
            return Vector4.Lerp(new(color, 1), halo, Noise.Step(0.992f, 1, r));
        }

        return point =>
        {
            var p = Vector2.Transform(point / radius, Matrix3x2.CreateRotation(0.3f));
            return planet.Ring ? WithRing(Globe(p), p, ground[2]) : Globe(p);
        };
    }

    static Vector4 WithRing(Vector4 globe, Vector2 p, Vector3 color)
    {
        float r = (p * new Vector2(1, 3.6f)).Length();
        // The upper half of the ring passes behind the globe, the lower half in front.
        bool hidden = p.Y < 0 && p.Length() < 1;
        float cover = hidden
            ? 0
            : Noise.Step(1.25f, 1.3f, r) * Noise.Step(1.95f, 1.88f, r) * Noise.Clouds(new(r * 14, 0, 0), 3) * 1.2f;
        // Lays the ring over the globe. The weighted colours are divided by the joint opacity
        // because Shade expects straight colour, and zero opacity returns early to avoid dividing
        // by it.
        float opacity = cover + globe.W * (1 - cover);
        return opacity <= 0
            ? default
            : new((color * 0.8f * cover + globe.AsVector3() * globe.W * (1 - cover)) / opacity, opacity);
    }
}
