using static Gatewake.Game.Ui;

namespace Gatewake.Game;

/// <summary>The A glyph on the corner of whatever A would click. Several groups share that key, so a highlight would not tell.</summary>
public sealed class FocusMark(Image glyph) : Component
{
    public static SceneObject Build()
    {
        Image glyph = PadGlyph(eHotKeyType.BtnA).Hidden();
        return ScreenLayer("Gamepad focus", Layers.GamepadFocus, glyph).With(new FocusMark(glyph));
    }

    protected override void OnFrame()
    {
        cGuiBtn? focus = Input.GamepadCount > 0 ? GV.HotkeyCtl.OrNull()?.TargetOf(eHotKeyType.BtnA) : null;
        // A button with a key of its own shows its glyph itself.
        glyph.SetActive(focus is { imgHotkeyHelper: null });
        if (focus is null)
            return;

        const float Inset = 4;
        Rect bounds = focus.Owner.ScreenBounds.Grown(-Inset * Screen.Scale);
        glyph.Sprite = GV.HotkeyCtl.GetSprite(eHotKeyType.BtnA);
        glyph.Owner.ScreenPosition = new(bounds.Min.X, bounds.Max.Y);
    }
}
