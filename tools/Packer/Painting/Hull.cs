/*
 * Paints a ship's hull, and a roofed miniature if the plan names one, from the ship's rooms and
 * the HullStyle of its race. Recipes wraps each plan in a Recipe whose function builds a Hull. The
 * constructor fits body, wings and trim to the rooms once; Pictures then has Draw paint them, open
 * at full size or roofed and scaled down. Draw works from the bottom up, so later parts hide the
 * ends of earlier ones. Extras uses the same painting for the menu ship.
 */
using System.Text.RegularExpressions;
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

/// <summary>Paints a hull around a ship's rooms, in the style of its race. The picture's centre is the ship's origin.</summary>
sealed partial class Hull
{
    const float Skin = 26, ReachAhead = 175, ReachBehind = 175, ReachAside = 125;
    const int MiniWidth = 256, MiniHeight = 168;

    readonly ShipPlan plan;
    readonly HullStyle style;
    readonly SKRect rooms;
    readonly SKPath body, wings, trim;

    /// <summary>
    /// Plan, style and rooms must be set first, because Fitted and Wrapping read them.
    /// </summary>
    Hull(ShipPlan plan)
    {
        (this.plan, style, rooms) = (plan, HullStyle.Of(plan.Race), plan.Bounds);
        body = Union([Fitted(style.Body), Wrapping()]);
        // Summing the name's characters picks the same wings on every run, which
        // string.GetHashCode would not. A style needs at least one wing shape, or the remainder
        // divides by zero.
        wings = Fitted(style.Wings[plan.Hull.Sum(c => c) % style.Wings.Length]);
        trim = Fitted(style.Trim);
    }

    /// <summary>
    /// The origin is the picture's centre, so the longer reach on each axis counts twice. Rooms
    /// from -170 to 150 by -90 to 90 give 690 by 430.
    /// </summary>
    Vector2 Size => 2 * new Vector2(
        Math.Max(ReachBehind - rooms.Left, rooms.Right + ReachAhead), Math.Max(-rooms.Top, rooms.Bottom) + ReachAside);

    public static IEnumerable<Recipe> Recipes(IEnumerable<ShipPlan> plans) =>
        plans.Select(plan => new Recipe(plan.Fingerprint, () => new Hull(plan).Pictures()));

    /// <summary>The wreckage of every race, and the ship that passes the start menu.</summary>
    public static Recipe Extras() => new("wreckage", () =>
    [
        .. HullStyle.All.Select(style => Paint("debris_" + style.Key, 64, 64, s =>
        {
            var chunk = Path("M-26-10-8-24 4-14 24-18 27 6 10 12 4 26-18 18Z");
            s.Solid(chunk, style.Metal);
            s.Inside(chunk, () => s.Stroke(Path("M-30 8 30-6"), style.Accent, 7));
        })),
        Paint("hull_menu", 700, 440, s => new Hull(
            new("hull_menu", "", "Inspectors", [new(-170, -90, -20, 90), new(-20, -30, 150, 30)], [], [])).Draw(s, roofed: true)),
    ]);

    IEnumerable<Asset> Pictures()
    {
        yield return Paint(plan.Hull, (int)Size.X, (int)Size.Y, s => Draw(s, roofed: false));
        if (plan.Mini == "") yield break;
        // The smaller ratio lets the whole ship fit: 690 by 430 gives 0.37 across and 0.39 down,
        // so 0.37 is used.
        float scale = Math.Min(MiniWidth / Size.X, MiniHeight / Size.Y);
        yield return Paint(plan.Mini, MiniWidth, MiniHeight, s => s.Moved(default, 0, new(scale), () => Draw(s, roofed: true)));
    }

    void Draw(Sketch s, bool roofed)
    {
        DrawEngines(s);
        foreach (var turret in plan.Turrets) DrawPylon(s, turret);
        DrawArmour(s, wings, style.WingMetal);
        // Clipped to the wings, the body's shadow falls on them and not on the empty background.
        s.Inside(wings, () => s.Stroke(body, Ink, 22, 0.6f, blur: 9));
        DrawArmour(s, body, style.Metal);
        if (roofed) DrawRoof(s);
        else DrawRoomWell(s);
        foreach (var turret in plan.Turrets) DrawMount(s, turret);
    }

