namespace Gatewake.Playtest;

/// <summary>
/// Draws the staged battle of four ships with pictures and without, frame by frame: fighting, paused, and paused with the gate
/// map open; in memory, or through GL in a window of the game's own.
/// </summary>
public static class PicturesCommand
{
    const int FightSeconds = 20, StillSeconds = 3;

    public static int Run(string[] options) => options switch
    {
        [] => Compare(FrameTarget.Bitmap),
        ["--gl"] => Compare(FrameTarget.Gl),
        _ => throw new UsageException($"Cannot make sense of {string.Join(' ', options)}."),
    };

    static int Compare(FrameTarget target)
    {
        using var game = TestGame.InBattle(seed: 1, Melee.Sides);
        using var check = PictureCheck.Watch(game, target, drawEvery: 1, compareEvery: 1);
        var melee = new Melee();
        for (int frame = 0; frame < FightSeconds * BenchCommand.FramesPerSecond; frame++)
        {
            melee.KeepGoing();
            game.Frame();
        }

        Console.WriteLine($"fight: {check.Compared} frames compared, the worst pixel {check.Worst} off");
        Battle.Screen!.isTacticalPause = true;
        game.Run(StillSeconds);
        Console.WriteLine($"paused: {check.Compared} frames compared, the worst pixel {check.Worst} off");
        // The map's button waits for the fight to end; the map itself may be looked at at any time.
        GV.GuiBattle.ShowGatesMap(true);
        game.Run(StillSeconds);
        Console.WriteLine($"target={target} frames_compared={check.Compared} worst={check.Worst} pictures_made={Pictures.Made}");
        return 0;
    }
}
