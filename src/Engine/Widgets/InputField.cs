namespace Gatewake.Engine;

/// <summary>One line of typed text. A click gives it the keyboard; Enter, Escape or a click elsewhere takes it away.</summary>
public sealed class InputField(Label label, SceneObject caret) : Component, IPointerTarget
{
    const double BlinkSeconds = 1;

    /// <summary>Raised whenever the text changes, by the player or by code.</summary>
    public Action<string>? OnValueChanged;

    public Action<string>? OnEndEdit;

    public static InputField? Focused { get; private set; }

    public int CharacterLimit { get; set; } = 24;

    public string Text
    {
        get => label.Text;
        set
        {
            if (label.Text == value) return;
            label.Text = value;
            OnValueChanged?.Invoke(label.Text);
        }
    }

    public void Focus() => Focused = this;

    void IPointerTarget.OnPointerClick(MouseButton button) => Focus();

    internal void EndEditing()
    {
        if (Focused != this) return;
        Focused = null;
        OnEndEdit?.Invoke(Text);
    }

    internal void OnKey(Key key)
    {
        if (key is Key.Enter or Key.Escape or Key.Tab) EndEditing();
        else if (key == Key.Backspace && Text.Length > 0) Text = Text[..^1];
    }

    /// <summary>Whether a typed character is taken. A text from elsewhere that stands for typed text is held to the same.</summary>
    public static bool Accepts(char c) =>
        // Angle brackets would be read as mark-up wherever the text is shown.
        char.IsAsciiLetterOrDigit(c) || c == ' '
        || (!char.IsControl(c) && c is not ('<' or '>') && Typeface.Of(bold: false).Glyph(c).Id != 0);

    internal void OnCharacter(char c)
    {
        if (Accepts(c) && Text.Length < CharacterLimit) Text += c;
    }

    protected internal override void OnFrame()
    {
        caret.SetActive(Focused == this && Clock.RealTime % BlinkSeconds < BlinkSeconds / 2);
        if (Focused != this) return;
        float end = label.Owner.Rect.Min.X + float.Lerp(label.TextSize.X, label.Owner.Width, label.Alignment.X);
        caret.Position = label.Owner.ToWorld(new(end + caret.Width, label.Owner.Rect.Center.Y));
    }

    protected internal override void OnDisable()
    {
        if (Focused == this) Focused = null;
    }
}
