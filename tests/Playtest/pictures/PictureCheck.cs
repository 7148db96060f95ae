using Gatewake.Desktop;
using SkiaSharp;

namespace Gatewake.Playtest;

/// <summary>Where a checked game's frames are drawn: into a bitmap, or through GL into a window of the game's own.</summary>
public enum FrameTarget
{
    Bitmap,
    Gl,
}

/// <summary>
/// Draws a game's frames with pictures of what holds still, and the same frames again without them, and fails
/// the frame in which the two differ by more than <see cref="FrameComparison"/> allows.
/// </summary>
public sealed class PictureCheck : IDisposable
{
    /// <summary>
    /// In memory every fifth frame of a run is drawn, often enough for pictures to be made and used, and every one of those
    /// frames is compared, so that a picture that differs is caught within a few frames of being laid.
    /// </summary>
    static readonly Schedule BitmapRun = new(DrawEvery: 5);

    /// <summary>
    /// Through GL a run is drawn in spells of a second and a half every fifteen seconds: the first half second lets what holds
    /// still be pictured, and every frame after it is compared.
    /// </summary>
    static readonly Schedule GlRun = new(Period: 15 * 60, Spell: 90, Settling: Pictures.HeldStillAfter);

    /// <summary>Every frame drawn and compared.</summary>
    public static readonly Schedule FrameByFrame = new();

    readonly HeadlessHost game;
    readonly GameWindow? window;
    readonly Renderer renderer = new();
    readonly Schedule schedule;
    SKBitmap? shown, expected;
    int frames;

    PictureCheck(HeadlessHost game, GameWindow? window, Schedule schedule)
    {
        (this.game, this.window, this.schedule) = (game, window, schedule);
        game.FrameEnded += Check;
    }

    /// <summary>Frames compared so far.</summary>
    public int Compared { get; private set; }

    /// <summary>The furthest off that a pixel has been in any compared frame.</summary>
    public int Worst { get; private set; }

    /// <summary>Checks a whole run, as often as lets it end within minutes.</summary>
    public static PictureCheck Watch(HeadlessHost game, FrameTarget target) =>
        Watch(game, target, target == FrameTarget.Gl ? GlRun : BitmapRun);

    /// <param name="size">The window's size; null leaves it as it opens.</param>
    /// <exception cref="PlayException">There is no window, it does not draw with GL, or it does not take the size.</exception>
    public static PictureCheck Watch(HeadlessHost game, FrameTarget target, Schedule schedule, Vector2? size = null)
    {
        if (target == FrameTarget.Bitmap)
        {
            if (size is { } wanted) Screen.Size = wanted;
            return new(game, null, schedule);
        }

        var window = GameWindow.Open("Gatewake pictures", hidden: true) ?? throw game.Failure($"no window opens: {GameWindow.Error}");
        string? problem = !window.DrawsWithGl ? $"there is no GL: {GameWindow.Error}"
            : size is { } inside && !window.Resize((int)inside.X, (int)inside.Y) ? $"the window does not take {inside.X}×{inside.Y}"
            : null;
        if (problem != null)
        {
            window.Dispose();
            throw game.Failure(problem);
        }

        window.FollowGame();
        // The first frame on a window just resized may be laid before the GL has the new size, and is not the game's to judge.
        if (size != null) window.Draw();
        return new(game, window, schedule);
    }

    public void Dispose()
    {
        game.FrameEnded -= Check;
        renderer.Dispose();
        shown?.Dispose();
        expected?.Dispose();
        window?.Dispose();
    }

    void Check()
    {
        int phase = frames++ % schedule.Period;
        if (phase >= schedule.Spell || phase % schedule.DrawEvery != 0) return;
        bool compare = phase >= schedule.Settling;
        Draw(compare ? shown = Fit(shown) : null);
        if (!compare) return;

        Pictures.Enabled = false;
        try
        {
            Draw(expected = Fit(expected));
        }
        finally
        {
            Pictures.Enabled = true;
        }

        Compared++;
        var differences = FrameComparison.Differences(expected, shown!, out var measured);
        Worst = Math.Max(Worst, measured.Worst);
        if (differences != null)
        {
            string where = Path.Combine(Path.GetTempPath(), $"gatewake-pictures-{game.Seed}-{Clock.Frame}");
            SaveLast(where);
            var at = measured.At;
            throw game.Failure($"frame {Clock.Frame} drawn with pictures is not the frame without: {differences}; see {where}-*.png;"
                + $" there lie {string.Join(", ", GraphicsAt(new(at.X, Screen.Size.Y - at.Y)))}");
        }
    }

    /// <summary>Writes the frame last compared, as drawn with pictures and without, to two PNG files.</summary>
    public void SaveLast(string pathStem)
    {
        if (shown == null || expected == null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pathStem))!);
        Save(shown, pathStem + "-pictured.png");
        Save(expected, pathStem + "-live.png");
    }

    /// <param name="point">In window pixels, y up.</param>
    static IEnumerable<string> GraphicsAt(Vector2 point) => Scenes.Loaded
        .SelectMany(scene => scene.Root.GetAllInChildren<Graphic>())
        .Where(graphic => graphic.IsRunning && graphic.Owner.ScreenBounds.Contains(point))
        .Select(graphic => $"{graphic.GetType().Name} {graphic.Owner}");

    /// <param name="into">Null draws without reading the frame back.</param>
    void Draw(SKBitmap? into)
    {
        if (window == null)
        {
            using var canvas = new SKCanvas(into ?? (shown = Fit(shown)));
            renderer.Draw(canvas);
            return;
        }

        window.FollowGame();
        window.Draw();
        if (into != null && !window.ReadFrame(into)) throw game.Failure("the window's frame cannot be read back");
    }

    /// <summary>A bitmap of the window's size, this one where it fits.</summary>
    static SKBitmap Fit(SKBitmap? bitmap)
    {
        var size = new SKSizeI((int)Screen.Size.X, (int)Screen.Size.Y);
        if (bitmap != null && bitmap.Width == size.Width && bitmap.Height == size.Height) return bitmap;
        bitmap?.Dispose();
        return new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
    }

    static void Save(SKBitmap bitmap, string path)
    {
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Which frames are drawn, and from when in a spell they are compared.</summary>
    /// <param name="Period">Frames from the start of one spell of drawing to the next.</param>
    /// <param name="Spell">Frames at the start of each period in which frames are drawn.</param>
    /// <param name="Settling">Frames at the start of a spell that are drawn but not compared.</param>
    /// <param name="DrawEvery">Frames from one draw to the next; pictures are made once a graphic has held still over draws.</param>
    public sealed record Schedule(int Period = int.MaxValue, int Spell = int.MaxValue, int Settling = 0, int DrawEvery = 1);
}
