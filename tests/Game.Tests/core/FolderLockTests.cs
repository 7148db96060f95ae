using System.Diagnostics;

namespace Gatewake.Game.Tests;

/// <summary>One data folder, one copy of the game: a second start says so and leaves the folder as it found it.</summary>
public class FolderLockTests
{
    [Fact]
    public void ASecondStartOnAFolderInUseSaysSoWritesNothingAndTheFolderIsFreeOnceTheFirstDies()
    {
        using TestGame game = TestGame.AtMenu();
        game.Quit();
        string log = Path.Combine(game.DataFolder, "log.txt");
        Dictionary<string, (DateTime, long)> Files() => Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => file != log).ToDictionary(file => file, file => (File.GetLastWriteTimeUtc(file), new FileInfo(file).Length));
        var before = Files();
        string logBefore = File.ReadAllText(log);

        // The first copy is another process, which holds the folder as the game does.
        using var first = Process.Start(new ProcessStartInfo("flock", ["-o", Path.Combine(game.DataFolder, FolderLock.FileName), "-c", "echo held; exec sleep 300"])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            Assert.Equal("held", first.StandardOutput.ReadLine());
            var stderr = new StringWriter();
            TextWriter console = Console.Error;
            Console.SetError(stderr);
            try
            {
                game.Launch();
                game.Run(1);
            }
            finally
            {
                Console.SetError(console);
            }

            string said = $"Another copy of the game is running on {game.DataFolder}, so this one ends without writing anything.";
            Assert.Contains(said, stderr.ToString());
            Assert.Contains(FolderInUse.English, TestGame.VisibleTexts());
            Assert.Empty(TestGame.ScreenProblems());
            game.Screenshot(Path.Combine(Path.GetTempPath(), "folder-in-use.png"));
            Assert.False(Platform.QuitRequested);
            game.Press(Key.Escape);
            game.Frame();
            Assert.True(Platform.QuitRequested);
            game.Quit();
            Assert.Equal(before, Files());
            string logAfter = File.ReadAllText(log);
            Assert.StartsWith(logBefore, logAfter);
            Assert.EndsWith($" {said}\n", logAfter);
        }
        finally
        {
            // However the first copy ends, a kill too, the next start is its own.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        game.LaunchToMenu();
        Assert.False(Platform.FolderInUse);
        Assert.Equal(eGameStatus.SceneStart, GV.GameStatus);
    }

    [Fact]
    public void AFolderOnADiskThatMayNotBeWrittenToStartsThoughAnEarlierStartLeftItsLockFile()
    {
        using TestGame game = TestGame.AtMenu();
        game.Quit();
        Assert.True(File.Exists(Path.Combine(game.DataFolder, FolderLock.FileName)));
        // The folder is made a read-only mount of itself, which needs the rights that the checks run with.
        Assert.True(Mount("--bind", game.DataFolder, game.DataFolder), "the folder could not be mounted read-only");
        try
        {
            Assert.True(Mount("-o", "remount,bind,ro", game.DataFolder), "the folder could not be mounted read-only");
            game.LaunchToMenu();
            Assert.False(Platform.FolderInUse);
            Assert.Equal(eGameStatus.SceneStart, GV.GameStatus);
            game.Quit();
        }
        finally
        {
            Process.Start("umount", [game.DataFolder]).WaitForExit();
        }
    }

    static bool Mount(params string[] arguments)
    {
        using var mount = Process.Start(new ProcessStartInfo("mount", arguments) { RedirectStandardError = true })!;
        mount.WaitForExit();
        return mount.ExitCode == 0;
    }
}
