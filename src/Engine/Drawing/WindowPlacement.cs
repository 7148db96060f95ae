namespace Gatewake.Engine;

/// <summary>A window's place on its display, in the display's coordinates: x to the right, y down.</summary>
public readonly record struct WindowBox(int X, int Y, int Width, int Height);

/// <summary>Where a new window opens: whole on its display, at the size the screens are drawn for or the largest of that shape that fits.</summary>
public static class WindowPlacement
{
    /// <param name="usable">The part of the display that windows may use, without task bars and docks.</param>
    /// <param name="frame">What the window manager draws around the window on each side, as far as it is known.</param>
    public static WindowBox Fit(WindowBox usable, WindowBorders frame = default)
    {
        float roomX = usable.Width - frame.Left - frame.Right, roomY = usable.Height - frame.Top - frame.Bottom;
        float scale = Math.Min(1, Math.Min(roomX / Screen.ReferenceSize.X, roomY / Screen.ReferenceSize.Y));
        int width = Math.Max(1, (int)(Screen.ReferenceSize.X * scale)), height = Math.Max(1, (int)(Screen.ReferenceSize.Y * scale));

        // Centred with its frame, so that a title bar never ends up above the display's edge.
        int outerWidth = width + frame.Left + frame.Right, outerHeight = height + frame.Top + frame.Bottom;
        return new(
            usable.X + (usable.Width - outerWidth) / 2 + frame.Left,
            usable.Y + (usable.Height - outerHeight) / 2 + frame.Top,
            width, height);
    }
}

/// <summary>The thickness of a window's frame on each side, in the display's units.</summary>
public readonly record struct WindowBorders(int Top, int Left, int Bottom, int Right);
