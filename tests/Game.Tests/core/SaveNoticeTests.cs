/*
 * Checks the notices about saving in a run: one when saves begin to fail, one when they work
 * again, and none for a further save with the same outcome. The test makes saves fail by swapping
 * the saves folder for a file, then swaps it back, and looks at the visible texts after each save.
 */
namespace Gatewake.Game.Tests;

public class SaveNoticeTests
{
    [Theory]
    [InlineData(eLang.EN, "Progress can no longer be saved", "Progress is being saved again.")]
    [InlineData(eLang.RU, "Прогресс больше не сохраняется", "Прогресс снова сохраняется.")]
    public void APlayerIsToldOnceWhenSavingStopsAndOnceWhenItWorksAgain(eLang language, string fails, string works)
    {
        using TestGame game = TestGame.InRun();
        if (language != eLang.EN)
        {
            game.Speak(language);
            game.ContinueRun();
        }
        string saves = Path.Combine(game.DataFolder, "saves");
        bool Shows(string text) => TestGame.VisibleTexts().Any(shown => shown.StartsWith(text, StringComparison.Ordinal));
        void SaveAndLook()
        {
            GV.GuiBattle.SaveRun();
            game.Run(seconds: 1);
        }

        // A file where the folder was refuses every save, as a disk that is full or may not be written to does.
        Directory.Move(saves, saves + ".away");
        File.WriteAllText(saves, "");
        SaveAndLook();
        Assert.True(Shows(fails));
        Assert.Empty(TestGame.ScreenProblems());
        game.Screenshot(Path.Combine(Path.GetTempPath(), $"save-notice-{language}.png"));
        game.Run(seconds: 10);
        Assert.False(Shows(fails));
        // The first notice has gone by now, so a text seen after this second failure could only be
        // a new one.
        SaveAndLook();
        Assert.False(Shows(fails));

        // The file must go first, since the folder cannot be moved to a name that is taken.
        File.Delete(saves);
        Directory.Move(saves + ".away", saves);
        SaveAndLook();
        Assert.True(Shows(works));
        game.Run(seconds: 10);
        SaveAndLook();
        Assert.False(Shows(works));
    }
}
