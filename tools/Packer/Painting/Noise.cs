/*
 * Blends values hashed at whole-number grid points into a smooth field, which Clouds layers at
 * finer and finer scales; Step turns such values into soft edges.
 */
namespace Gatewake.Packer;

/// <summary>Smooth random relief, about 0 to 1, for clouds and continents.</summary>
static class Noise
{
    public static float Clouds(Vector3 p, int octaves = 5)
    {
        float sum = 0, weight = 0.5f, total = 0;
        for (int i = 0; i < octaves; i++, weight *= 0.52f, p = p * 2.03f + new Vector3(17.3f, 5.1f, 9.7f))
        {
            sum += weight * Smooth(p);
            total += weight;
        }

        // Dividing by the summed weights keeps the result in the range of Smooth for any octave
        // count from 1 up.
        return sum / total;
    }

    /// <summary>0 below one bound, 1 above the other, and an S between.</summary>
    public static float Step(float from, float to, float value) => Ease(Math.Clamp((value - from) / (to - from), 0, 1));

    static float Ease(float t) => t * t * (3 - 2 * t);

    public static float Smooth(Vector3 p)
    {
        // Floor, unlike a cast, also rounds down below zero, so -0.3 lies in cell -1 at fraction
        // 0.7.
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y), z = (int)MathF.Floor(p.Z);
        float u = Ease(p.X - x), v = Ease(p.Y - y), w = Ease(p.Z - z);
        float Corner(int dx, int dy, int dz) =>
            Dice.Scramble((uint)((x + dx) * 73856093 ^ (y + dy) * 19349663 ^ (z + dz) * 83492791));
        float Edge(int dy, int dz) => float.Lerp(Corner(0, dy, dz), Corner(1, dy, dz), u);
        return float.Lerp(float.Lerp(Edge(0, 0), Edge(1, 0), v), float.Lerp(Edge(0, 1), Edge(1, 1), v), w);
    }
}
