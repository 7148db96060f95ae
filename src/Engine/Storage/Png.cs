using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Gatewake.Engine;

/// <summary>Tells a whole PNG file from a damaged one without decoding it, which would slow every start.</summary>
static class Png
{
    const int ChunkFrame = 12;

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
        Enumerable.Range(0, 8).Aggregate((uint)n, (c, _) => (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1))];

    static ReadOnlySpan<byte> Start => [0x89, 0x50, 0x4E, 0x47, 13, 10, 26, 10, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    /// <exception cref="InvalidDataException">The file is no PNG, is cut short or fails a checksum.</exception>
    public static (int Width, int Height) Check(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Start)) throw new InvalidDataException("it is no PNG picture");
        bool hasPixels = false;
        for (var rest = file[8..]; rest.Length >= ChunkFrame;)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(rest);
            if (length > rest.Length - ChunkFrame) break;
            var chunk = rest.Slice(4, 4 + (int)length);
            if (Crc(chunk) != BinaryPrimitives.ReadUInt32BigEndian(rest[(4 + chunk.Length)..])) break;
            hasPixels |= chunk.StartsWith("IDAT"u8);
            int width = BinaryPrimitives.ReadInt32BigEndian(file[16..]), height = BinaryPrimitives.ReadInt32BigEndian(file[20..]);
            if (chunk.StartsWith("IEND"u8) && hasPixels && width > 0 && height > 0) return (width, height);
            rest = rest[(ChunkFrame + (int)length)..];
        }

        throw new InvalidDataException("the picture is damaged or cut short");
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint[] table = CrcTable;
        uint crc = uint.MaxValue;
        foreach (byte b in bytes) crc = table[(byte)(crc ^ b)] ^ (crc >> 8);
        return ~crc;
    }
}
