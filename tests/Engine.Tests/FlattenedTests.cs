/*
 * Checks that a Flattened component, which draws the still graphics under its object from kept
 * pictures, gives the same frame as drawing them one by one. A test builds a Rooms, draws until
 * the pictures have formed, and then compares a capture made with the component to one made with
 * it disabled. Its counters Pictured, Runs and Remakes, and the total Pictures.Made, show how the
 * graphics were grouped and what was made again, which the pixels alone do not tell.
 */
using SkiaSharp;

namespace Gatewake.Engine.Tests;

public sealed class FlattenedTests : IDisposable
{
    /// <summary>A picture laid over the window blends its smoothed edges a little differently from the graphics one by one.</summary>
    const int Tolerance = 3;

    /// <summary>
    /// The theory receives only the key, because a string names its test case readably and a
    /// delegate does not. Each action gets a scene whose four graphics are already pictured.
    /// </summary>
    static readonly Dictionary<string, Action<Rooms>> Changes = new()
    {
        ["colour"] = rooms => rooms.Cover.Color = Color.Blue,
        ["shape"] = rooms => rooms.Cover.Box = Box.Round,
        ["fill"] = rooms => rooms.Cover.FillAmount = 0.5f,
        ["graphic switched off"] = rooms => rooms.Cover.Enabled = false,
        ["moved"] = rooms => rooms.Icon.Owner.LocalPosition += new Vector2(0.4f, 0),
        ["resized"] = rooms => rooms.Icon.Owner.Size = new Vector2(1, 0.5f),
        ["pivot"] = rooms => rooms.Icon.Owner.Pivot = Align.BottomLeft,
        ["hidden"] = rooms => rooms.Icon.SetActive(false),
        ["destroyed"] = rooms => rooms.Cover.Owner.Destroy(),
        ["added"] = rooms => Stage.Block(rooms.Inside, new(0.5f, 0.5f), new(1, 1), Color.Cyan),
        ["reordered"] = rooms => rooms.Cover.Owner.SiblingIndex = 0,
        ["faded"] = rooms => rooms.Inside.Require<AlphaGroup>().Alpha = 0.5f,
        ["view moved"] = _ => Camera.Main!.Owner.LocalPosition += new Vector2(0.3f, 0.1f),
        ["view zoomed"] = _ => Camera.Main!.Zoom = 4,
    };

    /// <summary>
    /// xUnit makes a new instance of the class for every case, so no scene, camera position or zoom
    /// set by one case is carried over in this field to the next.
    /// </summary>
    readonly Stage stage = new();

    /// <summary>
    /// MemberData needs a static member. Since the names come from the dictionary, a new entry
    /// there becomes a case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_under_the_picture_shows_in_the_next_frame(string change)
    {
        var rooms = new Rooms();
        using var renderer = new Renderer();
        // One frame beyond the threshold lets the pictures form. The three further still frames
        // must then leave Remakes as it was, or the pictures would save nothing.
        Draw(renderer, Pictures.HeldStillAfter + 1);
        int made = rooms.Flattened.Remakes;
        Draw(renderer, 3);
        Assert.Equal(made, rooms.Flattened.Remakes);
        // The four are the hull, the floor, the cover and the icon.
        Assert.Equal(4, rooms.Flattened.Pictured);

        Changes[change](rooms);
        // The world advances without being drawn, so the capture in the assertion is the first one
        // after the change and a stale picture would show in it.
        stage.Frame();
        AssertDrawnAsWithoutThePicture(renderer, rooms);
    }

    [Fact]
    public void What_moves_stays_live_between_the_pictures_of_what_is_drawn_before_and_after_it()
    {
        var rooms = new Rooms();
        using var renderer = new Renderer();
        for (int frame = 0; frame < 2 * Pictures.HeldStillAfter; frame++)
        {
            // A shift of 0.01 at every frame keeps the floor from ever counting as still, while
            // the other three pass the threshold halfway through the loop.
            rooms.Floor.Owner.LocalPosition = new Vector2(-1 + 0.01f * frame, 0);
            Draw(renderer, 1);
        }

        // The hull is pictured under the moving floor, and the cover over it with its icon in a second picture drawn after it.
        Assert.Equal((3, 2), (rooms.Flattened.Pictured, rooms.Flattened.Runs));

        // A change in the second picture makes that one again and keeps the hull's.
        long made = Pictures.Made;
        // The recoloured icon has to hold still anew, so Pictured falls from 3 to 2: the hull in
        // one run and the cover in the other. Only the cover's picture is made again, hence made +
        // 1.
        rooms.Icon.Color = Color.Blue;
        rooms.Floor.Owner.LocalPosition += new Vector2(0.01f, 0);
        Draw(renderer, 1);
        Assert.Equal((made + 1, 2, 2), (Pictures.Made, rooms.Flattened.Pictured, rooms.Flattened.Runs));
        AssertDrawnAsWithoutThePicture(renderer, rooms);
    }

