/*
 * Checks how a start treats its data folder when another process holds the lock, and when the
 * folder cannot be written to. Both tests first run the game once and quit, which leaves a used
 * folder with its lock file. The first then has the flock program hold that file, launches against
 * it, kills the holder and launches again. The second wraps a start in ReadOnly, whose disposal
 * makes the folder writable again. They rely on Unix tools and file modes.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Gatewake.Game.Tests;

/// <summary>One data folder, one copy of the game: a second start says so and leaves the folder as it found it.</summary>
[UnsupportedOSPlatform("windows")]
public class FolderLockTests
{
    [Fact]
    public void ASecondStartOnAFolderInUseSaysSoWritesNothingAndTheFolderIsFreeOnceTheFirstDies()
    {
        using TestGame game = TestGame.AtMenu();
        game.Quit();
        string log = Path.Combine(game.DataFolder, "log.txt");
        // Write time and length by path, so a file added, removed or rewritten shows up. The log
        // is left out because the refused start does append to it, which is checked on its own
        // below.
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
            // Waits until flock has the lock, since it runs the echo only after that. Launching
            // sooner would be a race for the folder.
            Assert.Equal("held", first.StandardOutput.ReadLine());
            var stderr = new StringWriter();
            TextWriter console = Console.Error;
            // Console.Error belongs to the whole process, so the finally block must put the old
            // writer back even if the launch throws.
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
            // The refused start stays open to show its message, and asks to quit only after
            // Escape.
            Assert.False(Platform.QuitRequested);
            game.Press(Key.Escape);
            game.Frame();
            Assert.True(Platform.QuitRequested);
            game.Quit();
            Assert.Equal(before, Files());
            string logAfter = File.ReadAllText(log);
            // The old log must still be there as the beginning, with the new line added after it.
            Assert.StartsWith(logBefore, logAfter);
            Assert.EndsWith($" {said}\n", logAfter);
        }
        finally
        {
            // However the first copy ends, a kill too, the next start is its own.
            first.Kill(entireProcessTree: true);
            // The lock goes when flock ends, as the -o option keeps it from being passed on to the
            // shell. Without this wait the next launch could still find the folder held.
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
        // Quitting leaves the lock file in place, so its mere presence must not count as a folder
        // in use.
        Assert.True(File.Exists(Path.Combine(game.DataFolder, FolderLock.FileName)));
        // The block ends before the game is disposed, so by then the folder can be written to
        // again.
        using (ReadOnly(game.DataFolder))
        {
            game.LaunchToMenu();
            Assert.False(Platform.FolderInUse);
            Assert.Equal(eGameStatus.SceneStart, GV.GameStatus);
            game.Quit();
        }
    }

    /// <summary>
    /// Makes a folder one that may not be written to until disposed: for the superuser, whom no file mode stops, a read-only
    /// mount of itself; for anyone else, its files and folders without their write bits.
    /// </summary>
    static IDisposable ReadOnly(string folder)
    {
        if (Environment.UserName == "root")
        {
            // The folder is first mounted on itself, so that the read-only remount touches this
            // mount alone and not the disk beneath it.
            Assert.True(Mount("--bind", folder, folder), "the folder could not be mounted on itself");
            // Made before the remount, so that a failure there can still take the first mount
            // away.
            var unmount = new Undo(() => Process.Start("umount", [folder])!.WaitForExit());
            if (Mount("-o", "remount,bind,ro", folder)) return unmount;
            unmount.Dispose();
            Assert.Fail("the folder could not be mounted read-only");
        }
        // Both lists are gathered while nothing has changed yet, and the undo goes through the
        // same ones. The folder itself comes first.
        string[] folders = [folder, .. Directory.GetDirectories(folder, "*", SearchOption.AllDirectories)];
        string[] files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        const UnixFileMode Read = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode Enter = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        foreach (string file in files) File.SetUnixFileMode(file, Read);
        // Folders keep their execute bits, without which the files inside could not be opened even
        // for reading.
        foreach (string inner in folders) File.SetUnixFileMode(inner, Read | Enter);
        return new Undo(() =>
        {
            // Gives folders mode 755 and files 644, whatever they had before.
            foreach (string inner in folders) File.SetUnixFileMode(inner, Read | Enter | UnixFileMode.UserWrite);
            foreach (string file in files) File.SetUnixFileMode(file, Read | UnixFileMode.UserWrite);
        });
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    static bool Mount(params string[] arguments)
    {
        using var mount = Process.Start(new ProcessStartInfo("mount", arguments) { RedirectStandardError = true })!;
        mount.WaitForExit();
        // Failure is told by the exit code alone, and the caller decides what it means.
        return mount.ExitCode == 0;
    }
}
