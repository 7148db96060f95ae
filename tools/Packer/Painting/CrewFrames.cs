/*
 * Turns each figure still into four-frame animations for six activities, plus one picture of
 * remains. Recipes pairs a figure with the entries of Activities; an entry maps the frame's time t
 * to a Pose, and Draw paints feet, tool, arms and figure from that pose. With four frames t is 0,
 * 0.25, 0.5 and 0.75, where Swing gives 0, 1, 0 and -1. Swing's period of 1 lets a motion run from
 * the last frame back into the first.
 */
using static Gatewake.Packer.Sketch;

namespace Gatewake.Packer;

/// <summary>Gives each crew figure (a body seen from above, facing right) feet, hands and tools, and sets them moving.</summary>
static class CrewFrames
{
    const int Size = 96, Frames = 4;

    /// <summary>
    /// Keyed by figure name, with case counting. A figure still without an entry here throws
    /// KeyNotFoundException when its body or its remains are painted.
    /// </summary>
    static readonly Dictionary<string, (string Sleeve, string Hand)> Limbs = new()
    {
        ["inspector"] = ("#3F7FE0", "#F2F6FB"),
        ["mordane"] = ("#1E2F57", "#F2F6FB"),
        ["devastator"] = ("#39343C", "#B5452F"),
        ["harmony"] = ("#2E8A48", "#9BDB8A"),
        ["bugzer"] = ("#4A2A0A", "#E39A1E"),
        ["tepton"] = ("#3E9FBD", "#C6F5FF"),
        ["varmage"] = ("#7440C4", "#FF9A2E"),
        ["schafler"] = ("#25A391", "#D9A066"),
        ["pirate"] = ("#E6DCC6", "#E2AE86"),
        ["mermaid"] = ("#1B8FB0", "#7FDDE8"),
        ["trader"] = ("#7B3F86", "#9DB8A0"),
        ["mecha"] = ("#66727E", "#A6E22E"),
        ["dune"] = ("#B9783A", "#8A5A38"),
        ["ancient"] = ("#2A2640", "#EDE6D2"),
        ["replicator"] = ("#5B5F75", "#E95CCB"),
        ["droid"] = ("#2D3440", "#FF9A2E"),
    };

    /// <param name="Stride">How far the left foot is ahead, and the right one behind.</param>
    sealed record Pose(
        Vector2 LeftHand, Vector2 RightHand, float Stride = 0, float Twist = 0, float Breath = 0, Action<Sketch>? Tool = null);

    /// <summary>
    /// Quarter offsets matter with so few frames: Swing(2 * t) would be 0 in all four, while
    /// Swing(2 * t + 0.25) gives 1, -1, 1, -1 and taps the working left hand between x 29 and 19.
    /// In idle the offset keeps breath and twist from peaking together, so the four frames all
    /// differ. In attack the comparison with 0 and 0.5 is exact, because quarters have no rounding
    /// error, and the first and third frames fire.
    /// </summary>
    static readonly (string Name, Func<float, Pose> At)[] Activities =
    [
        ("idle", t => new(new(9, -22), new(9, 22), Twist: 4 * Swing(t), Breath: 0.025f * Swing(t + 0.25f))),
        ("move", t => new(new(6 - 15 * Swing(t), -24), new(6 + 15 * Swing(t), 24), Stride: 17 * Swing(t), Twist: -7 * Swing(t))),
        ("work", t => new(new(24 + 5 * Swing(2 * t + 0.25f), -10), new(24 - 5 * Swing(t), 10), Tool: s => Console(s, t))),
        ("attack", t =>
            new(new(22, -2), new(18, 8), Stride: 9, Twist: t is 0 or 0.5f ? 5 : -3, Tool: s => Blaster(s, t is 0 or 0.5f))),
        ("repair", t => new(new(20, -14), new(22, 8 + 8 * Swing(t)), Twist: 6 * Swing(t), Tool: s => Welder(s, t))),
        ("firefight", t => new(new(20, -5), new(16, 10), Stride: 7, Twist: 14 * Swing(t), Tool: s => Extinguisher(s, t))),
    ];

