namespace Gatewake.Engine;

/// <summary>The window. Screens are drawn for 1280 by 720 units; a window of another shape shows more units, not bars.</summary>
public static class Screen
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>In pixels; set by the host.</summary>
    public static Vector2 Size
    {
        get;
        set
        {
            if (field == value || value.X < 1 || value.Y < 1) return;
            field = value;
            foreach (var canvas in Canvas.InDrawingOrder()) canvas.FitToScreen();
        }
    } = ReferenceSize;

    /// <summary>Pixels per screen unit.</summary>
    public static float Scale => Math.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);

    public static Vector2 SizeInUnits => Size / Scale;

    /// <summary>From screen units around the centre to window pixels.</summary>
    internal static Matrix3x2 View => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Size / 2);
}
