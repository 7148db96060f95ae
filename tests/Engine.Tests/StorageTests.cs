/*
 * Tests what the engine keeps on disk and reads back: preferences, the log, packages and the
 * sounds unpacked from them. The test framework makes a new instance for each test, so each has
 * its own Stage, whose data folder holds the files that tests damage, block or replace. The tests
 * look for bad input to end in a fallback value, false or null, and several count the log lines to
 * see that it was also reported. Open, at the end, turns bytes built in memory into a package file
 * and opens that by its path.
 */
using SkiaSharp;

namespace Gatewake.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_damaged_value_is_set_aside_for_the_one_before_it()
    {
        // The key would climb out of the folder if used as a path as it stands; the search below
        // expects its damaged file inside saves.
        var store = Platform.Preferences;
        store.Write("../key", "good 1");
        store.Write("../key", "broken");
        // Throwing is how a decoder tells the store that a value is damaged.
        string? Decode(string text) => text.StartsWith("good") ? text : throw new FormatException();

        // The newest value, "broken", makes Decode throw, so the read falls back to "good 1".
        Assert.Equal("good 1", store.Read("../key", Decode));
        store.Write("../key", "good 2");
        Assert.Equal("good 2", store.Read("../key", Decode));
        Assert.Equal(
            "broken", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(stage.DataFolder, "saves"), "*.damaged"))));
        // One line for two reads: the second found a good value and had nothing to report.
        Assert.Single(stage.LogLines);
    }

    [Theory]
    [InlineData("key.tmp")]
    [InlineData("key.bak")]
    public void A_failed_write_keeps_the_old_value_and_leaves_no_unfinished_copy(string blocked)
    {
        Platform.Preferences.Write("key", "old");
        string saves = Path.Combine(stage.DataFolder, "saves");
        // A directory standing under the name that the write needs makes the write fail there,
        // whichever of the two copies is blocked.
        File.Delete(Path.Combine(saves, blocked));
        Directory.CreateDirectory(Path.Combine(saves, blocked));
        // On a full disk the unfinished copy takes the room that the line needs, so it must be gone by then.
        var unfinishedWhenLogged = new List<bool>();
        // Runs while the line is being logged, so it catches the state of the folder at that
        // moment and not after the write has returned.
        void Logged(string line) => unfinishedWhenLogged.Add(File.Exists(Path.Combine(saves, "key.tmp")));
        Log.LineWritten += Logged;
        try
        {
            Assert.False(Platform.Preferences.Write("key", "new"));
        }
        finally
        {
            // The event is static and would go on calling this handler after the test.
            Log.LineWritten -= Logged;
        }
        Assert.Equal("old", Platform.Preferences.Read("key", text => text));
        Assert.False(File.Exists(Path.Combine(saves, "key.tmp")));
        // One entry also shows that the failure was logged exactly once.
        Assert.Equal([false], unfinishedWhenLogged);
    }

    [Fact]
    public async Task A_value_that_is_a_pipe_is_damaged_rather_than_waited_for()
    {
        if (!OperatingSystem.IsLinux()) return;
        Platform.Preferences.Write("key", "good");
        // A second write is needed so that "good" becomes the earlier value that the read can fall
        // back to.
        Platform.Preferences.Write("key", "newer");
        string file = Path.Combine(stage.DataFolder, "saves", "key.sav");
        File.Delete(file);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file)) mkfifo.WaitForExit();

        // Opened, a pipe that nothing writes to would hold the read for ever.
        var read = Task.Run(() => Platform.Preferences.Read("key", text => text));
        // Whichever task ends first is returned, so a read that hangs fails the test after ten
        // seconds instead of holding up the run.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal("good", await read);
        Assert.Contains(stage.LogLines, line => line.Contains("key.sav is damaged"));
    }

    [Fact]
    public void A_log_line_that_the_file_refuses_goes_to_standard_error_whole()
    {
        string file = Path.Combine(stage.DataFolder, "log.txt");
        File.Delete(file);
        // A directory in place of the log file makes writing to it fail.
        Directory.CreateDirectory(file);
        var error = new StringWriter();
        TextWriter before = Console.Error;
        Console.SetError(error);
        try
        {
            Log.Write("a line that must not be lost");
        }
        finally
        {
            // The error stream belongs to the whole process, so it is put back even if the write
            // throws.
            Console.SetError(before);
        }
        Assert.Contains("a line that must not be lost\n", error.ToString());
    }

    [Fact]
    public void A_package_lists_its_assets_in_natural_order_and_leaves_out_the_bad_ones()
    {
        // walk_10 goes in ahead of walk_2, and plain text order would keep it there; natural order
        // compares 2 with 10 as numbers. The table lies in a folder within another and starts with
        // a UTF-8 byte order mark, which must not appear in the text read.
        using var package = Open(new TestPackage()
            .Sprite("walk_10", 2, 2, SKColors.Red).Sprite("walk_2", 3, 4, SKColors.Red)
            .Sprite("huge", Package.LongestPictureSide + 1, 1, SKColors.Red)
            .File("sprites/garbled.png", [1, 2, 3]).File("sounds/garbled.ogg", [1, 2, 3]).Sound("beep", 0.5f)
            .File("zipped folder/tables/Lang.csv", [0xEF, 0xBB, 0xBF, .. "ID;я"u8]).ToBytes())!;

        Assert.Equal(["walk_2", "walk_10"], package.LoadSprites().Select(sprite => sprite.Name));
        Assert.Equal(0.5f, Assert.Single(package.LoadClips()).Length);
        Assert.Equal("ID;я", package.ReadTable("Lang"));
        // One line each for the picture one pixel too wide, the garbled picture and the garbled
        // sound.
        Assert.Equal(3, stage.LogLines.Count);
    }

    [Fact]
    public void A_file_that_is_no_whole_archive_or_unpacks_too_far_does_not_open()
    {
        byte[] whole = new TestPackage().Table("Lang", "ID").ToBytes();
        // One byte over the limit once unpacked.
        byte[] bomb = new TestPackage().File("tables/Big.csv", new byte[Package.MostUnpackedBytes + 1]).ToBytes();
        Assert.All([[], whole[..^10], bomb], (byte[] bytes) => Assert.Null(Open(bytes)));
        Assert.Equal(3, stage.LogLines.Count);
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to a device")]
    [InlineData("a directory")]
    [InlineData("an empty file")]
    public async Task A_file_is_opened_for_reading_only_when_the_opened_file_is_a_regular_one_and_never_waits_on_a_pipe(string kind)
    {
        string path = Path.Combine(stage.DataFolder, "file");
        if (kind == "a pipe") System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit();
        else if (kind == "a link to a device") File.CreateSymbolicLink(path, "/dev/zero");
        else if (kind == "a directory") Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, []);

        // Opening a pipe for reading waits for a writer; the test is one, should the opening wait.
        var opening = Task.Run(() => RegularFile.OpenRead(path));
        try
        {
            // The wait gives up after 30 seconds, but the opening itself goes on in its own
            // thread.
            Assert.Null(await opening.WaitAsync(TimeSpan.FromSeconds(30)));
        }
        catch (TimeoutException)
        {
            // Opening the other end for writing lets the stuck opening finish, so no thread stays
            // blocked once the test has failed.
            await using (new FileStream(path, FileMode.Open, FileAccess.Write))
                (await opening)?.Dispose();
            Assert.Fail("the opening waited on a pipe");
        }

        // The counterpart: a regular file does open, and its length is the five letters written.
        string whole = Path.Combine(stage.DataFolder, "whole");
        File.WriteAllText(whole, "whole");
        using FileStream opened = RegularFile.OpenRead(whole)!;
        Assert.Equal(5, opened.Length);
    }

    /// <summary>
    /// At 0 decibels the peak has to stay below the full scale of 1. At -80 a plain conversion
    /// would leave a ten-thousandth of the sound, yet exact silence is expected.
    /// </summary>
    [Theory]
    [InlineData(-20, 0.2f, 0.3f)]
    [InlineData(0, 0.9f, 0.96f)]
    [InlineData(-80, 0, 0)]
    public void A_clip_plays_once_at_its_bus_volume_and_never_clips(float decibels, float least, float most)
    {
        using var package = Open(new TestPackage().Sound("beep", 0.5f).ToBytes())!;
        var source = Stage.Object().Add(new AudioSource("bus") { Clip = package.LoadClips()[0] });
        Mixer.SetVolume("bus", decibels);
        source.Play();
        // One second of two channels, their samples interleaved.
        var second = new float[2 * Mixer.SampleRate];
        Mixer.Render(second);

        Assert.InRange(second.Max(), least, most);
        // Half a second of two channels fills SampleRate floats; past those and eight more for
        // slack, nothing may sound.
        Assert.Equal(0, second[(Mixer.SampleRate + 8)..].Max());
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    public void A_wav_clip_keeps_its_own_sample_size_in_memory(int bits)
    {
        const float Seconds = 300;
        using var package = Open(new TestPackage().Sound("hum", Seconds, bits).ToBytes())!;
        // Counts this thread alone, so tests running beside this one do not add to the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        AudioClip clip = package.LoadClips()[0];
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Unpacking takes about twice the file; samples widened to floats would take two or four times it more.
        Assert.InRange(allocated, 0, 2.5 * Seconds * 22050 * bits / 8);
        var source = Stage.Object().Add(new AudioSource("bus") { Clip = clip });
        Mixer.SetVolume("bus", 0);
        source.Play();
        var start = new float[Mixer.SampleRate / 10];
        Mixer.Render(start);
        // Both sample sizes must reach the same peak, so neither is scaled wrongly when played
        // from its packed form.
        Assert.InRange(start.Max(), 0.9f, 0.96f);
    }

    /// <summary>
    /// Overwrites the same file on each call and gives null when the package does not open.
    /// </summary>
    Package? Open(byte[] bytes)
    {
        string path = Path.Combine(stage.DataFolder, "test.mod");
        File.WriteAllBytes(path, bytes);
        return Package.Open(path);
    }
}
