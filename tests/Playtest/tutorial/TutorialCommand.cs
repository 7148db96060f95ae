namespace Gatewake.Playtest;

/// <summary>Plays the tutorial from the start menu to the win screen.</summary>
public static class TutorialCommand
{
    public static int Run(string[] options) => Run(options, seed: 1, shotsFolder: null);

    static int Run(string[] options, int seed, string? shotsFolder) => options switch
    {
        [] => Play(seed, shotsFolder),
        ["--seed", var text, .. var rest] when int.TryParse(text, out int number) => Run(rest, number, shotsFolder),
        ["--shots", var folder, .. var rest] => Run(rest, seed, folder),
        _ => throw new UsageException($"Cannot make sense of {string.Join(' ', options)}."),
    };

    static int Play(int seed, string? shotsFolder)
    {
        using var game = TestGame.AtMenu(seed);
        var cadet = new Cadet(game, shotsFolder);
        cadet.Enrol();
        cadet.Graduate();
        game.LogLines.ForEach(Console.WriteLine);
        Console.WriteLine($"seed={seed} steps={cadet.StepsRead.Count} result=won");
        return game.LogLines.Count == 0 ? 0 : 1;
    }
}
