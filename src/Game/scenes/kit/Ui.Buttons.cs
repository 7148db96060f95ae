namespace Gatewake.Game;

public static partial class Ui
{
    const float TooltipWidth = 290;

    /// <summary>A button with a caption from the language table; a null key leaves the caption to the code.</summary>
    public static cGuiBtn Button(string? key, Action? onClick, float width = 200, float height = 40)
    {
        var caption = (key == null ? Text() : Lang(key)).Bolded().Fill(10, 2);
        var button = Tile(width, height, onClick, caption).Named(key ?? "Button");
        button.btnCaption = caption;
        return button;
    }

    /// <summary>The button that carries a screen forward.</summary>
    public static cGuiBtn PrimaryButton(string? key, Action? onClick, float width = 200, float height = 44)
    {
        var button = Button(key, onClick, width, height);
        button.btnCaption.Color = Theme.Amber;
        button.imgBtnBG.Color = Color.Hex("#3A2C14F5");
        button.imgBtnBG.Box = Theme.ControlBox with { Edge = 1.5f, EdgeColor = Theme.Amber };
        return button;
    }

    public static cGuiBtn IconButton(string guiSpriteId, Action? onClick, float size = 44)
    {
        var icon = Icon(guiSpriteId, size * 0.66f);
        var button = Tile(size, size, onClick, icon).Named(guiSpriteId);
        button.imgButton = icon;
        return button;
    }

    /// <summary>
    /// A button around any content, with all its looks: hover (<c>imgSelected</c>), pressed, checked and disabled.
    /// Its face is <c>imgBtnBG</c>, and also <c>imgButton</c> until the caller binds a picture to that.
    /// </summary>
    public static cGuiBtn Tile(float width, float height, Action? onClick, params ReadOnlySpan<SceneItem> content)
    {
        var face = Shape(Theme.Raised, Theme.ControlBox).Catching().Sized(width, height).Named("Tile");
        var button = face.Owner.Add(new cGuiBtn { OnBtnClick = onClick, imgBtnBG = face, imgButton = face }).Hoverable();
        var pressed = Overlay(Color.Black.WithAlpha(0.35f));
        return button.With(new cAudioCtl()).With(new PressedLook(pressed.Owner))
            .Containing(
                button.imgChecked = Overlay(Theme.Amber.WithAlpha(0.16f), Theme.Amber),
                button.imgSelected = Overlay(Theme.Cyan.WithAlpha(0.16f), Theme.Cyan))
            .Containing(content)
            .Containing(pressed, button.imgDisabled = Overlay(Color.Hex("#0A0F18B8")));
    }

    /// <summary>
    /// A button that flips its toggle, <c>pToggle</c>. The caption comes from the language table or, with a null key, the code.
    /// </summary>
    public static cGuiBtn CheckBox(string? key, Action<bool>? onChanged, float width = 260, float height = 36)
    {
        var mark = Shape(Theme.Amber, new Box { Cut = 4 }).Fill(4);
        var caption = (key == null ? Text() : Lang(key)).Aligned(Align.Left).Fill(left: 40, top: 2, right: 8, bottom: 2);
        var box = Shape(Theme.Well, Theme.ControlBox with { Cut = 5 }).Sized(20, 20).At(Align.Left, 10).Containing(mark);
        var button = Tile(width, height, null, box, caption).Named(key ?? "CheckBox");
        // The toggle sits on the mark's box, which catches no pointer: every click goes through the button, as the gamepad's
        // does.
        button.pToggle = box.Owner.Add(new Toggle { Mark = mark.Owner, OnValueChanged = onChanged });
        button.OnBtnClick = button.ChangeToggleVal;
        button.btnCaption = caption;
        return button;
    }

    /// <summary>The pointer selects the button while it is over it, and the gamepad's focus scrolls it into view.</summary>
    public static T Hoverable<T>(this T button) where T : cGuiBtn
    {
        button.OnBtnDrag += static b => b.Select();
        button.OnBtnExit += static b => b.UnSelect();
        button.OnParentSelect += static b =>
        {
            if (Pointer.Hovered != b.Owner) b.Owner.GetInParents<ScrollView>()?.Reveal(b.Owner);
        };
        return button;
    }

