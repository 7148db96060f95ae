using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>Draws the loaded scenes. The window gives it a GL surface, a test a bitmap.</summary>
public sealed class Renderer : IDisposable
{
    const float Invisible = 0.004f;

    static readonly SKColor Ground = new(0x05, 0x04, 0x07);

    readonly Painter painter = new();
    Matrix3x2 view;

    // While a flattened subtree is walked, its graphics are gathered here instead of drawn.
    List<Flattened.Gathered>? gathering;
    bool gatheredClipping;

    /// <summary>
    /// Flattened blocks walked a second time in their frame since the start, because a clip inside one threw away the first
    /// walk's gathering; for measuring.
    /// </summary>
    public static long FlattenedWalkedTwice { get; private set; }

    /// <summary>Draws one frame on a surface of <see cref="Screen.Size"/> pixels.</summary>
    /// <param name="windowCopy">The window's own way to lay an opaque picture over all of it, where the target is the window.</param>
    public void Draw(SKCanvas target, IWindowCopy? windowCopy = null)
    {
        Layout.Settle();
        // Pictures are made where the frame goes, so that a pictured graphic and a live one come from the same rasteriser.
        Pictures.BeginFrame(target.Context);
        (painter.Target, painter.WindowCopy) = (target, windowCopy);
        // The ground is left out where what is drawn first covers the window: on a software GPU, filling a window is a large
        // part of a frame.
        painter.ClearFirst(Ground);
        bool looseObjectsDrawn = false;
        foreach (var canvas in Canvas.InDrawingOrder())
        {
            if (!looseObjectsDrawn && canvas.SortingOrder > Canvas.LooseObjectsOrder)
            {
                DrawLooseObjects();
                looseObjectsDrawn = true;
            }

            DrawLayer(canvas.Owner);
        }

        if (!looseObjectsDrawn) DrawLooseObjects();
        painter.BeforeDrawing(coversTarget: false);
        target.ResetMatrix();
    }

    /// <summary>The current frame as a new bitmap.</summary>
    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(Painter.Pixels((int)Screen.Size.X, (int)Screen.Size.Y));
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas);
        return bitmap;
    }

    public void Dispose() => painter.Dispose();

    void DrawLooseObjects()
    {
        for (int i = 0; i < Scenes.Loaded.Count; i++)
        {
            if (Scenes.Loaded[i].Root.Canvas == null) DrawLayer(Scenes.Loaded[i].Root);
        }
    }

    void DrawLayer(SceneObject root)
    {
        view = Canvas.ViewOf(root);
        float opacity = 1;
        for (var o = root.Parent; o != null; o = o.Parent) opacity *= o.AlphaGroup?.Alpha ?? 1;
        DrawTree(root, opacity, new Rect(Vector2.Zero, Screen.Size));
    }

    void DrawTree(SceneObject o, float opacity, Rect visible)
    {
        opacity *= Math.Min(1, o.AlphaGroup?.Alpha ?? 1);
        if (opacity < Invisible) return;
        if (gathering == null && Pictures.Enabled && o.Flattened is { IsRunning: true } flattened) DrawFlattened(flattened, opacity, visible);
        else DrawOwnAndChildren(o, opacity, visible);
    }

    void DrawFlattened(Flattened flattened, float opacity, Rect visible)
    {
        gathering = flattened.StartGathering();
        gatheredClipping = false;
        DrawOwnAndChildren(flattened.Owner, opacity, visible);
        gathering = null;

        // A clip inside would have to be drawn around each of its graphics, live or pictured; such a subtree is drawn as usual.
        if (gatheredClipping)
        {
            FlattenedWalkedTwice++;
            DrawOwnAndChildren(flattened.Owner, opacity, visible);
        }
        else
        {
            painter.BeforeDrawing(coversTarget: false);
            flattened.Draw(painter);
        }
    }

    void DrawOwnAndChildren(SceneObject o, float opacity, Rect visible)
    {
        if (o.Graphic is { Enabled: true, Color.A: > 0 } graphic) DrawGraphic(graphic, opacity, visible);

        if (o.ClipsChildren && gathering != null)
        {
            gatheredClipping = true;
            return;
        }

        if (o.ClipsChildren)
        {
            // A clear waiting for the first graphic must reach the whole window, not only the clip.
            painter.BeforeDrawing(coversTarget: false);
            var toScreen = o.WorldMatrix * view;
            visible = o.Rect.Transform(toScreen);
            painter.Target.Save();
            painter.SetSpace(toScreen);
            painter.Target.ClipRect(Painter.ToSkia(o.Rect));
        }

        foreach (var child in o.ChildList)
        {
            if (child.ActiveSelf && child.Canvas is not { Enabled: true }) DrawTree(child, opacity, visible);
        }

        if (o.ClipsChildren) painter.Target.Restore();
    }

    void DrawGraphic(Graphic graphic, float opacity, Rect visible)
    {
        var toScreen = graphic.Owner.WorldMatrix * view;
        if (graphic.StaysInRect && !graphic.Owner.Rect.Transform(toScreen).Overlaps(visible)) return;
        if (graphic.Upright) toScreen = Straighten(toScreen, graphic.Owner.Rect.Center);
        if (gathering == null)
        {
            painter.BeforeDrawing(graphic.CoversWindow(toScreen, opacity));
            Paint(painter, graphic, toScreen, opacity);
        }
        else if (!graphic.DrawsNothing) gathering.Add(new(graphic, toScreen, opacity, Flattened.AreaOf(graphic, toScreen)));
    }

    /// <param name="toScreen">From the graphic's space to the target's pixels, y up.</param>
    internal static void Paint(Painter painter, Graphic graphic, in Matrix3x2 toScreen, float opacity)
    {
        painter.SetSpace(toScreen);
        int depth = painter.Target.SaveCount;
        try
        {
            graphic.Draw(painter, opacity);
        }
        catch (Exception e)
        {
            painter.Target.RestoreToCount(depth);
            Log.Exception(e);
        }
    }

    /// <summary>Takes turn and mirroring out of a transform, leaving one point where it was.</summary>
    static Matrix3x2 Straighten(in Matrix3x2 m, Vector2 fixedPoint) =>
        Matrix3x2.CreateTranslation(-fixedPoint)
        * Matrix3x2.CreateScale(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length())
        * Matrix3x2.CreateTranslation(Vector2.Transform(fixedPoint, m));
}
