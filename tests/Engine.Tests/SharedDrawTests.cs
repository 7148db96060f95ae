using SkiaSharp;

namespace Gatewake.Engine.Tests;

public sealed class SharedDrawTests : IDisposable
{
    readonly Stage stage = new();

    public SharedDrawTests() => Pictures.ForgetAll();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A sky, a box laid from its picture in bands, a faded group with a box faded as a layer, a sprite under a wedge, a clipped
    /// panel and a sheet of particles over all: each large enough to be shared, where a band drawn past a clip would show.
    /// </summary>
    static void BuildScene(Sprite sprite)
    {
        var layer = Stage.Layer();
        Stage.Object(layer, default, new(1280, 720)).Add(new Image { Sprite = sprite, Color = new Color(60, 80, 200) });
        // Filled to a third from the left, its picture is mostly clear and laid in bands.
        Stage.Object(layer, new(-250, 60), new(400, 300))
            .Add(new Image { Box = new Box { Cut = 6 }, Color = new Color(200, 180, 40), FillAmount = 0.35f });
        var faded = Stage.Object(layer, new(300, 100));
        faded.Add(new AlphaGroup { Alpha = 0.5f });
        Stage.Object(faded, default, new(300, 300)).Add(new Image { Sprite = sprite });
        Stage.Object(faded, default, new(200, 200))
            .Add(new Image { Box = new Box { Edge = 3, EdgeColor = Color.White }, Color = new Color(240, 60, 60) });
        // Filled clockwise, its clip is a wedge.
        Stage.Object(layer, new(-300, -150), new(400, 300))
            .Add(new Image { Sprite = sprite, Color = new Color(240, 140, 40), FillAmount = 0.6f, FillMode = FillMode.Clockwise });
        var panel = Stage.Object(layer, new(300, -200), new(400, 200));
        panel.ClipsChildren = true;
        Stage.Object(panel, new(100, 50), new(500, 300)).Add(new Image { Sprite = sprite, Color = new Color(60, 240, 120) });
        Stage.Object(layer, default, new(1200, 700)).Add(new Particles
        {
            Burst = 400,
            StartLifetime = 100,
            Size = new(6, 30),
            StartDistance = new(0, 600),
            Additive = true,
        });
    }

    [Fact]
    public void A_frame_shared_among_threads_is_the_frame_drawn_on_one()
    {
        using var package = Package.Open("test", new TestPackage().Sprite("sky", 8, 8, SKColors.White).ToBytes())!;
        BuildScene(package.LoadSprites()[0]);
        using var renderer = new Renderer();
        for (int i = 0; i < 3 * Flattened.SteadyFrames; i++)
        {
            stage.Frame();
            renderer.Capture().Dispose();
        }

        long before = Renderer.SharedDraws;
        using var shared = renderer.Capture();
        long sharedDraws = Renderer.SharedDraws - before;
        using var alone = new SKBitmap(shared.Info);
        using (var canvas = new SKCanvas(alone)) renderer.Draw(canvas);

        Assert.Equal(before + sharedDraws, Renderer.SharedDraws);
        Assert.InRange(sharedDraws, Environment.ProcessorCount > 1 ? 4 : 0, 100);
        Assert.True(Pictures.Banded > 0, "the box is laid in bands");
        Assert.Equal(0, FrameComparison.Measure(alone, shared).Worst);
    }

    [Fact]
    public void A_snapshot_of_the_window_keeps_the_frame_it_was_taken_of()
    {
        // The next frame is drawn into the window's memory from other threads, where the surface cannot see it.
        var sky = Stage.Block(Stage.Layer(), default, new(1280, 720), Color.Blue);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var renderer = new Renderer();
        stage.Frame();
        renderer.Draw(surface);
        using var first = surface.Snapshot();

        sky.Color = Color.Red;
        stage.Frame();
        renderer.Draw(surface);

        using var kept = SKBitmap.FromImage(first);
        using var now = SKBitmap.FromImage(surface.Snapshot());
        Assert.All(new[] { (10, 10), (640, 360), (1270, 710) }, p =>
        {
            Assert.Equal(SKColors.Blue, kept.GetPixel(p.Item1, p.Item2));
            Assert.Equal(SKColors.Red, now.GetPixel(p.Item1, p.Item2));
        });
    }

    [Fact]
    public void A_sheet_of_turned_copies_is_parted_between_them()
    {
        // Solid to their sides, a copy cut by the edge between two bands would show a side a pixel off along it.
        using var package = Package.Open("test", new TestPackage().Sprite("chip", 8, 8, SKColors.White).ToBytes())!;
        var chip = package.LoadSprites()[0];
        var layer = Stage.Layer();
        // Strewn along the rows where the window would be parted in thirds.
        foreach (float y in new[] { 120f, -120f })
        {
            Stage.Object(layer, new(0, y), new(1200, 60)).Add(new Particles
            {
                Texture = chip,
                Burst = 200,
                StartLifetime = 100,
                // All turned alike, so that rows worked out wrong for their corners would not be made up for by others.
                Direction = 30,
                Size = 30,
                Fade = (0, 0),
                Additive = true,
            });
        }

        using var renderer = new Renderer();
        stage.Frame();
        long before = Renderer.SharedDraws;
        using var shared = renderer.Capture();
        long sharedDraws = Renderer.SharedDraws - before;
        using var alone = new SKBitmap(shared.Info);
        using (var canvas = new SKCanvas(alone)) renderer.Draw(canvas);

        // Each emitter's sheets of 128 and 64 copies.
        Assert.InRange(sharedDraws, Environment.ProcessorCount > 1 ? 4 : 0, 100);
        Assert.Equal(0, FrameComparison.Measure(alone, shared).Worst);
    }
}
