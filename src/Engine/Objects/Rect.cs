/*
 * Keeps a box as two corners and computes every result from them. The constructor takes the
 * corners as given, and the tests rely on Min not exceeding Max.
 */
namespace Gatewake.Engine;

/// <summary>An axis-aligned rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public static Rect Spanning(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public static Rect Around(Vector2 center, Vector2 halfSize) => new(center - halfSize, center + halfSize);

    /// <summary>
    /// Lower edges are inside and upper ones outside, so of two boxes sharing an edge only one
    /// claims a point on it.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X < Max.X && p.Y >= Min.Y && p.Y < Max.Y;

    public bool Contains(Rect other) =>
        Min.X <= other.Min.X && Min.Y <= other.Min.Y && Max.X >= other.Max.X && Max.Y >= other.Max.Y;

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The box around the transformed rectangle.</summary>
    public Rect Transform(in Matrix3x2 m)
    {
        var half = Size / 2;
        // Absolute parts of both half axes add up: a 2 by 2 square turned 45 degrees reaches 0.71
        // + 0.71 = 1.41 each way.
        var reach = Vector2.Abs(new(m.M11, m.M12)) * half.X + Vector2.Abs(new(m.M21, m.M22)) * half.Y;
        return Around(Vector2.Transform(Center, m), reach);
    }
}

/// <summary>Points of a rectangle as fractions of its size, for anchors, pivots and text alignment.</summary>
public static class Align
{
    /// <summary>
    /// With y up, the top is 1.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}
