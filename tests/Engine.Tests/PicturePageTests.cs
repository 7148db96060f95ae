using SkiaSharp;

namespace Gatewake.Engine.Tests;

public sealed class PicturePageTests : IDisposable
{
    readonly Stage stage = new();

    public PicturePageTests() => Pictures.ForgetAll();

    public void Dispose()
    {
        stage.Dispose();
        Screen.Size = Screen.ReferenceSize;
    }

    [Theory]
    [InlineData(640, 480, 2048)]
    [InlineData(1280, 720, 2048)]
    [InlineData(2048, 1152, 2048)]
    [InlineData(2056, 1157, 2304)]
    [InlineData(1152, 2056, 2304)]
    [InlineData(2560, 1440, 2560)]
    [InlineData(3840, 2160, 3840)]
    [InlineData(5120, 2880, 4096)]
    public void Pages_grow_with_the_window_by_steps(int width, int height, int pageSide)
    {
        // A few pixels wider, the window takes pages a step larger at most, not four times the pixels.
        int side = PicturePage.SideFor(new(width, height)), wider = PicturePage.SideFor(new(width + 8, height + 8));
        Assert.Equal(pageSide, side);
        Assert.InRange(wider, side, Math.Min(side + 256, 4096));
    }

    [Fact]
    public void A_window_resized_across_a_step_gives_back_the_pages_of_the_old_size()
    {
        // A box that keeps its size in pixels is laid from its page as before; the old page must still go, or it stays counted
        // beside the new ones for as long as the box is seen.
        Screen.Size = new(2048, 1152);
        var box = Stage.Object(Stage.Layer(), default, new(120, 40)).Add(new Image
        {
            Box = new Box { Cut = 6, Edge = 1, EdgeColor = Color.White },
            Color = Color.Blue,
        });
        using var renderer = new Renderer();
        for (int frame = 0; frame <= Pictures.HeldStillAfter + 1; frame++)
        {
            stage.Frame();
            renderer.Capture().Dispose();
        }

        Assert.Equal((1, 2048L * 2048), (Pictures.PagesOpen, Pictures.PixelsKept));
        // Wider only, the window draws the box at the same size and the same place within a pixel.
        Screen.Size = new(2056, 1152);
        for (int frame = 0; frame <= Pictures.HeldStillAfter + 1; frame++)
        {
            stage.Frame();
            renderer.Capture().Dispose();
        }

        Assert.Equal((1, 2304L * 2304), (Pictures.PagesOpen, Pictures.PixelsKept));
        Assert.Null(FrameComparison.DifferencesFromLive(renderer));
    }

    [Fact]
    public void Rooms_taken_and_given_back_in_any_order_never_overlap_and_an_emptied_page_is_whole_again()
    {
        const int Side = 512;
        using var page = PicturePage.Open(null, Side)!;
        var random = new Random(7);
        var taken = new List<SKRectI>();
        for (int step = 0; step < 5000; step++)
        {
            if (taken.Count > 0 && random.Next(3) == 0)
            {
                int i = random.Next(taken.Count);
                page.Give(taken[i]);
                taken.RemoveAt(i);
                continue;
            }

            // Widths and heights that leave odd gaps, some the whole width of the page.
            int width = random.Next(8) == 0 ? Side : random.Next(1, Side / 2), height = random.Next(1, 90);
            if (!page.TryTake(width, height, out var cell)) continue;
            Assert.Equal((width, height), (cell.Width, cell.Height));
            Assert.True(SKRectI.Create(Side, Side).Contains(cell), $"{cell} leaves the page");
            Assert.DoesNotContain(taken, other => other.IntersectsWith(cell));
            taken.Add(cell);
        }

        Assert.Equal(taken.Count, page.Cells);
        foreach (var cell in taken) page.Give(cell);
        Assert.Equal(0, page.Cells);
        Assert.True(page.TryTake(Side, Side, out _));
    }

    [Fact]
    public void A_picture_made_again_at_its_size_keeps_its_room_and_its_page()
    {
        // Alone on its page, a box given back its room before taking new room would empty the page and open another each time.
        var box = Stage.Object(Stage.Layer(), default, new(120, 40)).Add(new Image
        {
            Box = new Box { Cut = 6, Edge = 1, EdgeColor = Color.White },
            Color = Color.Blue,
        });
        using var renderer = new Renderer();
        long pagesBefore = Pictures.PagesMade, madeBefore = Pictures.Made;
        for (int round = 0; round < 5; round++)
        {
            box.Color = box.Color with { R = (byte)(40 * round) };
            for (int frame = 0; frame <= Pictures.HeldStillAfter; frame++)
            {
                stage.Frame();
                renderer.Capture().Dispose();
            }
        }

        Assert.Equal((madeBefore + 5, pagesBefore + 1, 1, 1), (Pictures.Made, Pictures.PagesMade, Pictures.PagesOpen, Pictures.Count));
        Assert.Null(FrameComparison.DifferencesFromLive(renderer));
    }

    [Fact]
    public void Pictures_on_one_page_keep_their_own_pixels_as_their_neighbours_are_made_again()
    {
        // Boxes of several heights share the page; every few frames some change size or colour and are made again in new room,
        // while the others are laid from the page as it was changed around them.
        var layer = Stage.Layer();
        var boxes = Enumerable.Range(0, 24).Select(i => Stage.Object(layer, new(-560 + 95 * (i % 12), -200 + 160 * (i / 12)),
            new(40 + 7 * i % 50, 30 + 13 * i % 70)).Add(new Image
            {
                Box = new Box { Cut = 6, Edge = 1, EdgeColor = Color.White },
                Color = new Color((byte)(10 * i), 90, 200)
            }).Owner).ToList();
        using var renderer = new Renderer();
        for (int round = 0; round < 8; round++)
        {
            for (int i = round % 3; i < boxes.Count; i += 3)
            {
                var image = boxes[i].Get<Image>()!;
                if (round % 2 == 0) boxes[i].Size = new(boxes[i].Size.Y, boxes[i].Size.X);
                else image.Color = image.Color with { G = (byte)(image.Color.G + 40) };
            }

            for (int frame = 0; frame <= Pictures.HeldStillAfter; frame++)
            {
                stage.Frame();
                renderer.Capture().Dispose();
            }

            Assert.Equal(1, Pictures.PagesOpen);
            Assert.Null(FrameComparison.DifferencesFromLive(renderer));
        }
    }
}
