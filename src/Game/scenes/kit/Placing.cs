namespace Gatewake.Game;

/// <summary>The adjectives of the <see cref="Ui"/> vocabulary. Each returns what it was called on.</summary>
public static class Placing
{
    /// <summary>
    /// Pins the item to a side or corner of its parent, so far inwards. From the middle, x goes right and y down.
    /// </summary>
    public static T At<T>(this T item, Vector2 side, float x = 0, float y = 0) where T : SceneItem
    {
        item.Owner.Anchor = item.Owner.Pivot = side;
        item.Owner.LocalPosition = new(side.X == 1 ? -x : x, side.Y == 0 ? y : -y);
        return item;
    }

    /// <summary>Sets the local position as it is, y up.</summary>
    public static T Offset<T>(this T item, float x, float y) where T : SceneItem
    {
        item.Owner.LocalPosition = new(x, y);
        return item;
    }

    /// <summary>A text that is given a size wraps and shrinks to fit it.</summary>
    public static T Sized<T>(this T item, float width, float height) where T : SceneItem
    {
        item.Owner.Size = new(width, height);
        return item.HoldingItsText();
    }

    public static T Scaled<T>(this T item, float scale) where T : SceneItem
    {
        item.Owner.LocalScale = new(scale);
        return item;
    }

    /// <summary>Takes the parent's size less margins, now and whenever that changes.</summary>
    public static T Fill<T>(this T item, float margin = 0) where T : SceneItem => item.Fill(margin, margin);

    public static T Fill<T>(this T item, float sides, float ends) where T : SceneItem => item.Fill(sides, ends, sides, ends);

    public static T Fill<T>(this T item, float left, float top, float right, float bottom) where T : SceneItem =>
        item.FillWidth(left, right).FillHeight(top, bottom).HoldingItsText();

    public static T FillWidth<T>(this T item, float left = 0, float right = 0) where T : SceneItem
    {
        item.Owner.FollowParentWidth(left, right);
        return item;
    }

    public static T FillHeight<T>(this T item, float top = 0, float bottom = 0) where T : SceneItem
    {
        item.Owner.FollowParentHeight(top, bottom);
        return item;
    }

    public static T Named<T>(this T item, string name) where T : SceneItem
    {
        item.Owner.Name = name;
        return item;
    }

    public static T Hidden<T>(this T item) where T : SceneItem
    {
        item.Owner.SetActive(false);
        return item;
    }

    /// <summary>Left out of the parent's list or grid.</summary>
    public static T Floating<T>(this T item) where T : SceneItem
    {
        item.Owner.IgnoresLayout = true;
        return item;
    }

    /// <summary>The item's rectangle stops the pointer, with an unseen graphic if it has none.</summary>
    public static T Catching<T>(this T item) where T : SceneItem
    {
        (item.Owner.Get<Graphic>() ?? item.Owner.Add(new Image { Color = Color.Clear })).CatchesPointer = true;
        return item;
    }

    /// <summary>Adds a component to the item's object.</summary>
    public static T With<T>(this T item, Component component) where T : SceneItem
    {
        item.Owner.Add(component);
        return item;
    }

    /// <summary>Draws what holds still under the item as one picture: for busy panels that change seldom.</summary>
    public static T Flattened<T>(this T item) where T : SceneItem => item.With(new Flattened());

    public static T Containing<T>(this T item, params ReadOnlySpan<SceneItem> children) where T : SceneItem
    {
        item.Owner.AddChildren(children);
        return item;
    }

    /// <summary>For the odd property that has no word of its own.</summary>
    public static T Set<T>(this T item, Action<T> change) where T : SceneItem
    {
        change(item);
        return item;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static T Padded<T>(this T layout, float sides, float ends) where T : Layout
    {
        layout.Padding = new(sides, ends);
        return layout;
    }

    public static ListLayout Aligned(this ListLayout list, Vector2 alignment) => list.Set(l => l.Alignment = alignment);

    public static Label Aligned(this Label label, Vector2 alignment) => label.Set(l => l.Alignment = alignment);

    public static Label Bolded(this Label label) => label.Set(l => l.Bold = true);

    public static Label WithOutline(this Label label) => label.Set(l => l.Outlined = true);

    /// <summary>Left-aligned text that wraps at its width (a <see cref="Ui.Stack"/> gives it one) and grows downwards.</summary>
    public static Label Paragraph(this Label label, float width = 0) =>
        label.Sized(width, 0).Aligned(Align.TopLeft).Set(l => l.Fit = TextFit.GrowHeight);

    /// <summary>Nothing under the item draws outside its rectangle: for text that outside input may make as large as it likes.</summary>
    public static T Clipped<T>(this T item) where T : SceneItem
    {
        item.Owner.ClipsChildren = true;
        return item;
    }

    static T HoldingItsText<T>(this T item) where T : SceneItem
    {
        item.Owner.Get<Label>()?.Fit = TextFit.Shrink;
        return item;
    }
}
