/*
 * Plays the tutorial once in this process and prints a summary. The private Run takes options off
 * the front and calls itself with the rest, until none are left and Play starts. Cadet throws when
 * a step fails or the tutorial is lost, so the summary is reached only after a win.
 */
namespace Gatewake.Playtest;

/// <summary>Plays the tutorial from the start menu to the win screen.</summary>
public static class TutorialCommand
{
    public static int Run(string[] options) => Run(options, seed: 1, shotsFolder: null, comparePictures: false);

    /// <summary>
    /// For "--seed 5 --shots out" the second call sees "--shots out" with seed 5. A seed that is no
    /// number falls through to the error.
    /// </summary>
    static int Run(string[] options, int seed, string? shotsFolder, bool comparePictures) => options switch
    {
        [] => Play(seed, shotsFolder, comparePictures),
        ["--seed", var text, .. var rest] when int.TryParse(text, out int number) =>
            Run(rest, number, shotsFolder, comparePictures),
        ["--shots", var folder, .. var rest] => Run(rest, seed, folder, comparePictures),
        ["--compare-pictures", .. var rest] => Run(rest, seed, shotsFolder, comparePictures: true),
        _ => throw new UsageException($"Cannot make sense of {string.Join(' ', options)}."),
    };

    static int Play(int seed, string? shotsFolder, bool comparePictures)
    {
        using var game = TestGame.AtMenu(seed);
        using var check = comparePictures ? PictureCheck.Watch(game, FrameTarget.Bitmap) : null;
        var cadet = new Cadet(game, shotsFolder);
        cadet.Enrol();
        cadet.Graduate();
        game.LogLines.ForEach(Console.WriteLine);
        string pictures = check == null ? "" : $" pictures_compared={check.Compared} worst={check.Worst}";
        Console.WriteLine($"seed={seed} steps={cadet.StepsRead.Count} result=won{pictures}");
        // Even a won tutorial returns 1 if the game logged anything.
        return game.LogLines.Count == 0 ? 0 : 1;
    }
}
