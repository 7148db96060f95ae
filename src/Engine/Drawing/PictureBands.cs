using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// The parts of a picture that hold anything, as bands of rows each cut to the columns that it uses. A ship's hull, a round
/// planet or a row of buttons leaves much of its rectangle clear, and laying a clear pixel costs a rasteriser as much as
/// any other: a picture laid band by band leaves those pixels out, and the window is the same to the bit, since a clear
/// pixel laid over anything leaves it as it was.
/// </summary>
public static class PictureBands
{
    /// <summary>Rows in a band: fewer bands fit a shape more closely, each one more to lay.</summary>
    public const int Rows = 32;

    /// <summary>A picture smaller than this either way is laid whole: there is too little to leave out.</summary>
    public const int Smallest = 2 * Rows;

    /// <summary>Bands are only used where they leave out at least this share of the picture.</summary>
    const float LeftOutAtLeast = 0.15f;

    /// <summary>A picture is laid whole, not in bands.</summary>
    public static readonly SKRectI[] Whole = [];

    /// <summary>
    /// Reads a picture's pixels and finds its bands, in the picture's own pixels; <see cref="Whole"/> where it is better laid
    /// whole or its pixels cannot be read.
    /// </summary>
    /// <param name="source">The surface that the picture is on: its own, or the page that it shares.</param>
    /// <param name="cell">Where the picture is on the surface.</param>
    public static SKRectI[] Find(SKSurface source, SKRectI cell)
    {
        int width = cell.Width, height = cell.Height;
        if (!MayHaveBands(cell)) return Whole;

        // A band's rows at a time, so that a large picture needs no buffer of its size.
        var info = new SKImageInfo(width, Rows, SKColorType.Bgra8888, SKAlphaType.Premul);
        byte[] rows = ArrayPool<byte>.Shared.Rent(info.BytesSize);
        var pinned = GCHandle.Alloc(rows, GCHandleType.Pinned);
        try
        {
            var bands = new List<SKRectI>();
            long kept = 0;
            for (int top = 0; top < height; top += Rows)
            {
                int bottom = Math.Min(height, top + Rows);
                var read = info.WithSize(width, bottom - top);
                if (!source.ReadPixels(read, pinned.AddrOfPinnedObject(), read.RowBytes, cell.Left, cell.Top + top)) return Whole;
                if (UsedColumns(rows.AsSpan(0, read.BytesSize), width) is not var (left, right)) continue;

                var band = new SKRectI(left, top, right, bottom);
                // A band of the same columns as the one above it joins it: one draw the less.
                if (bands.Count > 0 && bands[^1] is var above && above.Bottom == top && above.Left == left && above.Right == right)
                    bands[^1] = new SKRectI(left, above.Top, right, bottom);
                else
                    bands.Add(band);
                kept += (long)band.Width * band.Height;
            }

            return kept <= (1 - LeftOutAtLeast) * width * height ? [.. bands] : Whole;
        }
        finally
        {
            pinned.Free();
            ArrayPool<byte>.Shared.Return(rows);
        }
    }

    /// <summary>A picture this small is laid whole without reading it back.</summary>
    public static bool MayHaveBands(SKRectI cell) => cell.Width >= Smallest && cell.Height >= Smallest;

    /// <summary>The first and one past the last column of the rows that holds a pixel that is not clear; null if none does.</summary>
    static (int Left, int Right)? UsedColumns(ReadOnlySpan<byte> rows, int width)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rows);
        int left = width, right = 0;
        for (int start = 0; start < pixels.Length; start += width)
        {
            var row = pixels.Slice(start, width);
            // Premultiplied, a pixel is clear exactly when all of it is zero.
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1);
        }

        return right > left ? (left, right) : null;
    }
}
