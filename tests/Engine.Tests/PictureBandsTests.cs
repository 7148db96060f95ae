using SkiaSharp;

namespace Gatewake.Engine.Tests;

public sealed class PictureBandsTests : IDisposable
{
    readonly Stage stage = new();

    public PictureBandsTests() => Pictures.ForgetAll();

    public void Dispose() => stage.Dispose();

    static SKImageInfo Pixels(int width, int height) => new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    [Fact]
    public void Bands_hold_every_pixel_that_is_not_clear_and_leave_the_rest_out()
    {
        // A disc, and a lone pixel in the corner of the last rows, which make a band shorter than the others.
        using var surface = SKSurface.Create(Pixels(300, 210));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(140, 100, 90, paint);
        surface.Canvas.DrawPoint(299, 209, new SKColor(0, 0, 0, 1));
        var cell = SKRectI.Create(300, 210);

        var bands = PictureBands.Find(surface, cell);

        Assert.NotEmpty(bands);
        Assert.All(bands, band => Assert.True(cell.Contains(band), $"{band} leaves the picture"));
        for (int i = 0; i < bands.Length; i++)
            Assert.DoesNotContain(bands.Skip(i + 1), other => other.IntersectsWith(bands[i]));
        using var pixels = new SKBitmap(Pixels(300, 210));
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        for (int y = 0; y < 210; y++)
            for (int x = 0; x < 300; x++)
                if (pixels.GetPixel(x, y).Alpha != 0)
                    Assert.True(bands.Any(band => band.Contains(x, y)), $"{x},{y} {pixels.GetPixel(x, y)} not in {string.Join(" ", bands)}");
        Assert.True(bands.Sum(band => band.Width * band.Height) < 0.85 * 300 * 210);
    }

    [Theory]
    [InlineData(300, 210, true)]
    [InlineData(40, 300, false)]
    public void A_picture_that_would_lose_too_little_is_laid_whole(int width, int height, bool full)
    {
        using var surface = SKSurface.Create(Pixels(width, height));
        surface.Canvas.Clear(full ? new SKColor(0, 0, 0, 128) : SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White };
        surface.Canvas.DrawRect(0, 0, 4, 4, paint);

        Assert.Same(PictureBands.Whole, PictureBands.Find(surface, SKRectI.Create(width, height)));
    }

    [Fact]
    public void A_block_held_still_is_laid_in_bands_as_it_would_be_drawn_live()
    {
        // White steps on a dark ground outside the block, each narrower than the one above it, so that each band of rows holds
        // other columns; a pixel left out shows.
        var layer = Stage.Layer();
        Stage.Block(layer, default, new(1000, 600), new Color(20, 20, 40));
        // Pictured before the block, so that on a page the block's room is not at 0,0.
        CutBox(layer, new(-380, 0), 1);
        var block = Stage.Object(layer);
        for (int step = 0; step < 20; step++)
            Stage.Block(block, new(-200 + (400 - 10 * step) / 2f, 190 - 20 * step), new(400 - 10 * step, 20));
        // One pixel wide, at the far right of the last rows.
        Stage.Block(block, new(199.5f, -185), new(1, 30));
        block.Add(new Flattened());
        using var renderer = new Renderer();

        long banded = Pictures.Banded;
        Draw(renderer, 3 * Pictures.HeldStillAfter);

        Assert.Equal(banded + 1, Pictures.Banded);
        Assert.Null(FrameComparison.DifferencesFromLive(renderer));
    }

    void Draw(Renderer renderer, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            stage.Frame();
            renderer.Capture().Dispose();
        }
    }

    /// <summary>A box with cut corners, which is pictured, filled from the left.</summary>
    static Image CutBox(SceneObject parent, Vector2 position, float fill) =>
        Stage.Object(parent, position, new(200, 200)).Add(new Image { Box = new Box { Cut = 6 }, Color = Color.White, FillAmount = fill });

    [Fact]
    public void A_picture_made_again_in_its_room_is_not_laid_in_the_bands_of_what_it_held_before()
    {
        // Filled from the left to a third, the box leaves most of its picture clear; filled whole at the same size, it is made
        // again in the same room, and bands of the third would cut it off.
        var box = CutBox(Stage.Layer(), default, 0.3f);
        using var renderer = new Renderer();
        long banded = Pictures.Banded;
        Draw(renderer, 3 * Pictures.HeldStillAfter);

        Assert.Equal(banded + 1, Pictures.Banded);
        long made = Pictures.Made;
        box.FillAmount = 1;
        Draw(renderer, Pictures.HeldStillAfter + 1);

        Assert.Equal(made + 1, Pictures.Made);
        Assert.Null(FrameComparison.DifferencesFromLive(renderer));
    }

    [Fact]
    public void Pictures_that_settle_together_are_read_back_one_a_frame()
    {
        var layer = Stage.Layer();
        for (int i = 0; i < 3; i++)
            CutBox(layer, new(-300 + 300 * i, 0), 0.5f);
        using var renderer = new Renderer();
        long banded = Pictures.Banded;
        for (int frame = 0; frame < 3 * Pictures.HeldStillAfter; frame++)
        {
            long before = Pictures.Banded;
            stage.Frame();
            renderer.Capture().Dispose();
            Assert.InRange(Pictures.Banded - before, 0, 1);
        }

        Assert.Equal(banded + 3, Pictures.Banded);
        Assert.Null(FrameComparison.DifferencesFromLive(renderer));
    }

    [Fact]
    public void Small_pictures_too_small_for_bands_do_not_hold_back_a_large_one()
    {
        // Drawn first, and all made in one frame with the large one: each would take a frame's look before it.
        var layer = Stage.Layer();
        for (int i = 0; i < 2 * Pictures.HeldStillAfter; i++)
            Stage.Object(layer, new(-500 + 40 * (i % 10), -150 + 40 * (i / 10)), new(30, 30)).Add(new Image { Box = new Box { Cut = 4 } });
        CutBox(layer, new(300, 0), 0.5f);
        using var renderer = new Renderer();
        long banded = Pictures.Banded;
        Draw(renderer, 3 * Pictures.HeldStillAfter);

        Assert.Equal(banded + 1, Pictures.Banded);
    }
}
