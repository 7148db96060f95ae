using SkiaSharp;

namespace Gatewake.Engine.Tests;

public sealed class WindowCopyTests : IDisposable
{
    readonly Stage stage = new();
    readonly SKBitmap frame = new((int)Screen.Size.X, (int)Screen.Size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
    readonly Package package = Package.Open("test", new TestPackage().Sprite("sky", 8, 8, new SKColor(255, 0, 0, 128)).ToBytes())!;
    Package? rowsPackage;

    public WindowCopyTests() => Pictures.ForgetAll();

    public void Dispose()
    {
        frame.Dispose();
        package.Dispose();
        rowsPackage?.Dispose();
        stage.Dispose();
    }

    [Fact]
    public void The_sky_is_laid_by_the_window_copy_once_it_holds_still_and_again_once_it_is_made_anew()
    {
        var sky = Sky(Stage.Layer(), Color.Blue);
        Stage.Block(Stage.Layer(1), new(100, 50), new(80, 60), Color.Yellow);
        using var renderer = new Renderer();
        using var copy = new MemoryWindowCopy(frame);
        Draw(renderer, copy, Pictures.HeldStillAfter / 2);
        Assert.Equal(0, copy.Laid);
        Draw(renderer, copy, 2 * Pictures.HeldStillAfter);
        Assert.Equal(1, copy.Kept);
        Assert.InRange(copy.Laid, 1, Pictures.HeldStillAfter * 2);
        AssertAsLive(renderer);

        // Until the new sky holds still it is drawn, never laid from the old one's pixels.
        sky.Backing = Color.Green;
        int laid = copy.Laid;
        Draw(renderer, copy, 1);
        Assert.Equal(laid, copy.Laid);
        AssertAsLive(renderer);
        Draw(renderer, copy, 2 * Pictures.HeldStillAfter);
        Assert.Equal(2, copy.Kept);
        AssertAsLive(renderer);
    }

    [Theory]
    // Inside a clip, which the copy would reach past.
    [InlineData(false)]
    // From the window's top left corner on, past its right and bottom sides: the copy would lay all of it from the bottom.
    [InlineData(true)]
    public void A_sky_that_is_not_the_first_thing_over_just_the_window_is_drawn(bool larger)
    {
        if (larger)
        {
            var sky = Sky(Stage.Layer(), Color.Blue, Rows());
            sky.Owner.Size = Screen.Size + new Vector2(40, 40);
            sky.Owner.LocalPosition = new(20, -20);
        }
        else
        {
            var clip = Stage.Object(Stage.Layer(), default, new(600, 400));
            clip.ClipsChildren = true;
            Sky(clip, Color.Blue);
        }

        using var renderer = new Renderer();
        using var copy = new MemoryWindowCopy(frame);
        Draw(renderer, copy, 2 * Pictures.HeldStillAfter);
        Assert.Equal(0, copy.Kept + copy.Laid);
        AssertAsLive(renderer);
    }

    [Fact]
    public void A_sky_that_the_window_refuses_to_lay_is_drawn_in_that_frame_and_not_offered_again()
    {
        Sky(Stage.Layer(), Color.Blue);
        using var renderer = new Renderer();
        using var copy = new MemoryWindowCopy(frame) { Refuses = true };
        for (int i = 0; i < 2 * Pictures.HeldStillAfter && copy.Refused == 0; i++) Draw(renderer, copy, 1);
        Assert.Equal(1, copy.Refused);
        AssertAsLive(renderer);
        Draw(renderer, copy, Pictures.HeldStillAfter);
        Assert.Equal((1, 1), (copy.Kept, copy.Refused));
        AssertAsLive(renderer);
    }

    /// <summary>A half-clear sprite over a backing, over all of the window.</summary>
    Image Sky(SceneObject parent, Color backing, Sprite? sprite = null) =>
        Stage.Object(parent, default, Screen.Size)
            .Add(new Image { Sprite = sprite ?? package.LoadSprites()[0], Still = true, Backing = backing });

    /// <summary>A sprite that runs from red at the top to green at the bottom, so that a copy laid out of place shows.</summary>
    Sprite Rows()
    {
        using var rows = new SKBitmap(2, 2);
        rows.Erase(new SKColor(255, 0, 0));
        rows.SetPixel(0, 1, new SKColor(0, 255, 0));
        rows.SetPixel(1, 1, new SKColor(0, 255, 0));
        using var png = rows.Encode(SKEncodedImageFormat.Png, 100);
        rowsPackage = Package.Open("rows", new TestPackage().File("sprites/rows.png", png.ToArray()).ToBytes())!;
        return rowsPackage.LoadSprites()[0];
    }

    void Draw(Renderer renderer, IWindowCopy copy, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            stage.Frame();
            frame.Erase(SKColors.Magenta);
            using var canvas = new SKCanvas(frame);
            renderer.Draw(canvas, copy);
        }
    }

    /// <summary>The last frame drawn on the window is the one drawn live.</summary>
    void AssertAsLive(Renderer renderer)
    {
        Pictures.Enabled = false;
        try
        {
            using var live = renderer.Capture();
            Assert.Null(FrameComparison.Differences(live, frame));
        }
        finally
        {
            Pictures.Enabled = true;
        }
    }

    /// <summary>
    /// Keeps pixels as a window does, and lays them straight into the frame's memory, past any clip, as a GL does: its rows run
    /// from the bottom up, so the pixels kept are turned over about their own height.
    /// </summary>
    sealed class MemoryWindowCopy(SKBitmap window) : IWindowCopy, IDisposable
    {
        SKBitmap? kept;

        public int Kept { get; private set; }

        public int Laid { get; private set; }

        /// <summary>The window refuses to lay what it keeps, as a GL may.</summary>
        public bool Refuses { get; init; }

        public int Refused { get; private set; }

        public bool Keep(SKPixmap pixels)
        {
            kept?.Dispose();
            kept = new SKBitmap(pixels.Info);
            Assert.True(pixels.ReadPixels(kept.PeekPixels()));
            Kept++;
            return true;
        }

        public bool Lay(SKCanvas canvas)
        {
            if (Refuses)
            {
                Refused++;
                return false;
            }

            canvas.Flush();
            using var memory = new SKCanvas(window);
            using var image = SKImage.FromBitmap(kept!);
            using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
            memory.DrawImage(image, 0, window.Height - image.Height, SKSamplingOptions.Default, copy);
            Laid++;
            return true;
        }

        public void Dispose() => kept?.Dispose();
    }
}
