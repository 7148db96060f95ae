using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>Which part of an image its fill amount keeps.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
}

/// <summary>Fills its object's rectangle with a sprite or, without one, with a <see cref="Box"/>.</summary>
public sealed class Image : Graphic
{
    /// <summary>Window pixels.</summary>
    const float RoundingError = 1 / 512f;

    readonly BoxPainter boxPainter = new();
    readonly StillCopy stillCopy = new();
    Vector2? uv1;
    Look lastLook;

    public Sprite? Sprite { get; set; }
    public Box? Box { get; set; }
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;
    public FillMode FillMode { get; set; }

    /// <summary>The sprite is fitted inside the rectangle rather than stretched.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>
    /// The sprite adds light instead of covering. Drawn large, it is copied at its size on the window while it holds still, as a
    /// still sprite is.
    /// </summary>
    public bool Additive { get; set; }

    public Material? Material { get; set; }

    /// <summary>
    /// The sprite stays where it is, such as a sky: it is scaled once to its size on the window and drawn from that copy,
    /// which is made again when the size or the colour, but not the opacity, changes. Turned, or far larger than the window,
    /// it is drawn as usual.
    /// </summary>
    public bool Still { get; set; }

    /// <summary>For a still picture: a plain colour that fills the rectangle under it, which its copy then holds.</summary>
    public Color? Backing { get; set; }

    /// <summary>Meant to be seen but with nothing to draw: a picture is missing.</summary>
    public bool IsBlank => Color.A > 0 && Box == null && Sprite is null or { IsDisposed: true };

    /// <summary>The second texture coordinate of the mesh, after the mesh effects of the object.</summary>
    public Vector2 Uv1 => uv1 ??= BuildMesh();

    public void SetNativeSize()
    {
        if (Sprite != null) Owner.Size = Sprite.Size;
    }

    public void SetVerticesDirty() => uv1 = null;

    // Light that adds to what is under it does not add in the same way to a picture that is then laid over.
    internal override bool CanBeFlattened => !Additive;

    // A clear sprite marks an empty room or doorway; gathered, it would only hold up the picture around it.
    internal override bool DrawsNothing =>
        FillAmount <= 0 || (Sprite == null ? Box == null : Sprite.Image == null && !(Still && Backing != null));

    // A backing of one full colour over all of the window covers it, drawn from its copy or live. An edge that falls a rounding
    // error inside the window leaves less of a pixel seen through than one step of a colour.
    internal override bool CoversWindow(in Matrix3x2 toScreen, float opacity) =>
        Still && Backing is { A: 255 } && !KeepAspect && FillAmount >= 1 && opacity * Color.A / 255f >= 1
        && toScreen.M12 == 0 && toScreen.M21 == 0
        && Owner.Rect.Transform(toScreen).Grown(RoundingError).Contains(new Rect(Vector2.Zero, Screen.Size));

    protected private override bool LooksAsBefore()
    {
        var look = new Look(
            Sprite, Sprite?.IsDisposed ?? false, Box, Color, FillAmount, FillMode, KeepAspect, Additive, Material,
            Material == null ? default : Uv1, Still, Backing, Owner.Size, Owner.Pivot);
        bool same = look == lastLook;
        lastLook = look;
        return same;
    }

    protected internal override void OnDestroy()
    {
        boxPainter.Dispose();
        stillCopy.Dispose();
    }

    internal override void Draw(Painter painter, float opacity)
    {
        if (FillAmount <= 0) return;
        var area = Painter.ToSkia(KeepAspect && Sprite != null ? Fitted(Sprite) : Owner.Rect);
        if (Sprite == null)
        {
            // A box's picture holds its part as well: laid under the clip, a copy would be cut where the box is smoothed.
            if (Box != null) boxPainter.Draw(painter, Box, area, Color, opacity, FillAmount, FillMode);
            return;
        }

        bool partial = FillAmount < 1;
        if (partial)
        {
            painter.Target.Save();
            ClipToFill(painter.Target, area, FillAmount, FillMode);
        }

        DrawPicture(painter, Sprite, area, opacity * Color.A / 255);
        if (partial) painter.Target.Restore();
    }

    void DrawPicture(Painter painter, Sprite sprite, SKRect area, float opacity)
    {
        var filter = Painter.TintFilter(Color);
        // Added light cannot join a flattened picture, so a large one is copied by itself while it holds still.
        if ((Still || Additive) && Material == null)
        {
            if (stillCopy.TryDraw(painter, sprite, area, Color, opacity, Additive, Still ? Backing : null, whileStill: !Still)) return;
            if (Still && Backing is { } under)
            {
                painter.Fill.Color = under.ToSkia(opacity);
                painter.Target.DrawRect(area, painter.Fill);
            }
        }

        SKColorFilter? program = null;
        if (Material?.Recoloured(sprite, Uv1, Color, out program) is { } recoloured)
            painter.DrawImage(recoloured, area, filter, opacity, Additive);
        else
            painter.DrawSprite(sprite, area, program ?? filter, opacity, Additive);
    }

    Vector2 BuildMesh()
    {
        Span<Vertex> quad = stackalloc Vertex[4];
        foreach (var component in Owner.Components) (component as MeshEffect)?.ModifyMesh(quad);
        return quad[0].Uv1;
    }

    Rect Fitted(Sprite sprite)
    {
        var ratio = Owner.Size / sprite.Size;
        return Rect.Around(Owner.Rect.Center, sprite.Size * Math.Min(ratio.X, ratio.Y) / 2);
    }

    /// <summary>Keeps the part of the area that a fill amount shows.</summary>
    internal static void ClipToFill(SKCanvas target, SKRect area, float amount, FillMode mode)
    {
        float width = area.Width * amount, height = area.Height * amount;
        switch (mode)
        {
            case FillMode.FromLeft: target.ClipRect(area with { Right = area.Left + width }); break;
            case FillMode.FromRight: target.ClipRect(area with { Left = area.Right - width }); break;
            case FillMode.FromBottom: target.ClipRect(area with { Top = area.Bottom - height }); break;
            case FillMode.FromTop: target.ClipRect(area with { Bottom = area.Top + height }); break;
            case FillMode.Clockwise: Wedges.Clip(target, area, amount); break;
        }
    }

    /// <summary>All that drawing reads besides the place in the window and the opacity.</summary>
    readonly record struct Look(
        Sprite? Sprite, bool SpriteGone, Box? Box, Color Color, float FillAmount, FillMode FillMode, bool KeepAspect, bool Additive,
        Material? Material, Vector2 Uv1, bool Still, Color? Backing, Vector2 Size, Vector2 Pivot);

    /// <summary>Pie slices of the unit circle, made once for each step of the fill amount.</summary>
    static class Wedges
    {
        const int Steps = 90;

        static readonly SKPath?[] Paths = new SKPath?[Steps];

        public static void Clip(SKCanvas target, SKRect area, float amount)
        {
            int step = Math.Min((int)(amount * Steps), Steps - 1);
            var matrix = target.TotalMatrix;
            target.Translate(area.MidX, area.MidY);
            target.Scale(area.Width, area.Height);
            target.ClipPath(Paths[step] ??= Make(360f * step / Steps), antialias: true);
            target.SetMatrix(matrix);
        }

        static SKPath Make(float degrees)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(0, 0);
            path.ArcTo(new SKRect(-1, -1, 1, 1), -90, degrees, forceMoveTo: false);
            path.Close();
            return path.Detach();
        }
    }
}
