using System.Buffers.Binary;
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

    /// <summary>A picture of one colour; with <paramref name="noteBytes"/>, a text chunk of that many spaces follows its header.</summary>
    public TestPackage Sprite(string name, int width, int height, SKColor color, int noteBytes = 0)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        byte[] file = png.ToArray();
        return File($"sprites/{name}.png", noteBytes == 0 ? file : [.. file[..PngHeaderEnd], .. Chunk("tEXt", noteBytes), .. file[PngHeaderEnd..]]);
    }

    /// <summary>The signature and the header chunk.</summary>
    const int PngHeaderEnd = 33;

    static byte[] Chunk(string type, int length)
    {
        byte[] chunk = new byte[length + 12];
        BinaryPrimitives.WriteInt32BigEndian(chunk, length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        chunk.AsSpan(8, length).Fill((byte)' ');
        uint crc = uint.MaxValue;
        foreach (byte b in chunk.AsSpan(4, length + 4))
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(length + 8), ~crc);
        return chunk;
    }

    /// <summary>A mono tone at half of full scale, in samples of 16 bits or of 8.</summary>
    public TestPackage Sound(string name, float seconds, int bits = 16)
    {
        const int Rate = 22050;
        int samples = (int)(seconds * Rate), width = bits / 8;
        using var bytes = new MemoryStream();
        using var wav = new BinaryWriter(bytes);
        wav.Write("RIFF"u8);
        wav.Write(36 + width * samples);
        wav.Write("WAVEfmt "u8);
        foreach (int field in (int[])[16, 0x0001_0001, Rate, width * Rate, width | bits << 16]) wav.Write(field);
        wav.Write("data"u8);
        wav.Write(width * samples);
        for (int i = 0; i < samples; i++)
        {
            double wave = Math.Sin(i * 2 * Math.PI * 441 / Rate);
            if (width == 1) wav.Write((byte)(128 + 64 * wave));
            else wav.Write((short)(16384 * wave));
        }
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
