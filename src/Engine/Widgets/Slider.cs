namespace Gatewake.Engine;

/// <summary>A value along its object's width. It can be dragged when a graphic under it catches the pointer.</summary>
public sealed class Slider(float min = 0, float max = 1) : Component, IPointerTarget
{
    /// <summary>Raised whenever the value changes, by the player or by code.</summary>
    public Action<float>? OnValueChanged;

    float current = min;

    public float Min { get; } = min;
    public float Max { get; } = max;
    public bool WholeNumbers { get; set; }
    public Image? FillImage { get; set; }
    public SceneObject? Handle { get; set; }

    public float Value
    {
        get => current;
        set
        {
            float before = current;
            SetSilently(value);
            if (current != before) OnValueChanged?.Invoke(current);
        }
    }

    public void SetSilently(float value)
    {
        current = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        Show();
    }

    void IPointerTarget.OnPointerDrag(bool justPressed) =>
        Value = float.Lerp(Min, Max, (Owner.ScreenToLocal(Input.MousePosition).X - Owner.Rect.Min.X) / Owner.Width);

    protected internal override void OnEnable() => Show();

    void Show()
    {
        float fraction = (current - Min) / (Max - Min);
        FillImage?.FillAmount = fraction;
        Handle?.Anchor = new(fraction, 0.5f);
    }
}

/// <summary>An on-off switch that shows a mark while it is on.</summary>
public sealed class Toggle : Component, IPointerTarget
{
    /// <summary>Raised whenever the state changes, by the player or by code.</summary>
    public Action<bool>? OnValueChanged;

    bool isOn;

    public SceneObject? Mark { get; set; }
    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetSilently(value);
            OnValueChanged?.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        Mark?.SetActive(on);
    }

    void IPointerTarget.OnPointerClick(MouseButton button)
    {
        if (Interactable && button == MouseButton.Left) IsOn = !IsOn;
    }

    protected internal override void OnEnable() => Mark?.SetActive(isOn);
}
