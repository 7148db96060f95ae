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
/// Draws a game's frames with pictures of what holds still, and now and then the same frame again without them, and fails
/// the frame in which the two differ by more than <see cref="FrameComparison"/> allows.
/// </summary>
public sealed class PictureCheck : IDisposable
{
    /// <summary>In memory every other frame is drawn, and every fifth draw compared, so that a whole run takes minutes.</summary>
    const int BitmapDrawEvery = 2, BitmapCompareEvery = 5;

    readonly HeadlessHost game;
    readonly GameWindow? window;
    readonly Renderer renderer = new();
    readonly int drawEvery, compareEvery;
    SKBitmap? shown, expected;
    int frames, draws;

    PictureCheck(HeadlessHost game, GameWindow? window, int drawEvery, int compareEvery)
    {
        (this.game, this.window, this.drawEvery, this.compareEvery) = (game, window, drawEvery, compareEvery);
        game.FrameEnded += Check;
    }

    /// <summary>Frames compared so far.</summary>
    public int Compared { get; private set; }

    /// <summary>The furthest off that a pixel has been in any compared frame.</summary>
    public int Worst { get; private set; }

    /// <summary>Through GL every frame is drawn and compared; in memory every tenth.</summary>
    public static PictureCheck Watch(HeadlessHost game, FrameTarget target) => target == FrameTarget.Gl
        ? Watch(game, target, drawEvery: 1, compareEvery: 1)
        : Watch(game, target, BitmapDrawEvery, BitmapCompareEvery);

    /// <param name="drawEvery">Frames from one draw to the next; pictures are made once a graphic has held still over draws.</param>
    /// <param name="compareEvery">Draws from one comparison to the next.</param>
    /// <exception cref="PlayException">There is no window, or it does not draw with GL.</exception>
    public static PictureCheck Watch(HeadlessHost game, FrameTarget target, int drawEvery, int compareEvery)
    {
        if (target == FrameTarget.Bitmap) return new(game, null, drawEvery, compareEvery);
        var window = GameWindow.Open("Gatewake pictures", hidden: true) ?? throw game.Failure($"no window opens: {GameWindow.Error}");
        if (!window.DrawsWithGl)
        {
            window.Dispose();
            throw game.Failure($"there is no GL: {GameWindow.Error}");
        }

        return new(game, window, drawEvery, compareEvery);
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
        if (++frames % drawEvery != 0) return;
        bool compare = ++draws % compareEvery == 0;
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
        Worst = Math.Max(Worst, FrameComparison.Measure(expected, shown!).Worst);
        if (FrameComparison.Differences(expected, shown!) is { } differences)
        {
            string where = Path.Combine(Path.GetTempPath(), $"gatewake-pictures-{game.Seed}-{Clock.Frame}");
            Save(shown!, where + "-pictured.png");
            Save(expected, where + "-live.png");
            var at = FrameComparison.Measure(expected, shown!).At;
            throw game.Failure($"frame {Clock.Frame} drawn with pictures is not the frame without: {differences}; see {where}-*.png;"
                + $" there lie {string.Join(", ", GraphicsAt(new(at.X, Screen.Size.Y - at.Y)))}");
        }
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
}
