namespace Gatewake.Engine;

/// <summary>
/// A window on a taller object, moved by the wheel or by its bar. Its own object clips and catches the pointer.
/// </summary>
public sealed class ScrollView(SceneObject content) : Component
{
    const float UnitsPerNotch = 60;

    public SceneObject Content => content;

    /// <summary>Shown only while there is something to scroll.</summary>
    public ScrollBar? Bar { get; set; }

    /// <summary>Follows every change of <see cref="Offset"/>, as it happens.</summary>
    public event Action? Scrolled;

    /// <summary>How much of the content is hidden above the top edge.</summary>
    public float Offset
    {
        get => content.LocalPosition.Y;
        set
        {
            float offset = Math.Clamp(value, 0, Range);
            if (offset == Offset) return;
            content.LocalPosition = content.LocalPosition with { Y = offset };
            Scrolled?.Invoke();
        }
    }

    public float Range => Math.Max(0, content.Height - Owner.Height);

    /// <summary>Scrolls as little as brings an object of the content fully into view.</summary>
    public void Reveal(SceneObject entry)
    {
        Layout.Settle();
        float top = Owner.ToLocal(entry.ToWorld(entry.Rect.Max)).Y, bottom = Owner.ToLocal(entry.ToWorld(entry.Rect.Min)).Y;
        if (top > Owner.Rect.Max.Y) Offset -= top - Owner.Rect.Max.Y;
        else if (bottom < Owner.Rect.Min.Y) Offset += Owner.Rect.Min.Y - bottom;
    }

    internal void OnWheel(float notches) => Offset -= notches * UnitsPerNotch;

    protected internal override void OnCreate()
    {
        Owner.ClipsChildren = true;
        content.Anchor = content.Anchor with { Y = 1 };
        content.Pivot = content.Pivot with { Y = 1 };
    }

    protected internal override void OnFrame()
    {
        Offset = Math.Min(Offset, Range);
        Bar?.Show();
    }
}

/// <summary>The track beside a scroll view, with a thumb that can be dragged.</summary>
public sealed class ScrollBar(ScrollView view, SceneObject thumb) : Component, IPointerTarget
{
    const float ShortestThumb = 24;

    float grip;

    float Travel => Owner.Height - thumb.Height;

    void IPointerTarget.OnPointerDrag(bool justPressed)
    {
        float fromTop = Owner.Rect.Max.Y - Owner.ScreenToLocal(Input.MousePosition).Y;
        if (justPressed)
        {
            grip = fromTop + thumb.LocalPosition.Y;
            if (grip < 0 || grip > thumb.Height) grip = thumb.Height / 2;
        }

        if (Travel > 0) view.Offset = (fromTop - grip) / Travel * view.Range;
    }

    internal void Show()
    {
        SetActive(view.Range >= 1);
        if (view.Range < 1) return;
        thumb.Anchor = thumb.Pivot = Align.Top;
        thumb.Size = new(Owner.Width, Math.Max(ShortestThumb, Owner.Height * view.Owner.Height / view.Content.Height));
        thumb.LocalPosition = new(0, -Travel * view.Offset / view.Range);
    }
}