    void DrawEngines(Sketch s)
    {
        int count = rooms.Height > 280 ? 3 : 2;
        float half = Math.Clamp(rooms.Height / 12, 15, 26);
        for (int i = 0; i < count; i++)
        {
            // Two engines sit half a spacing either side of the keel, three at -1, 0 and 1
            // spacings. Rooms 180 high give half = 15 and offsets of 20.25.
            var at = new Vector2(rooms.Left - 100, rooms.MidY + (i - (count - 1) / 2f) * half * 2.7f);
            s.Glow(at, half * 1.9f, style.Light, 0.75f, stretch: 1.5f);
            s.Flare(at - new Vector2(8, 0), half * 1.05f, style.Light, stretch: 2.3f);
            s.Moved(at, 0, new(half / 20), () =>
            {
                // Even at the smallest scale, 15 / 20, the casing ends 105 ahead of the nozzle, 5
                // past the rooms' left edge, where the body painted later covers it.
                s.Solid(Path("M26-15H140V15H26Z"), "#566274");
                s.Solid(Path("M0-21 32-14V14L0 21Z"), "#323A48");
                s.Neon(Path("M0-17V17"), style.Light, 3);
            });
        }
    }

    void DrawArmour(Sketch s, SKPath shape, string metal)
    {
        // No outline yet: the bevel strokes would run over it, so it is drawn last.
        s.Solid(shape, metal, outline: 0);
        s.Inside(shape, () =>
        {
            s.Solid(trim, style.Accent, outline: 1.2f);
            // The plating follows the trim so that it marks the trim too. TightBounds measures the
            // curves themselves, where Bounds would include their control points.
            DrawPlating(s, shape.TightBounds, metal);
            // A bevel: the rim catches the light above and falls into shadow below.
            s.Stroke(shape, Ink, 26, 0.3f, blur: 9);
            s.Moved(new(2, 4), 0, () => s.Stroke(shape, "#FFFFFF", 3.5f, 0.5f, blur: 1));
            s.Moved(new(-2, -5), 0, () => s.Stroke(shape, Ink, 6, 0.35f, blur: 2));
        });
        s.Stroke(shape, Ink, 2.5f);
    }

