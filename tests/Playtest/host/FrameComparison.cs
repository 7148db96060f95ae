using Gatewake.Engine;
using SkiaSharp;

namespace Gatewake.Playtest;

/// <summary>Whether a frame drawn with pictures of what holds still is the frame that its graphics make one by one.</summary>
public static class FrameComparison
{
    /// <summary>
    /// A picture laid over the window rounds the blend of its smoothed edges a little differently from the graphics one by one:
    /// no pixel may be further off than this, in any channel of 255.
    /// </summary>
    public const int MostOff = 16;

    /// <summary>A pixel further off than this counts as slightly off.</summary>
    public const int Slightly = 3;

    /// <summary>Of the window's pixels, the share that may be slightly off.</summary>
    public const double MostSlightlyOff = 0.001;

    /// <returns>Null where the frames are alike, and otherwise how they differ.</returns>
    public static string? Differences(SKBitmap expected, SKBitmap shown) => Differences(expected, shown, out _);

    /// <param name="measured">What <see cref="Measure"/> found, where the frames are of one size and kind.</param>
    /// <returns>Null where the frames are alike, and otherwise how they differ.</returns>
    public static string? Differences(SKBitmap expected, SKBitmap shown, out Measured measured)
    {
        measured = default;
        if (expected.Width != shown.Width || expected.Height != shown.Height || expected.ColorType != shown.ColorType)
            return $"the frames are {expected.Width}×{expected.Height} and {shown.Width}×{shown.Height}";

        measured = Measure(expected, shown);
        var (worst, slightlyOff, at) = measured;
        if (worst <= MostOff && slightlyOff <= MostSlightlyOff * expected.Width * expected.Height) return null;
        return $"{slightlyOff} pixels off by more than {Slightly}, the worst by {worst} at {at}";
    }

    /// <returns>Null where the renderer's next frame is the frame it draws with pictures switched off.</returns>
    public static string? DifferencesFromLive(Renderer renderer)
    {
        using var shown = renderer.Capture();
        Pictures.Enabled = false;
        try
        {
            using var expected = renderer.Capture();
            return Differences(expected, shown);
        }
        finally
        {
            Pictures.Enabled = true;
        }
    }

    /// <summary>How far the most different pixel is off, in the channel that differs most; and how many are slightly off.</summary>
    public static Measured Measure(SKBitmap expected, SKBitmap shown)
    {
        ReadOnlySpan<byte> a = expected.GetPixelSpan(), b = shown.GetPixelSpan();
        int worst = 0, slightlyOff = 0, worstAt = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            // Most of a frame is alike to the bit, and a run of alike bytes is passed over as fast as memory compares: on to the
            // pixel that holds the first byte that differs.
            i += a[i..].CommonPrefixLength(b[i..]) & ~3;
            if (i >= a.Length) break;
            int difference = Math.Max(Math.Max(Math.Abs(a[i] - b[i]), Math.Abs(a[i + 1] - b[i + 1])),
                Math.Max(Math.Abs(a[i + 2] - b[i + 2]), Math.Abs(a[i + 3] - b[i + 3])));
            if (difference > worst) (worst, worstAt) = (difference, i / 4);
            if (difference > Slightly) slightlyOff++;
        }

        return new(worst, slightlyOff, (worstAt % expected.Width, worstAt / expected.Width));
    }

    /// <param name="Worst">How far the most different pixel is off, in the channel that differs most.</param>
    /// <param name="SlightlyOff">Pixels off by more than <see cref="Slightly"/>.</param>
    /// <param name="At">The first of the most different pixels, from the top left.</param>
    public readonly record struct Measured(int Worst, int SlightlyOff, (int X, int Y) At);
}
