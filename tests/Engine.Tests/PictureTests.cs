using SkiaSharp;

namespace Gatewake.Engine.Tests;

public sealed class PictureTests : IDisposable
{
    /// <summary>Draws in which what holds still is pictured, with one to spare.</summary>
    const int Still = Pictures.HeldStillAfter + 1;

    readonly Stage stage = new();

    public PictureTests() => Pictures.ForgetAll();

    public void Dispose()
    {
        Pictures.Budget = null;
        Screen.Size = Screen.ReferenceSize;
        stage.Dispose();
    }

    [Fact]
    public void A_full_budget_gives_up_the_pictures_used_longest_ago_and_keeps_those_in_use()
    {
        // Room for three of the five boxes: the two that find none are drawn live, and the three stay made.
        var layer = Stage.Layer();
        var boxes = Enumerable.Range(0, 5).Select(i => Stage.Object(layer, new(-500 + 220 * i, 0), new(100, 100))
            .Add(new Image { Box = new Box { Cut = 12 }, Color = Color.Yellow })).ToList();
        using var renderer = new Renderer();
        Pictures.Budget = 3 * 110 * 110;
        Draw(renderer, Still);
        long made = Pictures.Made;
        Assert.Equal(3, Pictures.Count);
        Draw(renderer, 5);
        Assert.Equal(made, Pictures.Made);
        AssertDrawnAsLive(renderer);

        // The first two go out of sight; the two that were live take their room, and the third keeps its picture.
        boxes[0].SetActive(false);
        boxes[1].SetActive(false);
        Draw(renderer, 3);
        Assert.Equal(made + 2, Pictures.Made);
        Assert.Equal(3, Pictures.Count);
        Draw(renderer, 5);
        Assert.Equal(made + 2, Pictures.Made);
        AssertDrawnAsLive(renderer);
    }

    [Fact]
    public void A_disposed_sprite_leaves_its_backing_alone_on_screen_and_its_recoloured_pixels_go_with_it()
    {
        using var package = Package.Open("test", new TestPackage().Sprite("sky", 8, 8, SKColors.Red).ToBytes())!;
        var sky = package.LoadSprites()[0];
        var layer = Stage.Layer();
        Stage.Object(layer, default, new(200, 200)).Add(new Image { Sprite = sky, Still = true, Backing = Color.Blue });
        var ship = Stage.Object(layer, new(400, 0), new(64, 64));
        ship.Add(new Image { Sprite = sky, Material = Swap.Material });
        ship.Add(new Swap());
        using var renderer = new Renderer();
        Draw(renderer, 2);
        Assert.Equal(255, Stage.PixelAt(0, 0).R);
        Assert.Equal(255, Stage.PixelAt(400, 0).G);
        long pixels = Pictures.PixelsKept;

        // The backing's copy is made again without the sprite; the recoloured sprite has nothing left to picture.
        sky.Dispose();
        Draw(renderer, 1);
        Assert.Equal(new Color(0, 0, 255), Stage.PixelAt(0, 0));
        Assert.Equal(pixels - 8 * 8, Pictures.PixelsKept);
    }

    [Fact]
    public void A_box_and_a_still_sprite_that_join_a_flattened_picture_give_up_their_own()
    {
        using var package = Package.Open("test", new TestPackage().Sprite("sky", 8, 8, SKColors.Red).ToBytes())!;
        var block = Stage.Object(Stage.Layer(), default, new(400, 300));
        Stage.Object(block, new(-100, 0), new(150, 100)).Add(new Image { Box = new Box { Cut = 12 }, Color = Color.Yellow });
        Stage.Object(block, new(100, 0), new(150, 100))
            .Add(new Image { Sprite = package.LoadSprites()[0], Still = true, Backing = Color.Blue });
        using var renderer = new Renderer();
        Draw(renderer, Still);
        Assert.Equal(2, Pictures.Count);

        block.Add(new Flattened());
        Draw(renderer, Still);
        Assert.Equal(2, block.Get<Flattened>()!.Pictured);
        Assert.Equal(1, Pictures.Count);
        AssertDrawnAsLive(renderer);
    }

