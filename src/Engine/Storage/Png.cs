using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Gatewake.Engine;

/// <summary>Tells a whole PNG file from a damaged one without decoding it, which would slow every start.</summary>
static class Png
{
    const int ChunkFrame = 12;
    /// <summary>Where the width and height end.</summary>
    const int HeaderEnd = 24;

    /// <summary>
    /// The most that the chunks besides the pixels, the header and the palette may hold together. Our own pictures
    /// carry none; a colour profile or the notes of a paint program take a few kilobytes, rarely some hundred.
    /// </summary>
    public const int MostAncillaryBytes = 1 << 20;

    /// <summary>The widest pixel that a PNG stores: four channels of 16 bits.</summary>
    const int WidestPixelBytes = 8;

    /// <summary>What compression may add to pixels that do not compress: a few bytes per block, far below this share.</summary>
    const double IncompressibleGrowth = 1.01;
    const int CompressionFrameBytes = 1024;

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
        Enumerable.Range(0, 8).Aggregate((uint)n, (c, _) => (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1))];

    static ReadOnlySpan<byte> Start => [0x89, 0x50, 0x4E, 0x47, 13, 10, 26, 10, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    /// <summary>
    /// Also bounds what a decoder would have to wade through: the pixel data may be no larger than the pixels could
    /// be without compression, and the other chunks no larger than <see cref="MostAncillaryBytes"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no PNG, is cut short, fails a checksum or holds too much.</exception>
    public static (int Width, int Height) Check(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Start)) throw new InvalidDataException("it is no PNG picture");
        if (file.Length < HeaderEnd) throw new InvalidDataException("the picture is cut short");
        int width = BinaryPrimitives.ReadInt32BigEndian(file[16..]), height = BinaryPrimitives.ReadInt32BigEndian(file[20..]);
        double mostPixelBytes = ((double)width * WidestPixelBytes + 1) * height * IncompressibleGrowth + CompressionFrameBytes;
        bool hasPixels = false;
        long pixelBytes = 0, ancillaryBytes = 0;
        for (var rest = file[8..]; rest.Length >= ChunkFrame;)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(rest);
            if (length > rest.Length - ChunkFrame) break;
            var chunk = rest.Slice(4, 4 + (int)length);
            bool isPixels = chunk.StartsWith("IDAT"u8);
            hasPixels |= isPixels;
            if (isPixels) pixelBytes += length;
            else if (!IsCritical(chunk)) ancillaryBytes += length;
            if (pixelBytes > mostPixelBytes) throw new InvalidDataException("its pixel data is larger than its pixels");
            if (ancillaryBytes > MostAncillaryBytes)
            {
                throw new InvalidDataException($"it carries more than {MostAncillaryBytes >> 10} KB besides its pixels");
            }
            if (Crc(chunk) != BinaryPrimitives.ReadUInt32BigEndian(rest[(4 + chunk.Length)..])) break;
            if (chunk.StartsWith("IEND"u8) && hasPixels && width > 0 && height > 0) return (width, height);
            rest = rest[(ChunkFrame + (int)length)..];
        }

        throw new InvalidDataException("the picture is damaged or cut short");
    }

    static bool IsCritical(ReadOnlySpan<byte> chunk) =>
        chunk.StartsWith("IHDR"u8) || chunk.StartsWith("PLTE"u8) || chunk.StartsWith("IEND"u8);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint[] table = CrcTable;
        uint crc = uint.MaxValue;
        foreach (byte b in bytes) crc = table[(byte)(crc ^ b)] ^ (crc >> 8);
        return ~crc;
    }
}