    public static IEnumerable<Recipe> Recipes(Stills stills) => stills.Family("figure_", (kind, figure) => Activities
        .SelectMany(activity =>
            Animate($"crew_{kind}_{activity.Name}", Frames, Size, Size, (s, t) => Draw(s, kind, figure, activity.At(t))))
        .Append(Paint($"remains_{kind}", 32, 32, s => s.Solid(Path("M-12-4-2-13 11-8 13 5 0 12-9 8Z"), Limbs[kind].Sleeve))));

    static float Swing(float t) => float.SinPi(2 * t);

    static void Draw(Sketch s, string kind, SKPicture figure, Pose pose)
    {
        var (sleeve, hand) = Limbs[kind];
        s.Fill(Oval(new(-2, 2), 22, 27), Ink, 0.3f, blur: 4);
        // The feet are painted outside Moved, so the body's twist and breath leave them planted.
        s.Solid(Oval(new(pose.Stride, -10), 10, 6), Lighten(sleeve, -0.5f));
        s.Solid(Oval(new(-pose.Stride, 10), 10, 6), Lighten(sleeve, -0.5f));
        s.Moved(default, pose.Twist, new(1 + pose.Breath), () =>
        {
            // The tool comes before the arms and the figure last, so the hands close over the tool
            // and the body hides the shoulder ends.
            pose.Tool?.Invoke(s);
            foreach (var (shoulder, wrist) in new[] { (new Vector2(-2, -19), pose.LeftHand),
                (new Vector2(-2, 19), pose.RightHand) })
            {
                s.Stroke(Line(shoulder, wrist), Ink, 12);
                s.Stroke(Line(shoulder, wrist), sleeve, 8);
                s.Solid(Circle(wrist, 5), hand);
            }

            s.Draw(figure);
        });
    }

    static void Console(Sketch s, float t)
    {
        s.Solid(Path("M27-17 38-20V20L27 17Z"), "#1D4A66");
        // The bar is 6 long and moves 6 down per frame, so it starts where it ended the frame
        // before.
        s.Neon(Line(new(33, -13 + 24 * t), new(33, -7 + 24 * t)), "#5CDDF2", 2.5f);
    }

    static void Blaster(Sketch s, bool firing)
    {
        s.Solid(Path("M12-1H38V6H26V10H12Z"), "#3B4658");
        if (firing) s.Flare(new(39, 2), 10, "#FF4A2C");
    }

    static void Welder(Sketch s, float t)
    {
        // The repair pose moves the right hand by the same 8 * Swing(t), which keeps the handle's
        // end at tip + (-14, 5) one pixel from that hand. Change both together.
        var tip = new Vector2(35, 3 + 8 * Swing(t));
        s.Stroke(Line(tip + new Vector2(-14, 5), tip), Ink, 7);
        s.Stroke(Line(tip + new Vector2(-14, 5), tip), "#F2B630", 4);
        for (int i = 0; i < 5; i++) s.Stroke(Line(tip + Polar(t / 3 + i / 5f, 4), tip + Polar(t / 3 + i / 5f, 11)), "#FF9A1E", 2);
        s.Flare(tip, 8, "#58B9FF");
    }

    static void Extinguisher(Sketch s, float t)
    {
        for (int i = 0; i < 3; i++)
        {
            s.Fill(Circle(new(29 + 4 * i, 4 * Swing(t + i / 3f)), 4 + 3 * i), "#9FDCFF", 0.85f, blur: 1.5f);
        }
        // Painted after the spray, so the nozzle covers the start of the nearest puff.
        s.Solid(Path("M10-3H24L29 0V4L24 8H10Z"), "#E03A30");
    }
}