    [Fact]
    public void Still_graphics_that_lie_far_apart_after_a_live_one_are_drawn_live()
    {
        // A picture of the two corners would fill the whole hull, clear parts too.
        var rooms = new Rooms();
        // Each block is 0.3 wide, but together they span x from -2.95 to 2.95 and y from -1.95 to
        // 1.95. That is 5.9 by 3.9 in a hull of 6 by 4, for 0.18 square units of colour.
        Stage.Block(rooms.Inside, new(-2.8f, 1.8f), new(0.3f, 0.3f), Color.Blue);
        Stage.Block(rooms.Inside, new(2.8f, -1.8f), new(0.3f, 0.3f), Color.Blue);
        using var renderer = new Renderer();
        for (int frame = 0; frame < 2 * Pictures.HeldStillAfter; frame++)
        {
            // The icon starts from its usual place and never rests. The corner blocks were added
            // after it, so they are drawn later and cannot join a picture made before it.
            rooms.Icon.Owner.LocalPosition = new Vector2(-0.5f + 0.01f * frame, 0.5f);
            Draw(renderer, 1);
        }

        Assert.Equal((3, 2), (rooms.Flattened.Pictured, rooms.Flattened.Runs));
        AssertDrawnAsWithoutThePicture(renderer, rooms);
    }

    [Fact]
    public void A_picture_dropped_with_its_hidden_object_comes_back_whole_and_a_freed_graphic_rejoins_it()
    {
        var rooms = new Rooms();
        using var renderer = new Renderer();
        Draw(renderer, Pictures.HeldStillAfter + 1);
        // The frame drawn while the object is hidden matters, as it gives the renderer the
        // occasion to drop the picture. After the return a single frame must bring all four
        // graphics back, without another wait for stillness.
        rooms.Flattened.Owner.SetActive(false);
        Draw(renderer, 1);
        rooms.Flattened.Owner.SetActive(true);
        Draw(renderer, 1);
        Assert.Equal(4, rooms.Flattened.Pictured);

        // A block that moves under the rooms parts the pictures around it, and once it has gone they are one again.
        var mover = Stage.Block(rooms.Inside, new(-1, 0), new(1, 1), Color.Blue);
        // As first child of Inside the block is drawn after the hull and before the floor, which
        // splits the four pictured graphics into one and three.
        mover.Owner.SiblingIndex = 0;
        for (int frame = 0; frame < 3; frame++)
        {
            mover.Owner.LocalPosition += new Vector2(0.01f, 0);
            Draw(renderer, 1);
        }

        Assert.Equal((4, 2), (rooms.Flattened.Pictured, rooms.Flattened.Runs));
        mover.Owner.Destroy();
        Draw(renderer, Pictures.HeldStillAfter);
        Assert.Equal((4, 1), (rooms.Flattened.Pictured, rooms.Flattened.Runs));
    }

    [Fact]
    public void A_recoloured_sprite_is_pictured_again_when_its_colours_change_and_added_light_stays_live()
    {
        // Light adds to a grey behind the ship differently from how a picture holding it would cover that grey.
        Stage.Block(Stage.Object(), default, new(10, 8), Color.Grey);
        var rooms = new Rooms();
        var tinted = Stage.Object(rooms.Inside, new(2, 1), new(1, 1));
        tinted.Add(new Image { Sprite = Sprite.Glow, Material = Shading.Material });
        var shading = tinted.Add(new Shading());
        // Centred on the hull's corner at (3, 2), the light covers x from 2 to 4 and y from 1 to
        // 3, so part of it falls on the grey behind the ship.
        Stage.Object(rooms.Inside, new(3, 2), new(2, 2)).Add(new Image { Sprite = Sprite.Glow, Additive = true });
        using var renderer = new Renderer();
        Draw(renderer, Pictures.HeldStillAfter + 1);
        // Four graphics of the rooms and the tinted glow. The additive glow is not counted.
        Assert.Equal(5, rooms.Flattened.Pictured);

        shading.Share = 0.3f;
        stage.Frame();
        AssertDrawnAsWithoutThePicture(renderer, rooms);
    }

    /// <summary>
    /// Each entry alters one property of the label that the theory builds, to a value other than
    /// its first one, such as a size of 0.7 for 0.5.
    /// </summary>
    static readonly Dictionary<string, Action<Label>> TextChanges = new()
    {
        ["text"] = label => label.Text = "Hold",
        ["colour"] = label => label.Color = Color.Blue,
        ["size"] = label => label.FontSize = 0.7f,
        ["aligned"] = label => label.Alignment = Align.Left,
        ["outlined"] = label => label.Outlined = false,
        ["emptied"] = label => label.Text = "",
    };

    public static TheoryData<string> TextChangeNames => [.. TextChanges.Keys];

    [Theory]
    [MemberData(nameof(TextChangeNames))]
    public void A_text_joins_the_picture_and_a_change_of_it_shows_in_the_next_frame(string change)
    {
        var rooms = new Rooms();
        var label = Stage.Object(rooms.Inside, new(0, 1), new(4, 1)).Add(
            new Label { Text = "Hull", FontSize = 0.5f, MinFontSize = 0.2f, Color = Color.White, Outlined = true });
        using var renderer = new Renderer();
        Draw(renderer, Pictures.HeldStillAfter + 1);
        Assert.Equal(5, rooms.Flattened.Pictured);

        TextChanges[change](label);
        stage.Frame();
        AssertDrawnAsWithoutThePicture(renderer, rooms);
    }

