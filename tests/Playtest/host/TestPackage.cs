using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Gatewake.Playtest;

/// <summary>A package put together in memory.</summary>
public sealed class TestPackage
{
    readonly Dictionary<string, byte[]> files = [];

    public TestPackage File(string path, byte[] bytes)
    {
        files[path] = bytes;
        return this;
    }

    /// <summary>Adds lines, header first, to a table.</summary>
    public TestPackage Table(string name, params string[] lines)
    {
        string path = $"tables/{name}.csv";
        return File(path, [.. files.GetValueOrDefault(path, []),
            .. Encoding.UTF8.GetBytes(string.Join('\n', lines).ReplaceLineEndings("\n") + "\n")]);
    }

    /// <summary>A picture of one colour.</summary>
    public TestPackage Sprite(string name, int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return File($"sprites/{name}.png", png.ToArray());
    }

    /// <summary>A mono tone at half of full scale.</summary>
    public TestPackage Sound(string name, float seconds)
    {
        const int Rate = 22050;
        int samples = (int)(seconds * Rate);
        using var bytes = new MemoryStream();
        using var wav = new BinaryWriter(bytes);
        wav.Write("RIFF"u8);
        wav.Write(36 + 2 * samples);
        wav.Write("WAVEfmt "u8);
        foreach (int field in (int[])[16, 0x0001_0001, Rate, 2 * Rate, 0x0010_0002]) wav.Write(field);
        wav.Write("data"u8);
        wav.Write(2 * samples);
        for (int i = 0; i < samples; i++) wav.Write((short)(16384 * Math.Sin(i * 2 * Math.PI * 441 / Rate)));
        return File($"sounds/{name}.wav", bytes.ToArray());
    }

    public byte[] ToBytes() => Over(null);

    /// <summary>Another package with these files laid over it. Table lines go in front of its own, so their rows win.</summary>
    public byte[] Over(byte[]? package)
    {
        using var bytes = new MemoryStream();
        bytes.Write(package);
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Update, leaveOpen: true))
        {
            foreach (var (path, content) in files)
            {
                using var entry = (archive.GetEntry(path) ?? archive.CreateEntry(path)).Open();
                var old = new byte[path.EndsWith(".csv", StringComparison.Ordinal) ? entry.Length : 0];
                entry.ReadExactly(old);
                entry.SetLength(0);
                entry.Position = 0;
                entry.Write([.. content, .. old]);
            }
        }

        return bytes.ToArray();
    }
}
