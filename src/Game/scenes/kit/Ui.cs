namespace Gatewake.Game;

/// <summary>
/// The vocabulary that scenes and templates are written in (<c>using static Gatewake.Game.Ui;</c>), in screen units of a
/// 1280 by 720 window. Everything starts centred in its parent; <see cref="Placing"/> moves and sizes it.
/// </summary>
public static partial class Ui
{
    /// <summary>A canvas that covers the screen; see <see cref="Layers"/>.</summary>
    public static SceneObject ScreenLayer(string name, int order, params ReadOnlySpan<SceneItem> children) =>
        Group(name, children).With(new Canvas(order));

    /// <summary>A screen layer that dims and shields all under it.</summary>
    public static SceneObject Modal(string name, int order, params ReadOnlySpan<SceneItem> children) =>
        ScreenLayer(name, order, children).With(new Image { Box = Box.Plain, Color = Theme.Shade, CatchesPointer = true });

    public static SceneObject Group(string name, params ReadOnlySpan<SceneItem> children) =>
        new SceneObject(name).AddChildren(children);

    /// <summary>A component on an object of its own.</summary>
    public static T Holder<T>(T component, string? name = null) where T : Component =>
        new SceneObject(name ?? typeof(T).Name).Add(component);

    /// <summary>Top to bottom, as large as its active entries.</summary>
    public static ListLayout Column(float gap, params ReadOnlySpan<SceneItem> entries) =>
        Group("Column", entries).Add(new ListLayout { Vertical = true, Gap = gap });

    /// <summary>Left to right, as large as its active entries.</summary>
    public static ListLayout Row(float gap, params ReadOnlySpan<SceneItem> entries) =>
        Group("Row", entries).Add(new ListLayout { Gap = gap });

    /// <summary>A column of a set width, which its entries take.</summary>
    public static ListLayout Stack(float width, float gap, params ReadOnlySpan<SceneItem> entries) =>
        Column(gap, entries).Sized(width, 0).Set(list => list.StretchesEntries = true);

    public static GridLayout Grid(int columns, Vector2 cell, float gap, params ReadOnlySpan<SceneItem> entries) =>
        Group("Grid", entries).Add(new GridLayout { ConstraintCount = columns, CellSize = cell, Gap = new(gap) });

    public static SceneObject Spacer(float width, float height) => Group("Spacer").Sized(width, height);

    /// <summary>A slate panel. It shields what lies under it.</summary>
    public static Image Panel(float width, float height, params ReadOnlySpan<SceneItem> children) =>
        Group("Panel", children).Sized(width, height).Add(PanelImage());

    /// <summary>Makes a list its own panel, which grows with the entries.</summary>
    public static T OnPanel<T>(this T list, float padding) where T : Layout => list.Padded(padding, padding).With(PanelImage());

    /// <summary>A darker, sunken area inside a panel.</summary>
    public static Image Well(float width, float height, params ReadOnlySpan<SceneItem> children) =>
        Shape(Theme.Well, Theme.WellBox).Sized(width, height).Containing(children);

    public static Image Shape(Color color, Box? box = null) =>
        Holder(new Image { Box = box ?? Box.Plain, Color = color }, "Shape");

    public static Image Divider(float width) => Shape(Theme.FaintEdge).Sized(width, 1);

    /// <summary>
    /// An image whose sprite the code sets. With a size the sprite is fitted into it; without, call SetNativeSize.
    /// </summary>
    public static Image Picture(float width = 0, float height = 0) =>
        Holder(new Image { Sprite = Sprite.Clear, KeepAspect = width > 0 }, "Picture").Sized(width, height);

    /// <summary>A picture from the GUI sprite table. Its name has it filled again whenever a screen is built.</summary>
    public static Image Icon(string guiSpriteId, float width, float? height = null)
    {
        var icon = Picture(width, height ?? width).Named("guiimg_" + guiSpriteId);
        if (GV.GuiCtl.IsAlive() && GV.PrefabCtl.IsAlive()) icon.Sprite = GV.GuiCtl.GetGuiSprite(guiSpriteId);
        return icon;
    }

    /// <summary>A text that the code sets. Its object is as large as the text until it is given a size.</summary>
    public static Label Text(float size = Theme.BodyText, Color? color = null, string text = "") =>
        Holder(new Label { FontSize = size, Color = color ?? Theme.Ink, Text = text, Fit = TextFit.GrowBoth }, "Text");

    /// <summary>A text from the language table. Its name has it filled again whenever a screen is built.</summary>
    public static Label Lang(string key, float size = Theme.BodyText, Color? color = null) =>
        Text(size, color, GV.LangCtl.IsAlive() ? GV.LangCtl.GetLang(key) : "").Named("lang_" + key);

    public static Label Title(string key) => Lang(key, Theme.TitleText, Theme.Cyan).Bolded();

    /// <summary>Shows part of a taller list, whose width should leave 12 units for the bar.</summary>
    public static ScrollView Scroll(float width, float height, SceneItem content)
    {
        const float BarWidth = 8;
        var view = Group("Scroll", content.At(Align.TopLeft)).Sized(width, height).Catching().Add(new ScrollView(content.Owner));
        var thumb = Shape(Theme.Edge, Box.Round);
        var track = Shape(Theme.Well, Box.Round).Catching().Sized(BarWidth, 0).At(Align.Right).FillHeight().Containing(thumb);
        view.Bar = track.Owner.Add(new ScrollBar(view, thumb.Owner));
        return view.Containing(track);
    }

    /// <summary>A slider that only shows a value.</summary>
    public static Slider ProgressBar(float width, float height, float min = 0, float max = 1)
    {
        var fill = Shape(Theme.Cyan, Box.Round).Fill();
        var track = Shape(Theme.Raised, Box.Round).Sized(width, height).Containing(fill);
        return Group("Slider", track).Sized(width, height).Add(new Slider(min, max) { FillImage = fill });
    }

    public static Slider DragSlider(float width, float min, float max, Action<float>? onChanged = null)
    {
        var slider = ProgressBar(width, 6, min, max).Sized(width, 28).Catching();
        slider.Handle = Shape(Theme.Amber, Box.Round).Sized(18, 18).Catching().Owner;
        slider.OnValueChanged = onChanged;
        return slider.Containing(slider.Handle);
    }

    public static InputField TextField(float width, float height, int characterLimit, Action<string>? onChanged = null)
    {
        var label = Text(Theme.LargeText).Fill(10, 2);
        var caret = Shape(Theme.Amber).Sized(2, height - 14).Hidden().Owner;
        return Well(width, height, label, caret)
            .Catching().Owner.Add(new InputField(label, caret) { OnValueChanged = onChanged, CharacterLimit = characterLimit });
    }

    static Image PanelImage() => new() { Box = Theme.PanelBox, Color = Theme.Slate, CatchesPointer = true };
}
