namespace Gatewake.Playtest;

/// <summary>
/// Draws the staged battle of four ships with pictures and without, frame by frame: fighting, paused, and paused with the gate
/// map open; in memory, or through GL in a window of the game's own.
/// </summary>
public static class PicturesCommand
{
    const int FightSeconds = 20, StillSeconds = 3;

    public static int Run(string[] options) => Run(options, FrameTarget.Bitmap, shotsFolder: null);

    static int Run(string[] options, FrameTarget target, string? shotsFolder) => options switch
    {
        [] => Compare(target, shotsFolder),
        ["--gl", .. var rest] => Run(rest, FrameTarget.Gl, shotsFolder),
        ["--shots", var folder, .. var rest] => Run(rest, target, folder),
        _ => throw new UsageException($"Cannot make sense of {string.Join(' ', options)}."),
    };

    /// <param name="shotsFolder">Where to leave the last frame of each part, with pictures and without, if anywhere.</param>
    static int Compare(FrameTarget target, string? shotsFolder)
    {
        using var game = TestGame.InBattle(seed: 1, Melee.Sides);
        using var check = PictureCheck.Watch(game, target, PictureCheck.FrameByFrame);
        var melee = new Melee();
        void Report(string part)
        {
            Console.WriteLine($"{part}: {check.Compared} frames compared, the worst pixel {check.Worst} off");
            if (shotsFolder != null) check.SaveLast(Path.Combine(shotsFolder, $"{target.ToString().ToLowerInvariant()}-{part}"));
        }

        for (int frame = 0; frame < FightSeconds * BenchCommand.FramesPerSecond; frame++)
        {
            melee.KeepGoing();
            game.Frame();
        }

        Report("fight");
        Battle.Screen!.isTacticalPause = true;
        game.Run(StillSeconds);
        Report("paused");
        // The map's button waits for the fight to end; the map itself may be looked at at any time.
        GV.GuiBattle.ShowGatesMap(true);
        game.Run(StillSeconds);
        Report("map");
        Console.WriteLine($"target={target} frames_compared={check.Compared} worst={check.Worst} pictures_made={Pictures.Made} pictures_banded={Pictures.Banded} laid_by_window={Pictures.LaidByWindow}");
        return 0;
    }
}