    void DrawRoomWell(Sketch s)
    {
        // Growing the rooms by a pixel makes touching neighbours overlap, so they merge without a
        // seam.
        var well = Union(plan.Rooms.Select(room => Box(SKRect.Inflate(room, 1, 1))));
        s.Stroke(well, Ink, 26, 0.4f, blur: 5);
        // The narrower dark stroke that follows leaves a ring of this colour 2.5 pixels wide.
        s.Stroke(well, Lighten(style.Accent, -0.15f), 17);
        s.Stroke(well, "#161C28", 12);
        s.Fill(well, "#161C28");
        foreach (var (door, way) in plan.Airlocks)
        {
            // The airlock is drawn facing right and turned so that its x axis points along way.
            s.Moved(door, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)), () =>
            {
                s.Solid(Path("M0-21H30V21H0Z"), "#F2B630", outline: 1.5f);
                s.Stroke(Path("M8-20 14-15M20-20 26-15M8 15 14 20M20 15 26 20"), Ink, 3.5f);
                s.Fill(Path("M0-14H31V14H0Z"), "#070A12");
            });
        }
    }

    void DrawRoof(Sketch s)
    {
        var deck = Fitted("M4,0 L4,42 L20,66 L60,66 L100,26 L135,14 L140,0 Z");
        s.Stroke(deck, Ink, 12, 0.4f, blur: 6);
        s.Solid(deck, Lighten(style.Metal, 0.1f));
        s.Solid(Fitted("M10,0 L10,12 L72,12 L76,0 Z"), style.Accent);
        s.Solid(Fitted("M84,0 L84,22 L100,15 L126,8 L129,0 Z"), Lighten(style.Light, -0.4f));
        s.Neon(Fitted("M24,38 L24,46 L56,46 L56,38 Z"), style.Light, 1.5f);
    }

    void DrawPylon(Sketch s, Vector2 turret)
    {
        // The strut leans 15% of the way to the rooms' middle: a turret at x 100 with the middle
        // at 0 meets the keel at 85.
        var strut = Line(turret, new(float.Lerp(turret.X, rooms.MidX, 0.15f), rooms.MidY));
        s.Stroke(strut, Ink, 34);
        s.Stroke(strut, style.WingMetal, 29);
    }

    void DrawMount(Sketch s, Vector2 turret)
    {
        s.Glow(turret, 42, Ink, 0.8f);
        s.Solid(Circle(turret, 27), style.WingMetal);
        s.Stroke(Circle(turret, 22), style.Accent, 2.5f);
        s.Solid(Circle(turret, 16), "#222A36");
    }

    /// <summary>The tightest convex skin around all rooms, so that no layout pokes out of its race's outline.</summary>
    SKPath Wrapping()
    {
        // Each room corner gets a ring of points, 24 for round styles and 8 for others, which
        // leaves the latter with visibly cut corners.
        int steps = style.Rounding > 20 ? 24 : 8;
        var points = (from room in plan.Rooms
                      from corner in new Vector2[] { new(room.Left, room.Top), new(room.Right, room.Top),
                          new(room.Right, room.Bottom), new(room.Left, room.Bottom) }
                      from step in Enumerable.Range(0, steps)
                      select corner + Polar((step + 0.5f) / steps, Skin + style.Rounding / 12)).OrderBy(p => p.X).ThenBy(p => p.Y)
                          .ToList();
        // Chain needs its points sorted by x, then y. The forward run gives one side of the skin
        // and the backward run the other; the two end points occur in both and add just
        // zero-length edges.
        return Polygon([.. Chain(points), .. Chain(Enumerable.Reverse(points))]);
    }

    /// <summary>
    /// Drops the last point while it fails to turn the right way. After (0,0) and (1,1), the point
    /// (2,0) gives a cross product of -2, so (1,1) goes; (1,-1) would give 2 and stay. Points on a
    /// straight line give 0 and go too.
    /// </summary>
    static List<Vector2> Chain(IEnumerable<Vector2> sorted)
    {
        var chain = new List<Vector2>();
        foreach (var p in sorted)
        {
            while (chain.Count > 1 && Vector2.Cross(chain[^1] - chain[^2], p - chain[^2]) <= 0) chain.RemoveAt(chain.Count - 1);
            chain.Add(p);
        }

        return chain;
    }

    /// <summary>A half shape of the style, fitted to these rooms and mirrored about the keel.</summary>
    SKPath Fitted(string halfShape)
    {
        // Values from 0 to 100 scale to the span, and what lies beyond is added as pixels: with a
        // span of 320, -70 stays -70, 50 becomes 160 and 150 becomes 370.
        static float Stretch(float value, float span) =>
            Math.Min(value, 0) + Math.Clamp(value, 0, 100) / 100 * span + Math.Max(value - 100, 0);

        // Each pair is mapped as a position and the letters are kept, so shapes need absolute
        // commands that take x,y pairs. H, V or relative commands would land in the wrong place.
        SKPath Side(string outline, int side) => Path(Point().Replace(outline + "Z", point =>
        {
            float x = float.Parse(point.Groups[1].Value), y = float.Parse(point.Groups[2].Value);
            // The halves overlap a little, or a hairline would run along the keel.
            return $"{rooms.Left + Stretch(x, rooms.Width):F1} {rooms.MidY + side * (y == 0 ? -0.5f : Stretch(y, rooms.Height / 2)):F1}";
        }));

        return Union(halfShape.Split('Z', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(outline => new[] { Side(outline, -1), Side(outline, 1) }));
    }

    /// <summary>
    /// Needs at least one shape, as Aggregate without a seed throws on an empty sequence. Op
    /// returns null when it fails; the result so far is then kept and b left out.
    /// </summary>
    static SKPath Union(IEnumerable<SKPath> shapes) => shapes.Aggregate((a, b) => a.Op(b, SKPathOp.Union) ?? a);

    /// <summary>
    /// Matches whole numbers joined by a bare comma. In a decimal such as 1.5,20 it would catch
    /// just the 5,20.
    /// </summary>
    [GeneratedRegex(@"(-?\d+),(-?\d+)")]
    private static partial Regex Point();
}
