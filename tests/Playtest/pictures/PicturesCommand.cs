namespace Gatewake.Playtest;

/// <summary>
/// Draws the staged battle of four ships with pictures and without, frame by frame: fighting, paused, paused with the gate
/// map open, and paused under a new sky; in memory, or through GL in a window of the game's own.
/// </summary>
public static class PicturesCommand
{
    const int FightSeconds = 20, StillSeconds = 3;

    /// <summary>Another backdrop than the battle's, and another tint under it.</summary>
    const string NewSky = """<bg_type="NebulaRing" speed="40" color1="#ffd2a0" rotate_z="30"/><color1="#101c30"/>""";

    /// <param name="Size">The window's size; null for the reference size.</param>
    /// <param name="PausedOnly">Only the paused battle is compared: the fight is played undrawn, and the map is left out.</param>
    sealed record Options(FrameTarget Target, string? ShotsFolder, Vector2? Size, bool PausedOnly);

    public static int Run(string[] options) => Run(options, new(FrameTarget.Bitmap, null, null, false));

    static int Run(string[] options, Options chosen) => options switch
    {
        [] => Compare(chosen),
        ["--gl", .. var rest] => Run(rest, chosen with { Target = FrameTarget.Gl }),
        ["--shots", var folder, .. var rest] => Run(rest, chosen with { ShotsFolder = folder }),
        ["--size", var size, .. var rest] => Run(rest, chosen with { Size = SizeOf(size) }),
        ["--paused", .. var rest] => Run(rest, chosen with { PausedOnly = true }),
        _ => throw new UsageException($"Cannot make sense of {string.Join(' ', options)}."),
    };

    static Vector2 SizeOf(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height)
        && width is > 0 and <= 8192 && height is > 0 and <= 8192
            ? new(width, height)
            : throw new UsageException($"A size is WIDTHxHEIGHT, such as 2560x1440, not {text}.");

    static int Compare(Options chosen)
    {
        using var game = TestGame.InBattle(seed: 1, Melee.Sides);
        var melee = new Melee();
        PictureCheck? check = chosen.PausedOnly ? null : Watch();
        PictureCheck Watch() => PictureCheck.Watch(game, chosen.Target, PictureCheck.FrameByFrame, chosen.Size);
        void Report(string part)
        {
            Console.WriteLine($"{part}: {check!.Compared} frames compared, the worst pixel {check.Worst} off");
            if (chosen.ShotsFolder is { } folder)
                check.SaveLast(Path.Combine(folder, $"{chosen.Target.ToString().ToLowerInvariant()}-{part}"));
        }

        try
        {
            for (int frame = 0; frame < FightSeconds * BenchCommand.FramesPerSecond; frame++)
            {
                melee.KeepGoing();
                game.Frame();
            }

            if (check != null) Report("fight");
            Battle.Screen!.isTacticalPause = true;
            check ??= Watch();
            game.Run(StillSeconds);
            Report("paused");
            if (!chosen.PausedOnly)
            {
                // The map's button waits for the fight to end; the map itself may be looked at at any time.
                GV.GuiBattle.ShowGatesMap(true);
                game.Run(StillSeconds);
                Report("map");
                // A sky made anew is kept again by the window, which a GL can get wrong once the first is kept well.
                GV.GuiBattle.ShowGatesMap(false);
                GV.EventsCtl.SetBg(NewSky);
                game.Run(StillSeconds);
                Report("new sky");
            }

            Console.WriteLine($"target={chosen.Target} size={Screen.Size.X}x{Screen.Size.Y} frames_compared={check.Compared} worst={check.Worst} pictures_made={Pictures.Made} laid_by_window={Pictures.LaidByWindow}");
            return 0;
        }
        finally
        {
            check?.Dispose();
        }
    }
}
