namespace Gatewake.Engine;

public sealed partial class SceneObject
{
    /// <summary>The rectangle that graphics fill, before scaling.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            OnResized();
        }
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The point of the own rectangle that sits at the position; see <see cref="Align"/>.</summary>
    public Vector2 Pivot { get; set => Move(ref field, value); } = Align.Center;

    /// <summary>The point of the parent's rectangle that the local position is measured from.</summary>
    public Vector2 Anchor { get; set => Move(ref field, value); } = Align.Center;

    /// <summary>The parent's list or grid leaves this object where it is.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The box around the rectangle in window pixels, y up.</summary>
    public Rect ScreenBounds => Rect.Transform(WorldMatrix * Canvas.ViewOf(this));

    /// <summary>The position in window pixels, y up. Works across canvases: set it to put a panel over a ship.</summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(Position, Canvas.ViewOf(this));
        set => Position = Matrix3x2.Invert(Canvas.ViewOf(this), out var inverse) ? Vector2.Transform(value, inverse) : Position;
    }

    Vector2 AnchorPoint => Parent == null ? Vector2.Zero : (Anchor - Parent.Pivot) * Parent.Size;

    (float Left, float Right)? sideMargins;
    (float Top, float Bottom)? endMargins;

    /// <summary>From now on the width follows the parent's, less the margins.</summary>
    public void FollowParentWidth(float left, float right)
    {
        sideMargins = (left, right);
        FitToParent();
    }

    /// <summary>From now on the height follows the parent's, less the margins.</summary>
    public void FollowParentHeight(float top, float bottom)
    {
        endMargins = (top, bottom);
        FitToParent();
    }

    /// <summary>The position of a pointer in the object's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(WorldMatrix * Canvas.ViewOf(this), out var inverse)
            ? Vector2.Transform(screenPoint, inverse)
            : Vector2.Zero;

    void FitToParent()
    {
        if (Parent == null) return;
        if (sideMargins is var (left, right))
        {
            (Anchor, Pivot) = (Anchor with { X = 0 }, Pivot with { X = 0.5f });
            Width = Math.Max(0, Parent.Width - left - right);
            LocalPosition = LocalPosition with { X = left + Width / 2 };
        }

        if (endMargins is var (top, bottom))
        {
            (Anchor, Pivot) = (Anchor with { Y = 0 }, Pivot with { Y = 0.5f });
            Height = Math.Max(0, Parent.Height - top - bottom);
            LocalPosition = LocalPosition with { Y = bottom + Height / 2 };
        }
    }

    /// <summary>An object that fills its parent both ways is a background, not an entry of the parent's list.</summary>
    internal bool TakesPartInLayout => ActiveSelf && !IgnoresLayout && (sideMargins == null || endMargins == null);

    void OnResized()
    {
        ShapeVersion++;
        Graphic?.OnResized();
        Layout?.Invalidate();
        if (TakesPartInLayout) Parent?.Layout?.Invalidate();
        foreach (var child in children)
        {
            child.MarkMoved();
            child.FitToParent();
        }
    }
}
