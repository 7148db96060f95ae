using System.Text.RegularExpressions;
using Gatewake.Content;

namespace Gatewake.Playtest;

/// <summary>The whole game without a window. The other files of this class know the way through its screens.</summary>
public sealed partial class TestGame : HeadlessHost
{
    public const string DoesNotFit = "text does not fit";

    static readonly byte[] BasePackage = BuiltInPackages.Load("base")!;

    TestGame(int seed, byte[] basePackage, PlatformKind platform)
        : base(seed, GameProgram.Start, name => name == "base" ? basePackage : BuiltInPackages.Load(name), platform)
    {
    }

    /// <summary>A game that has not been launched, so that its data folder can still be prepared.</summary>
    /// <param name="content">Rows, pictures and sounds of the test's own, laid over the base package.</param>
    public static TestGame Installed(int seed = 1, TestPackage? content = null, PlatformKind platform = default) =>
        new(seed, content?.Over(BasePackage) ?? BasePackage, platform);

    /// <summary>A first start, as far as the start menu.</summary>
    public static TestGame AtMenu(int seed = 1, TestPackage? content = null, PlatformKind platform = default) =>
        Installed(seed, content, platform).Prepared(game => game.LaunchToMenu());

    /// <summary>Takes first steps in a game that no <c>using</c> holds yet, and cleans up if they fail.</summary>
    public TestGame Prepared(Action<TestGame> steps)
    {
        try
        {
            steps(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void LaunchToMenu()
    {
        Launch();
        WaitForMenu();
    }

    /// <summary>Closes the window and starts the program again.</summary>
    public void Restart()
    {
        Quit();
        LaunchToMenu();
    }

    /// <summary>Chooses the language as the settings do, which starts the game again in it.</summary>
    public void Speak(eLang language)
    {
        GV.vSaveGlobal.LangType = language.Name();
        GV.SL.SaveGlobal();
        Restart();
    }

    public void WaitForMenu()
    {
        RunUntil(() => GV.GameStatus == eGameStatus.SceneStart && Scenes.Active?.Name == GV.SceneStart);
        Run(seconds: 1);
    }

    /// <summary>The button on screen whose object has this name: for a kit button, its text key or icon id.</summary>
    public cGuiBtn Button(string name)
    {
        var named = Scenes.FindAll<cGuiBtn>().FindAll(button => button.Owner.ActiveInHierarchy && button.Owner.Name == name);
        return named.Find(CanReach) ?? named.FirstOrDefault() ?? throw Failure($"no button {name} is on screen");
    }

    public void Click(string buttonName) => Click(Button(buttonName));

    /// <summary>The texts that are shown, without their mark-up.</summary>
    public static IEnumerable<string> VisibleTexts() => Visible<Label>().Select(label => TextMarkup.Strip(label.Text));

    /// <summary>Missing texts and pictures, and texts that do not fit, among all that is shown.</summary>
    public static List<string> ScreenProblems()
    {
        Layout.Settle();
        var problems = Visible<Image>().Where(image => image.IsBlank).Select(image => $"no picture in {image.Owner}").ToList();
        foreach (var label in Visible<Label>())
        {
            if (label.Text.Contains("n!", StringComparison.Ordinal) && MissingText().IsMatch(TextMarkup.Strip(label.Text)))
            {
                problems.Add($"missing text in {label.Owner}: {label.Text}");
            }
            else if (label.HasMissingGlyph) problems.Add($"the font lacks a character in {label.Owner}: {label.Text}");
            else if (label.Overflows) problems.Add($"{DoesNotFit} {label.Owner}: {label.Text}");
        }

        return problems;
    }

    static IEnumerable<T> Visible<T>() where T : Graphic =>
        Scenes.Loaded.SelectMany(scene => scene.Root.GetAllInChildren<T>())
            .Where(graphic => graphic.IsRunning && !IsFadedOut(graphic.Owner));

    static bool IsFadedOut(SceneObject? o) => o != null && (o.Get<AlphaGroup>() is { Alpha: <= 0 } || IsFadedOut(o.Parent));

    [GeneratedRegex(@"(?<!\p{L})n!|n!\w")]
    private static partial Regex MissingText();
}