    [Fact]
    public void A_text_that_overflows_at_its_least_size_is_pictured_whole()
    {
        // Three lines in a rectangle for a third of one reach well past the picture's edge at the top of the hull.
        var rooms = new Rooms();
        // The rectangle runs from y 1.6 to 2, which is the hull's top edge. With a least size of
        // 0.4 the text cannot shrink enough to fit three lines into it.
        Stage.Object(rooms.Inside, new(0, 1.8f), new(4, 0.4f)).Add(
            new Label { Text = "Hull\nHull\nHull", FontSize = 0.5f, MinFontSize = 0.4f, Color = Color.White });
        using var renderer = new Renderer();
        Draw(renderer, Pictures.HeldStillAfter + 1);
        Assert.Equal(5, rooms.Flattened.Pictured);

        AssertDrawnAsWithoutThePicture(renderer, rooms);
    }

    /// <summary>The frame just drawn is the frame that the graphics make one by one.</summary>
    static void AssertDrawnAsWithoutThePicture(Renderer renderer, Rooms rooms)
    {
        // No frame runs between the two captures, so nothing but the component can differ. It
        // stays disabled afterwards, which is why a test calls this last.
        using var shown = renderer.Capture();
        rooms.Flattened.Enabled = false;
        using var expected = renderer.Capture();
        AssertAlike(expected, shown);
    }

    /// <summary>
    /// Pictures are made while rendering, so each frame is captured as well as run. The bitmap
    /// itself is not needed and is freed at once.
    /// </summary>
    void Draw(Renderer renderer, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            stage.Frame();
            renderer.Capture().Dispose();
        }
    }

    /// <summary>
    /// Compares the worst single channel, not an average, so one wrong pixel is enough to fail.
    /// Colours (200, 10, 10) and (198, 14, 10) differ by 4, which is over the tolerance. Alpha is
    /// left out.
    /// </summary>
    static void AssertAlike(SKBitmap expected, SKBitmap shown)
    {
        int worst = 0;
        (int X, int Y) at = default;
        for (int y = 0; y < expected.Height; y++)
        {
            for (int x = 0; x < expected.Width; x++)
            {
                SKColor a = expected.GetPixel(x, y), b = shown.GetPixel(x, y);
                int difference = Math.Max(
                    Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                if (difference > worst) (worst, at) = (difference, (x, y));
            }
        }

        Assert.True(worst <= Tolerance, $"{worst} off at {at}");
    }

    /// <summary>Takes a share of the red and blue away, as a mesh effect that a colour program reads.</summary>
    sealed class Shading : MeshEffect
    {
        /// <summary>
        /// The condition given last holds exactly when the share is 1, where the program returns
        /// the colour it was given.
        /// </summary>
        public static readonly Material Material = new(
            "shading", "uniform float2 uv1; half4 main(half4 c) { return half4(c.r * uv1.x, c.g, c.b * uv1.x, c.a); }",
            uv1 => uv1.X == 1);

        /// <summary>
        /// The part of red and blue that is kept: at 0.3 a red of 1 becomes 0.3, and green stays.
        /// The setter marks the mesh as stale so that ModifyMesh runs with the new value, while the
        /// initializer fills the field without calling the setter.
        /// </summary>
        public float Share
        {
            get;
            set
            {
                field = value;
                Image?.SetVerticesDirty();
            }
        } = 1;

        /// <summary>
        /// Every vertex gets the same value, so the program reads one constant share across the
        /// whole image.
        /// </summary>
        public override void ModifyMesh(Span<Vertex> vertices) => vertices.Fill(new Vertex(new Vector2(Share, 0)));
    }

    /// <summary>A hull with a floor, a cover over it and an icon on the cover, in world units.</summary>
    sealed class Rooms
    {
        public readonly Flattened Flattened;
        public readonly SceneObject Inside;
        public readonly Image Floor, Cover, Icon;

        /// <summary>
        /// The order of creation is the order of drawing: hull, floor, cover, icon. The cover
        /// overlaps the floor and is translucent, so a wrong order or a stale floor shows through
        /// it. The icon is the cover's sibling, not its child, and outlives it when the cover is
        /// destroyed.
        /// </summary>
        public Rooms()
        {
            var body = Stage.Object(size: new(6, 4));
            Flattened = body.Add(new Flattened());
            Stage.Block(body, default, new(6, 4), Color.Grey);
            Inside = Stage.Object(body, size: new(6, 4));
            Inside.Add(new AlphaGroup());
            Floor = Stage.Block(Inside, new(-1, 0), new(2, 2), Color.Red);
            Cover = Stage.Block(Inside, new(-0.5f, 0.5f), new(2, 2), Color.Green with { A = 200 });
            Icon = Stage.Block(Inside, new(-0.5f, 0.5f), new(1, 1), Color.Yellow);
        }
    }
}