    /// <summary>Puts the button in a gamepad navigation group; <paramref name="key"/> clicks it while it has the focus.</summary>
    public static T InGroup<T>(this T button, eHotKeyType group, eHotKeyType key = eHotKeyType.BtnA) where T : cGuiBtn
    {
        (button.HotKeyTypeSelect, button.HotKeyType) = (group, key);
        return button;
    }

    /// <summary>Gives the button a gamepad key of its own, whose glyph it shows while a gamepad is plugged in.</summary>
    public static T OnKey<T>(this T button, eHotKeyType key) where T : cGuiBtn
    {
        button.imgHotkeyHelper = PadGlyph(key).At(Align.TopLeft, -7, -7);
        return button.InGroup(key, key).Containing(button.imgHotkeyHelper);
    }

    /// <summary>The picture of a gamepad key, seen only while a gamepad is plugged in.</summary>
    public static Image PadGlyph(eHotKeyType key)
    {
        var glyph = Picture(22, 22).Named("hotkey_" + key);
        return glyph.With(new ShownWithGamepad(glyph));
    }

    /// <summary>Shows which gamepad control works the item, or walks through its buttons.</summary>
    public static T WithPadHint<T>(this T item, eHotKeyType key, Vector2 side, float x, float y) where T : SceneItem =>
        item.Containing(PadGlyph(key).Floating().At(side, x, y));

    /// <summary>A tooltip of two texts from the language table, on the given side of a button or of any other item.</summary>
    public static T Tip<T>(this T item, Vector2 side, string nameKey, string descKey) where T : SceneItem =>
        item.Tip(side, tip => tip.SetName(GV.LangCtl.GetLang(nameKey)), tip => tip.SetDesc(GV.LangCtl.GetLang(descKey)));

    /// <summary>A tooltip whose texts are asked for when it opens.</summary>
    public static T Tip<T>(this T item, Vector2 side, Action<cGuiHelper> getName,
        Action<cGuiHelper> getDesc) where T : SceneItem =>
        item.Tip(Popup.Beside(side), getName, getDesc);

    /// <summary>A tooltip at the bottom of the window, for things whose surroundings must stay in sight.</summary>
    public static T DockedTip<T>(this T item, Action<cGuiHelper> getName, Action<cGuiHelper> getDesc) where T : SceneItem =>
        item.Tip(Popup.Docked(), getName, getDesc);

    static T Tip<T>(this T item, Popup placing, Action<cGuiHelper> getName, Action<cGuiHelper> getDesc) where T : SceneItem
    {
        var tip = new cGuiHelper { OnGetName = getName, OnGetDesc = getDesc };
        var panel = Stack(TooltipWidth, gap: 4,
            tip.teName = Text(Theme.BodyText, Theme.Amber).Bolded().Paragraph(),
            tip.teDesc = Text(14).Paragraph()).OnPanel(padding: 12);
        panel.Owner.Require<Image>().Set(image => (image.CatchesPointer, image.Color) = (false, Theme.Slate.WithAlpha(1)));
        tip.goHelper = panel.Named("Tooltip").With(new Canvas(Layers.Tooltips)).With(new TooltipLayer()).With(placing).Floating().Hidden().Owner;
        if (item.Owner.Get<cGuiBtn>() is { } button)
        {
            (tip.GuiBtn, button.GuiHelper, button.goHelper) = (button, tip, tip.goHelper);
            (button.teHelperName, button.teHelperDesc) = (tip.teName, tip.teDesc);
        }
        else
        {
            item.Catching();
        }

        return item.With(tip).Containing(tip.goHelper);
    }

    static Image Overlay(Color fill, Color? edge = null) =>
        Shape(fill, Theme.ControlBox with { Edge = edge == null ? 0 : 1.6f, EdgeColor = edge }).Fill().Hidden();

    sealed class PressedLook(SceneObject shade) : Component
    {
        protected override void OnFrame() => shade.SetActive(Pointer.Pressed == Owner);
    }

    sealed class ShownWithGamepad(Image glyph) : Component
    {
        protected override void OnEnable()
        {
            Input.GamepadChanged += Show;
            Show(default);
        }

        protected override void OnDisable() => Input.GamepadChanged -= Show;

        void Show(bool connected) => glyph.Enabled = Input.GamepadCount > 0;
    }
}
