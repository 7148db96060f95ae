using System.Buffers.Binary;
using System.Diagnostics;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

/// <summary>A file in the mods folder that is no package, or that would read without end, is refused and the rest goes on.</summary>
public class PackageFileTests
{
    /// <summary>How each hostile file is made in the mods folder, and what its one log line says.</summary>
    static readonly Dictionary<string, (Action<string> Make, string Logged)> HostileFiles = new()
    {
        ["a pipe"] = (path => Process.Start("mkfifo", [path]).WaitForExit(), "it is empty, or a device or a pipe rather than a file"),
        ["a link to a device"] = (path => File.CreateSymbolicLink(path, "/dev/zero"), "it is empty, or a device or a pipe rather than a file"),
        ["a file heavier than a package may be"] = (path =>
        {
            using var file = File.Create(path);
            file.SetLength(Package.MostUnpackedBytes + 1);
        }, $"it is larger than {Package.MostUnpackedBytes >> 20} MB"),
        ["an archive of 2,000,000 entries"] = (path => File.WriteAllBytes(path, ArchiveDeclaring(2_000_000)),
            "it declares 2000000 files, more than 20000"),
    };

    public static TheoryData<string> HostileFileNames => [.. HostileFiles.Keys];

    [Theory]
    [MemberData(nameof(HostileFileNames))]
    public void AFileThatIsNoPackageIsRefusedOnceAtTheStartInTheModsScreenAndInTheCheck(string kind)
    {
        (Action<string> make, string logged) = HostileFiles[kind];
        // A start that waits on the file never ends: the game runs on a thread of its own, so that the test can tell.
        Exception? fault = null;
        List<string> lines = [], checkLines = [];
        var run = new Thread(() =>
        {
            try
            {
                using TestGame game = AtMenu();
                string path = Path.Combine(GV.SL.ModsPath, "hostile.mod");
                make(path);
                GV.SL.CheckModFiles();
                MyTools.ArrAdd(GV.vSaveGlobal.aMods, path, true);
                GV.SL.SaveGlobal();
                game.Restart();
                game.OpenOptions("Mods");
                game.Click("Cancel");
                game.WaitForMenu();
                game.OpenNewGame();
                game.StartRun();
                lines.AddRange(game.LogLines);
                checkLines.AddRange(Playtest.CheckCommand.Problems(path));
            }
            catch (Exception e)
            {
                fault = e;
            }
        })
        { IsBackground = true };
        run.Start();

        Assert.True(run.Join(TimeSpan.FromMinutes(2)), $"the game still waits on {kind}");
        if (fault is not null)
            throw new Xunit.Sdk.XunitException(fault.ToString());
        Assert.Equal($"hostile.mod: the package cannot be opened: {logged}", Assert.Single(lines, line => line.StartsWith("hostile.mod")));
        Assert.Equal([$"hostile.mod: the package cannot be opened: {logged}"], checkLines);
    }

    /// <summary>An archive of no entries whose end record says that it has the given number.</summary>
    static byte[] ArchiveDeclaring(long entries)
    {
        byte[] bytes = new byte[56 + 20 + 22];
        Span<byte> zip64End = bytes.AsSpan(0, 56), locator = bytes.AsSpan(56, 20), end = bytes.AsSpan(76);
        BinaryPrimitives.WriteUInt32LittleEndian(zip64End, 0x06064b50);
        BinaryPrimitives.WriteInt64LittleEndian(zip64End[4..], 44);
        BinaryPrimitives.WriteUInt16LittleEndian(zip64End[12..], 45);
        BinaryPrimitives.WriteUInt16LittleEndian(zip64End[14..], 45);
        BinaryPrimitives.WriteInt64LittleEndian(zip64End[24..], entries);
        BinaryPrimitives.WriteInt64LittleEndian(zip64End[32..], entries);
        BinaryPrimitives.WriteUInt32LittleEndian(locator, 0x07064b50);
        BinaryPrimitives.WriteUInt32LittleEndian(locator[16..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(end, 0x06054b50);
        BinaryPrimitives.WriteUInt16LittleEndian(end[8..], ushort.MaxValue);
        BinaryPrimitives.WriteUInt16LittleEndian(end[10..], ushort.MaxValue);
        BinaryPrimitives.WriteUInt32LittleEndian(end[12..], uint.MaxValue);
        BinaryPrimitives.WriteUInt32LittleEndian(end[16..], uint.MaxValue);
        return bytes;
    }
}
