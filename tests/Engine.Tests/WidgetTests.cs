/*
 * Tests the interface widgets from the outside: input goes in through the stage, and results are
 * read from probe notes, widget properties or drawn pixels. Pointer positions count from the
 * window's bottom left corner, while block positions and PixelAt count from the centre, so Middle
 * links the two. Layout and pointer targets follow from the frames run, which is why several tests
 * run one after building their objects. Notes made while objects start up are cleared before the
 * part that a test compares in full.
 */
using SkiaSharp;

namespace Gatewake.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    static readonly Vector2 Middle = Screen.ReferenceSize / 2;

    readonly Stage stage = new();
    readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_pointer_goes_to_the_topmost_target_and_a_panel_shields_the_rest()
    {
        // The panel catches the pointer but has no probe, so what it takes leaves no note.
        var panel = Stage.Block(Stage.Layer(order: 2), default, new(100, 100));
        Stage.Block(panel.Owner, new(30, 0), new(20, 20)).Owner.Add(new Probe(calls, "top "));
        // This canvas is seen through the camera, so its block is sized in world units; it lies
        // behind the panel and shows past its sides.
        var world = Stage.Object().Add(new Canvas(1) { Camera = Camera.Main });
        Stage.Block(world.Owner, default, new(4, 4)).Owner.Add(new Probe(calls, "ship "));
        stage.Frame();
        calls.Clear();

        // Lands on the bare panel with the ship right behind it: a "ship" note here would mean
        // that the click went through.
        stage.ClickAt(Middle);
        stage.ClickAt(Middle + new Vector2(30, 0), MouseButton.Right);
        stage.ClickAt(Middle + new Vector2(100, 0));
        // The pointer is already over the ship, so no second "ship enter" comes. Released over
        // another target, the drag clicks neither.
        stage.Drag(Middle + new Vector2(100, 0), Middle + new Vector2(30, 0));
        Assert.Equal(
            ["top enter", "top Right click", "top exit", "ship enter", "ship Left click", "ship exit", "top enter"], calls);
    }

    [Fact]
    public void The_second_half_of_a_double_click_does_not_reach_what_the_first_half_uncovered()
    {
        Stage.Block(Stage.Layer(order: 1), default, new(40, 40)).Owner.Add(new Probe(calls, "room "));
        var dialog = Stage.Block(Stage.Layer(order: 2), default, new(100, 100)).Owner;
        // Closes the dialog from within its own click, so the room is uncovered before the second
        // half of the double click is handled.
        dialog.Add(new Probe(calls, "dialog ") { Clicked = () => dialog.SetActive(false) });
        stage.MoveTo(Middle);
        calls.Clear();

        DoubleClick();
        // The room is entered but not clicked: the second half is dropped.
        Assert.Equal(["dialog Left click", "dialog disable", "dialog exit", "room enter"], calls);

        // Later, or as a double click on what stays under the pointer, every click counts.
        calls.Clear();
        // Long enough for the next click to count as a new one. That click and the two halves
        // after it make the three expected.
        stage.Run(0.3f);
        stage.ClickAt(Middle);
        DoubleClick();
        Assert.Equal(["room Left click", "room Left click", "room Left click"], calls);
    }

    /// <summary>Both halves queued at once, as the window may hand over a quick click.</summary>
    void DoubleClick()
    {
        // No frame runs between the halves, so both wait in the queue together; the frames after
        // the loop give the engine time to work through them.
        for (int i = 0; i < 2; i++)
        {
            InputFeed.PressMouse(MouseButton.Left);
            InputFeed.ReleaseMouse(MouseButton.Left);
        }
        stage.Frame(4);
    }

    [Fact]
    public void A_list_scrolls_to_its_last_entry_and_clips_the_rest()
    {
        var list = new SceneObject().Add(new ListLayout { Vertical = true, Gap = 10 });
        // ToList builds the blocks here, once; left lazy, the query would make new ones each time
        // it was read.
        var entries = Enumerable.Range(0, 20)
            .Select(i => Stage.Block(list.Owner, default, new(80, 40)).Owner.Add(new Probe(calls, $"{i} "))).ToList();
        var view = Stage.Block(Stage.Layer(), default, new(100, 200), Color.Blue).Owner.AddChildren(list)
            .Add(new ScrollView(list.Owner));
        stage.Frame();
        // Entry 5 starts 5 * 50 = 250 below the top of the list, past the view's height of 200.
        Assert.False(HeadlessHost.CanReach(entries[5]));
        // Entry 4 runs from 200 to 240 below the top, which is -100 to -140 from the centre.
        // Unclipped, it would be white here.
        Assert.NotEqual(Color.White, Stage.PixelAt(0, -120));

        stage.Click(entries[^1]);
        stage.Wheel(-50);
        Assert.Contains("19 Left click", calls);
        // Twenty entries at a pitch of 50, less the gap after the last, are 990 high; less the
        // view's 200, the furthest offset is 790, where the large wheel turn has to stop.
        Assert.Equal(20 * 50 - 10 - 200, view.Offset);
    }

    [Fact]
    public void An_input_field_keeps_keys_from_the_game_until_it_is_left()
    {
        Input.Bind("Pause", Key.Space);
        var box = Stage.Block(Stage.Layer(), default, new(200, 40)).Owner;
        var field = box.Add(new InputField(Stage.Object(box).Add<Label>(), Stage.Object(box)));
        stage.Click(field);
        stage.Type("Заря<1");
        stage.Press(Key.Backspace);
        stage.Press(Key.Space);
        Assert.False(Input.Pressed("Pause"));
        // The "<" is not taken in, Backspace removes the 1, and the press of Space adds no blank.
        Assert.Equal("Заря", field.Text);

        // A click near the window's corner, outside the box, leaves the field, and the same key
        // then reaches the game.
        stage.ClickAt(Vector2.One);
        stage.Press(Key.Space);
        Assert.True(Input.Pressed("Pause"));
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_end()
    {
        var slider = Stage.Block(Stage.Layer(), default, new(200, 20)).Owner.Add(new Slider(-40, 0));
        stage.ClickAt(Middle + new Vector2(50, 0));
        // 50 right of the middle is 150 of 200 along, or 0.75, and -40 + 0.75 * 40 = -10.
        Assert.Equal(-10, slider.Value, tolerance: 0.01f);
        // Ends far to the right of the slider and above it: the drag keeps hold, and the value
        // stops at its upper end.
        stage.Drag(Middle, Middle + new Vector2(400, 90));
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void Text_wraps_then_shrinks_and_its_tags_take_no_room()
    {
        var label = Stage.Object(Stage.Layer(), size: new(300, 200)).Add(new Label { Text = "Щиты holding", FontSize = 30 });
        // Measured without tags, as the yardstick for the sizes below.
        var plain = label.TextSize;
        label.Text = "<color=red>Щиты</color> <color=#00FF00FF>holding</color>";
        Assert.Equal(plain, label.TextSize);
        Assert.False(label.HasMissingGlyph);

        // Too narrow for one line, so the text wraps into two.
        label.Owner.Width = plain.X * 0.7f;
        Assert.Equal(2 * plain.Y, label.TextSize.Y);
        // With room for just one line's height the text has to shrink to fit; the tiny size set
        // next is too small even for that.
        label.Owner.Height = plain.Y;
        Assert.False(label.Overflows);
        label.Owner.Size = new(30, 10);
        Assert.True(label.Overflows);
    }

    /// <summary>
    /// On a bar 200 pixels wide, 66 pips are 3.03 pixels apart and still drawn singly, while 67 are
    /// 2.99 apart and merge. The last case is half filled, which still covers the stretch looked
    /// at.
    /// </summary>
    [Theory]
    [InlineData(10, 1, false)]
    [InlineData(66, 1, false)]
    [InlineData(67, 1, true)]
    [InlineData(int.MaxValue, 0.5f, true)]
    public void Pips_too_many_to_tell_apart_make_one_plain_bar(int pips, float fill, bool plain)
    {
        var gauge = Stage.Block(Stage.Layer(), default, new(200, 20), Color.Red);
        gauge.Box = new Box { Segments = pips };
        gauge.FillAmount = fill;

        // The first fifth of the bar holds a gap between two pips at any count of pips that is drawn as pips: the widest
        // pitch there is that of ten pips, about 20 pixels.
        using var frame = Stage.Capture();
        int left = frame.Width / 2 - 100, middle = frame.Height / 2;
        // Starts one pixel in from the bar's left side; a single pixel of another colour, as in a
        // gap, makes this false.
        bool allRed = Enumerable.Range(left + 1, 40).All(x => frame.GetPixel(x, middle) == new SKColor(255, 0, 0));
        Assert.Equal(plain, allRed);
    }

    [Fact]
    public void Drawing_follows_order_fill_mirroring_and_group_alpha()
    {
        var bar = Stage.Block(Stage.Layer(order: 5), default, new(200, 20), Color.Red);
        Stage.Block(Stage.Layer(order: 1), default, new(200, 20), Color.Blue);
        bar.FillAmount = 0.25f;
        // A quarter of the bar covers -100 to -50, so red shows at -80 and the lower layer's blue
        // at 80. The red bar was made first, so it is the order number that puts it on top.
        Assert.Equal((Color.Red, Color.Blue), (Stage.PixelAt(-80, 0), Stage.PixelAt(80, 0)));

        // Mirrored, the filled quarter moves to 50 to 100.
        bar.Owner.LocalScale = new(-1, 1);
        // The group sits on the red bar's layer alone: the blue stays full, and red at half
        // strength comes to about 128.
        bar.Owner.Parent!.Add(new AlphaGroup { Alpha = 0.5f });
        Assert.Equal(Color.Blue, Stage.PixelAt(-80, 0));
        Assert.InRange(Stage.PixelAt(80, 0).R, 120, 135);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_box_with_cut_corners_shows_its_new_colour_place_and_fade_at_once(float edge)
    {
        var box = Stage.Block(Stage.Layer(), default, new(200, 100), Color.Red);
        box.Box = new Box { Cut = 10, Edge = edge, EdgeColor = edge > 0 ? Color.White : null };
        // From the second frame on, it is copied from a picture.
        for (int frame = 0; frame < 3; frame++) Assert.Equal(Color.Red, Stage.PixelAt(0, 0));

        box.Color = Color.Blue;
        // A picture kept from the red frames must not be shown again here.
        Assert.Equal(Color.Blue, Stage.PixelAt(0, 0));
        box.Owner.LocalPosition = new(300, 0);
        Assert.Equal(Color.Blue, Stage.PixelAt(300, 0));
        // The old place has to be empty again, with hardly any blue left.
        Assert.InRange(Stage.PixelAt(0, 0).B, 0, 10);
        box.Owner.Parent!.Add(new AlphaGroup { Alpha = 0.5f });
        Assert.InRange(Stage.PixelAt(300, 0).B, 120, 135);
    }

    [Fact]
    public void A_particle_is_drawn_where_it_is_born_and_a_streak_lies_along_its_way()
    {
        Stage.Object(Stage.Layer()).Add(new Particles { Burst = 1, StartLifetime = 100, Size = 40, Stretch = 4, Direction = 0 })
            .Fade = (0, 0);
        Assert.InRange(Stage.PixelAt(0, 0).R, 200, 255);
        // Half the particle's size is 20, so light at 60 to the side comes from the stretch, and
        // the dark point 30 above shows that it runs along the direction alone.
        Assert.InRange(Stage.PixelAt(60, 0).R, 10, 120);
        Assert.InRange(Stage.PixelAt(0, 30).R, 0, 8);
    }

    [Fact]
    public void A_wider_window_shows_more_and_corners_stay_in_their_corners()
    {
        var corner = Stage.Block(Stage.Layer(), default, new(100, 50)).Owner;
        corner.Anchor = corner.Pivot = Align.TopRight;
        Screen.Size = new(3000, 1440);
        // The 100 by 50 block is drawn at twice its size in this window: 3000 - 200 = 2800 and
        // 1440 - 100 = 1340.
        Assert.Equal(new Rect(new(2800, 1340), new(3000, 1440)), corner.ScreenBounds);
        // The top of the window still lies Zoom above the world's origin, so the extra width
        // leaves the height in view unchanged.
        Assert.Equal(Camera.Main!.Zoom, Camera.Main.ScreenToWorld(new(0, 1440)).Y, tolerance: 1e-4f);
    }
}
