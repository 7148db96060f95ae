/*
 * Covers the wings or the body of a hull with the pattern that its style names. DrawPlating puts
 * the origin on the keel at the area's left end and calls DrawPattern twice, once mirrored.
 * DrawPattern lays cells or curves somewhat beyond the given size and relies on the caller's clip
 * to cut the rest. Where a pattern uses the dice, the number and order of draws fix its look, so
 * one more draw changes what follows it.
 */
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

sealed partial class Hull
{
    /// <summary>Covers an area with the race's surface pattern, the same on both sides of the keel.</summary>
    void DrawPlating(Sketch s, SKRect area, string metal)
    {
        // The farther edge sets the depth for both sides, so an area that is uneven about the keel
        // is still covered.
        float reach = Math.Max(rooms.MidY - area.Top, area.Bottom - rooms.MidY);
        foreach (int side in (int[])[-1, 1])
        {
            // Made anew from the same seed for each side; one Dice shared by both would give the
            // second side other plates.
            var dice = new Dice(plan.Hull + metal);
            s.Moved(new(area.Left, rooms.MidY), 0, new(1, side), () => DrawPattern(s, dice, new(area.Width, reach)));
        }
    }

    void DrawPattern(Sketch s, Dice dice, Vector2 size)
    {
        // Column -1 fills the gap that the stagger opens at the left of odd rows. An area 200 wide
        // with cells of 74 gets columns -1 to 3, at x -74 to 222 before the stagger.
        IEnumerable<Vector2> Cells(float width, float height, float stagger = 0) =>
            from row in Enumerable.Range(0, (int)(size.Y / height) + 2)
            from column in Enumerable.Range(-1, (int)(size.X / width) + 3)
            select new Vector2(column * width + row % 2 * stagger, row * height);

        void Plate(SKPath plate, float contrast)
        {
            s.Fill(plate, dice.Pick("#FFFFFF", Ink), dice.Next() * contrast);
            s.Stroke(plate, Ink, 1, 0.26f);
        }

        switch (style.Plating)
        {
            case Plating.Panels:
                foreach (var p in Cells(74, 34, stagger: 30))
                {
                    Plate(Box(SKRect.Create(p.X, p.Y, 74, 34)), 0.1f);
                    // The second chance is drawn just when the first fails, so lights fall on
                    // about 0.84 * 0.1, or 8 in 100 panels.
                    if (dice.Next() < 0.16f) s.Stroke(Path($"M{p.X + 24} {p.Y + 10}v14m8-14v14m8-14v14m8-14v14"), Ink, 3, 0.5f);
                    else if (dice.Next() < 0.1f) s.Flare(p + new Vector2(12, 17), 6, style.Light);
                }

                break;
            case Plating.Patches:
                foreach (var p in Cells(58, 42, stagger: 21))
                {
                    var patch = Box(SKRect.Create(
                        p.X + dice.Between(-8, 8), p.Y + dice.Between(-6, 6), dice.Between(34, 66), dice.Between(26, 46)));
                    s.Fill(patch, dice.Pick(style.WingMetal, style.Metal, "#8794A6"), 0.45f);
                    Plate(patch, 0.16f);
                    s.Fill(Circle(new(patch.Bounds.Left + 5, patch.Bounds.Top + 5), 1.6f), Ink, 0.6f);
                }

                break;
            case Plating.Blocks:
                foreach (var p in Cells(32, 32))
                {
                    Plate(Box(SKRect.Create(p.X + 1, p.Y + 1, 30, 30)), 0.3f);
                    if (dice.Next() < 0.1f) s.Neon(Box(SKRect.Create(p.X + 11, p.Y + 11, 10, 10)), style.Light, 1.5f);
                }

                break;
            case Plating.Hexagons:
                // Rows 33 apart, with odd ones shifted by 19, put neighbouring centres about 38
                // apart along and across the rows, an even honeycomb.
                foreach (var p in Cells(38, 33, stagger: 19))
                {
                    Plate(Polygon(Enumerable.Range(0, 6).Select(i => p + Polar((i + 0.5f) / 6, 21))), 0.16f);
                    if (dice.Next() < 0.05f) s.Flare(p, 9, style.Light);
                }

                break;
            case Plating.Facets:
                foreach (var p in Cells(120, 62, stagger: 60))
                {
                    // The two triangles form a parallelogram whose lower edge begins 60 further
                    // left. Shifting odd rows by 60 makes the corners of the next row meet it.
                    Plate(Polygon([p, p + new Vector2(120, 0), p + new Vector2(60, 62)]), 0.36f);
                    Plate(Polygon([p, p + new Vector2(60, 62), p + new Vector2(-60, 62)]), 0.36f);
                }

                break;
            case Plating.Ribs:
                // A rib leaves the keel 70 to the left of x, so the loop runs 90 past the width to
                // fill the far end.
                for (float x = 0; x < size.X + 90; x += 46)
                {
                    var rib = Path($"M{x - 70} 0Q{x - 66} {size.Y / 2:F0} {x + 20} {size.Y:F0}");
                    s.Stroke(rib, Ink, 12, 0.3f, blur: 5);
                    s.Stroke(rib, Ink, 1.8f, 0.55f);
                    s.Moved(new(-4, 0), 0, () => s.Stroke(rib, "#FFFFFF", 2, 0.25f));
                }

                break;
            case Plating.Veins:
                // A vein ends 170 to the right of its start, so the first begins at -150 to come
                // out at x 20 on the outer edge.
                for (float x = -150; x < size.X; x += 52)
                {
                    var vein = Path($"M{x} 0Q{x + 30} {size.Y * 0.6f:F0} {x + 170} {size.Y:F0}");
                    s.Stroke(vein, Ink, 14, 0.2f, blur: 6);
                    s.Stroke(vein, style.Light, 2, 0.5f);
                }

                // Where is lazy, so the dice alternate between testing a cell and placing its
                // flare.
                foreach (var p in Cells(70, 56).Where(_ => dice.Next() < 0.3f)) s.Flare(p + dice.Within(20), 7, style.Light);
                break;
            case Plating.Circuits:
                foreach (var p in Cells(84, 36, stagger: 42))
                {
                    Plate(Polygon([p, p + new Vector2(84, 0), p + new Vector2(66, 36), p + new Vector2(-18, 36)]), 0.1f);
                    if (dice.Next() > 0.4f) continue;
                    s.Stroke(Path($"M{p.X} {p.Y + 24}h22l10-12h22"), style.Accent, 1.6f, 0.8f);
                    // The trace runs 22 + 10 + 22 = 54 across and rises from 24 to 12, so this
                    // flare sits on its end.
                    s.Flare(p + new Vector2(56, 12), 6, style.Light);
                }

                break;
        }
    }
}