    [Fact]
    public void A_picture_that_fails_while_it_is_made_leaves_the_next_ones_to_be_made()
    {
        // A colour program that does not compile throws while its picture is being made.
        using var package = Package.Open("test", new TestPackage().Sprite("ship", 8, 8, SKColors.Red).ToBytes())!;
        var layer = Stage.Layer();
        var broken = Stage.Object(layer, new(-300, 0), new(64, 64));
        broken.Add(new Image { Sprite = package.LoadSprites()[0], Material = new("broken", "half4 main(", _ => false) });
        using var renderer = new Renderer();
        Draw(renderer, 1);
        broken.SetActive(false);
        Assert.Contains("broken does not compile", Assert.Throws<PlayException>(() => stage.Frame()).Message);

        Stage.Object(layer, new(200, 0), new(200, 100)).Add(new Image { Box = new Box { Cut = 12 }, Color = Color.Yellow });
        long made = Pictures.Made;
        Draw(renderer, Still);
        Assert.Equal(made + 1, Pictures.Made);
        Assert.Equal(1, Pictures.Count);
        AssertDrawnAsLive(renderer);
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 6)]
    // In a window of another size a box's rim falls between pixels, and its smoothed edge reaches the pixel beyond.
    [InlineData(1024, 768, 0.2f, 0.9f, 1)]
    public void A_box_with_an_edge_fades_alike_drawn_directly_and_from_its_picture(
        int windowWidth, int windowHeight, float x, float y, float edge)
    {
        Screen.Size = new(windowWidth, windowHeight);
        var group = Stage.Object(Stage.Layer());
        group.Add(new AlphaGroup { Alpha = 0.5f });
        Stage.Object(group, new(x, y), new(230.3f, 37.7f)).Add(new Image
        {
            Box = new Box { Cut = 16, Edge = edge, EdgeColor = Color.White },
            Color = new Color(20, 40, 200),
        });
        using var renderer = new Renderer();
        stage.Frame();
        using var direct = renderer.Capture();
        int made = (int)Pictures.Made;
        Draw(renderer, Still);
        using var copied = renderer.Capture();
        Assert.Equal(made + 1, Pictures.Made);
        Assert.InRange(FrameComparison.Measure(direct, copied).Worst, 0, FrameComparison.Slightly);
    }

    [Theory]
    // At a scale of 0.8 the lower cut corner of the first box falls exactly on a pixel's boundary, 452, which the sum of the
    // picture's own placement and the corner missed by a hair; inside a flattened block, and there mirrored too.
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, -1)]
    public void A_box_with_cut_corners_matches_its_live_draw_where_a_corner_falls_on_a_pixel_boundary(bool flattened, float mirror)
    {
        Screen.Size = new(1024, 768);
        var block = Stage.Object(Stage.Layer());
        if (flattened) block.Add(new Flattened());
        var button = Stage.Object(block, new(0, -73.5f), new(300, 40));
        button.LocalScale = new(mirror, 1);
        button.Add(new Image
        {
            Box = new Box { Cut = 8, Edge = 1, EdgeColor = new Color(40, 190, 230) },
            Color = new Color(20, 30, 50),
        });
        using var renderer = new Renderer();
        Draw(renderer, Still + 1);
        Assert.True(flattened ? block.Get<Flattened>()!.Pictured == 1 : Pictures.Count == 1);
        AssertDrawnAsLive(renderer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_whose_cut_corner_a_clip_crosses_is_drawn_as_it_is_live_and_one_wholly_inside_keeps_its_picture(bool flattened)
    {
        // The clip's left side falls through the rim of the wide box's upper cut corner, as a list scrolled into its frame has it.
        Screen.Size = new(1920, 1080);
        var layer = Stage.Layer();
        var frame = Stage.Object(layer, new(-7, 133.5f), new(759.33f, 300));
        frame.ClipsChildren = true;
        var block = Stage.Object(frame);
        if (flattened) block.Add(new Flattened());
        var gold = new Color(255, 185, 62);
        Stage.Object(block, default, new(760, 120))
            .Add(new Image { Box = new Box { Cut = 8, Edge = 1.6f, EdgeColor = gold }, Color = gold with { A = 41 } });
        Stage.Object(block, default, new(300, 40))
            .Add(new Image { Box = new Box { Cut = 8, Edge = 1, EdgeColor = gold }, Color = new Color(20, 30, 50) });
        using var renderer = new Renderer();
        Draw(renderer, Still + 1);
        if (flattened) Assert.Equal(2, block.Get<Flattened>()!.Pictured);
        // Drawn live while the clip cuts its run, the small box makes no picture of its own beside the run's.
        Assert.Equal(1, Pictures.Count);
        AssertDrawnAsLive(renderer);

        // Not laid while the clip cuts its run, the run's picture is in use all the same: a newcomer too wide to share a page,
        // that finds no room beside it, is drawn live, rather than the two giving each other up in turn.
        long made = Pictures.Made;
        Pictures.Budget = Pictures.PixelsKept + 100;
        var newcomer = Stage.Object(layer, new(0, -250), new(800, 60)).Add(new Image { Box = new Box { Cut = 8 }, Color = Color.Yellow });
        Draw(renderer, Still);
        Assert.Equal(made, Pictures.Made);
        newcomer.Owner.SetActive(false);
        Pictures.Budget = null;

        // Wholly seen, the run's picture kept is laid again, as the boxes stand now.
        frame.ClipsChildren = false;
        Draw(renderer, Still);
        Assert.Equal(flattened ? made : made + 1, Pictures.Made);
        AssertDrawnAsLive(renderer);
    }

    [Theory]
    [InlineData(1280, 720, 0, 0)]
    // At a scale of 0.8 the picture's sides fall between pixels, and their smoothed pixels are partly seen through.
    [InlineData(1024, 768, 0.3f, 0.6f)]
    // Faded, a backing lets what is under it through, and the sprite over it is drawn as usual.
    [InlineData(1280, 720, 0, 0, 0.5f)]
    public void A_still_sprite_matches_its_live_draw_wherever_it_falls_within_a_pixel(
        int windowWidth, int windowHeight, float x, float y, float alpha = 1)
    {
        Screen.Size = new(windowWidth, windowHeight);
        using var package = Package.Open("test", new TestPackage().Sprite("sky", 8, 8, SKColors.Red).ToBytes())!;
        var sky = package.LoadSprites()[0];
        var layer = Stage.Object(Stage.Layer());
        layer.Add(new AlphaGroup { Alpha = alpha });
        Stage.Block(layer, new(x, y), new(50, 50), Color.Yellow);
        Stage.Object(layer, new(x, y), new(201.3f, 97.1f)).Add(new Image { Sprite = sky, Still = true, Backing = Color.Blue });
        Stage.Object(layer, new(300 + x, y), new(201.3f, 97.1f)).Add(new Image { Sprite = sky, Still = true, Color = Color.Yellow });
        using var renderer = new Renderer();
        int made = (int)Pictures.Made;
        Draw(renderer, 2);
        Assert.Equal(made + (alpha < 1 ? 1 : 2), Pictures.Made);
        AssertDrawnAsLive(renderer);
    }

    [Theory]
    [InlineData(0, 0, 1280, 720, 1, 0, false)]
    [InlineData(0.3f, 0, 1280, 720, 1, 0, false)]
    [InlineData(0, 0, 1280, 720, 0.5f, 0, false)]
    [InlineData(0, 0, 1280, 720, 1, 0.5f, false)]
    [InlineData(0, 0, 1000, 600, 1, 0, false)]
    [InlineData(0, 0, 1280, 720, 1, 0, true)]
    public void The_window_is_cleared_wherever_what_is_drawn_first_does_not_cover_it(
        float x, float y, float width, float height, float alpha, float degrees, bool clipped)
    {
        using var package = Package.Open("test", new TestPackage().Sprite("sky", 8, 8, SKColors.Red).ToBytes())!;
        var sky = package.LoadSprites()[0];
        var group = Stage.Object(Stage.Layer(), default, new(600, 400));
        group.Add(new AlphaGroup { Alpha = alpha });
        group.ClipsChildren = clipped;
        var backdrop = Stage.Object(group, new(x, y), new(width, height));
        backdrop.LocalRotation = degrees;
        backdrop.Add(new Image { Sprite = sky, Still = true, Backing = Color.Blue, Additive = true });
        using var renderer = new Renderer();
        stage.Frame(2);

        // Whatever the window held before may show nowhere.
        using var overMagenta = DrawOver(renderer, SKColors.Magenta);
        using var overGreen = DrawOver(renderer, SKColors.Lime);
        Assert.Equal(0, FrameComparison.Measure(overMagenta, overGreen).Worst);
    }

    [Theory]
    [InlineData(false, 1280, 720, 0, 0)]
    [InlineData(false, 1024, 768, 0.3f, 0.6f)]
    [InlineData(true, 1280, 720, 0, 0)]
    public void A_large_sprite_of_added_light_is_copied_mirrored_and_tinted_and_laid_as_it_is_drawn_live_while_it_pulses(
        bool still, int windowWidth, int windowHeight, float x, float y)
    {
        Screen.Size = new(windowWidth, windowHeight);
        // Red on the left and green on the right, so that a copy the wrong way round shows.
        using var halves = new SKBitmap(16, 8);
        halves.Erase(SKColors.Red);
        halves.Erase(SKColors.Lime, new SKRectI(8, 0, 16, 8));
        using var png = halves.Encode(SKEncodedImageFormat.Png, 100);
        using var package = Package.Open("test", new TestPackage().File("sprites/bubble.png", png.ToArray()).ToBytes())!;
        var layer = Stage.Layer();
        Stage.Block(layer, default, new(900, 600), new Color(30, 30, 90));
        var facingLeft = Stage.Object(layer, new(x, y));
        facingLeft.LocalScale = new(-1, 1);
        var bubble = Stage.Object(facingLeft, default, new(401.3f, 297.7f)).Add(new Image
        {
            Sprite = package.LoadSprites()[0],
            Additive = true,
            Still = still,
            Color = new Color(90, 185, 255).WithAlpha(0.25f),
        });
        using var renderer = new Renderer();
        Draw(renderer, Still);
        long made = Pictures.Made;
        Assert.Equal(1, Pictures.Count);
        for (int frame = 0; frame < 4; frame++)
        {
            bubble.Color = bubble.Color.WithAlpha(0.1f + 0.2f * frame);
            stage.Frame();
            AssertDrawnAsLive(renderer);
        }

        Assert.Equal(made, Pictures.Made);
    }

    [Fact]
    public void A_small_or_moving_sprite_of_added_light_is_drawn_live()
    {
        using var package = Package.Open("test", new TestPackage().Sprite("glow", 8, 8, SKColors.Orange).ToBytes())!;
        var glow = package.LoadSprites()[0];
        var layer = Stage.Layer();
        Stage.Object(layer, new(-300, 0), new(100, 100)).Add(new Image { Sprite = glow, Additive = true });
        var moving = Stage.Object(layer, new(200, 0), new(400, 300));
        moving.Add(new Image { Sprite = glow, Additive = true });
        using var renderer = new Renderer();
        for (int frame = 0; frame < Still; frame++)
        {
            moving.LocalPosition += new Vector2(0.5f, 0);
            stage.Frame();
            renderer.Capture().Dispose();
        }

        Assert.Equal(0, Pictures.Count);
    }

    [Fact]
    public void A_much_reduced_sprite_in_a_flattened_block_covers_the_pixels_that_it_covers_live()
    {
        // At a scale of 0.8 each icon's sides fall on pixels' centres, where the float sums of the picture's placement and of the
        // window's differ by a hair: one of them would take in a row or column of the icon's outermost pixels and the other not.
        Screen.Size = new(1024, 768);
        using var package = Package.Open("test", new TestPackage().Sprite("icon", 128, 128, SKColors.White).ToBytes())!;
        var icon = package.LoadSprites()[0];
        var block = Stage.Object(Stage.Layer());
        block.Add(new Flattened());
        for (int i = 0; i < 64; i++)
        {
            // Whole pixels apart, a pixel's centre from the middle of the window, and half the icon's width to the side.
            Stage.Object(block, new(1.25f * (40 * (i % 16) - 300.5f) + 18, 1.25f * (40 * (i / 16) - 60.5f) + 18), new(36, 36))
                .Add(new Image { Sprite = icon, Color = new Color(60, 200, 240) });
        }

        using var renderer = new Renderer();
        Draw(renderer, Pictures.HeldStillAfter + 2);
        Assert.Equal(64, block.Get<Flattened>()!.Pictured);
        AssertDrawnAsLive(renderer);
    }

    [Fact]
    public void Particles_hand_over_only_the_living()
    {
        // A burst fills the sheet with two hundred; once it has died, only the stream's few are left.
        var particles = Stage.Object(Stage.Layer(), default, new(10, 10))
            .Add(new Particles { Burst = 200, Rate = 5, StartLifetime = 1, Size = 8 });
        using var renderer = new Renderer();
        stage.Frame(30);
        renderer.Capture().Dispose();
        Assert.InRange(particles.QuadsSubmitted, 200, 210);
        stage.Frame(60);
        renderer.Capture().Dispose();
        Assert.InRange(particles.QuadsSubmitted, 1, 6);
    }

    void Draw(Renderer renderer, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            stage.Frame();
            renderer.Capture().Dispose();
        }
    }

    static SKBitmap DrawOver(Renderer renderer, SKColor leftover)
    {
        var frame = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        frame.Erase(leftover);
        using var canvas = new SKCanvas(frame);
        renderer.Draw(canvas);
        return frame;
    }

    static void AssertDrawnAsLive(Renderer renderer) => Assert.Null(FrameComparison.DifferencesFromLive(renderer));

    /// <summary>Turns red to green, as a mesh effect that a colour program reads.</summary>
    sealed class Swap : MeshEffect
    {
        public static readonly Material Material = new(
            "swap", "uniform float2 uv1; half4 main(half4 c) { return half4(c.g, c.r * uv1.x, c.b, c.a); }", _ => false);

        public override void ModifyMesh(Span<Vertex> vertices) => vertices.Fill(new Vertex(new Vector2(1, 0)));
    }
}
