using SkiaSharp;

namespace Gatewake.Desktop;

/// <summary>The resizable window, drawn through GL where that works and into a bitmap where it does not.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly ISurfaceSource source;
    readonly Renderer renderer = new();
    SKSurface? surface;
    SKSizeI surfaceSize;
    (bool Typing, bool Cursor, bool Awake)? applied;

    GameWindow(SDL_Window* window, ISurfaceSource source)
    {
        this.window = window;
        this.source = source;
        SDL_SetWindowMinimumSize(window, (int)Screen.ReferenceSize.X / 2, (int)Screen.ReferenceSize.Y / 2);
    }

    /// <summary>Pixels per unit of the mouse position, which is more than 1 on some dense displays.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>Why the last window could not be opened, or GL not used.</summary>
    public static string Error => SDL_GetError() ?? "";

    /// <summary>Frames go through GL rather than into a bitmap.</summary>
    public bool DrawsWithGl => source is GlSurfaces;

    /// <param name="hidden">The window is never shown: frames are drawn as usual, and no one sees them.</param>
    /// <returns>Null without a display; <see cref="SDL_GetError"/> then says why.</returns>
    public static GameWindow? Open(string title, bool hidden = false)
    {
        // Left to itself SDL would fall back on a driver that shows nothing.
        bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") != null;
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) return null;

        GlSurfaces.ChooseFormat();
        var window = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL, hidden);
        if (window != null && GlSurfaces.Open(window) is { } gl) return new(window, gl);

        Log.Write($"OpenGL is not usable, so frames are drawn without it: {SDL_GetError()}");
        if (window != null) SDL_DestroyWindow(window);
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1" : "0");
        window = Create(title, 0, hidden);
        return window == null ? null : new(window, new BitmapSurfaces(window));
    }

    /// <summary>
    /// One frame of the program. It begins once its time has come: the window's events, and with them its size, are
    /// taken only then, so that a frame is laid out and drawn at the size the window has as the frame begins, not at the
    /// size it had before the wait for it.
    /// </summary>
    /// <param name="waitForFrame">Waits for the frame's time, and says how many seconds have passed since the last.</param>
    /// <param name="ran">Called after the game has run the frame, before it is drawn.</param>
    /// <returns>False once the window has been closed or the game has quit.</returns>
    public bool PlayFrame(InputDevices devices, Func<float> waitForFrame, Action ran)
    {
        float seconds = waitForFrame();
        if (!devices.Poll(PixelDensity) || Platform.QuitRequested) return false;
        FollowGame();
        World.Frame(seconds);
        ran();
        Draw();
        return true;
    }

    /// <summary>Tells the game the window's size, and carries out what the game has asked of the desktop.</summary>
    public void FollowGame()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Size = new(width, height);

        var wanted = (Typing: Input.IsTyping, Cursor: Platform.CursorVisible, Awake: Platform.KeepScreenAwake);
        if (applied == wanted) return;
        applied = wanted;
        _ = wanted.Typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        _ = wanted.Cursor ? SDL_ShowCursor() : SDL_HideCursor();
        _ = wanted.Awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Sets the size of the window's inside, in pixels where the display has one pixel per unit.</summary>
    /// <returns>Whether the window now has that size.</returns>
    public bool Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        SDL_SyncWindow(window);
        int actualWidth, actualHeight;
        SDL_GetWindowSizeInPixels(window, &actualWidth, &actualHeight);
        return actualWidth == width && actualHeight == height;
    }

    public void Draw()
    {
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0) return;
        var size = new SKSizeI((int)Screen.Size.X, (int)Screen.Size.Y);
        if (surface == null || size != surfaceSize)
        {
            surface?.Dispose();
            (surface, surfaceSize) = (source.Create(size), size);
        }

        renderer.Draw(surface.Canvas, source.WindowCopy);
        source.Show(surface);
    }

    /// <summary>Reads the frame last drawn back from the window's surface, as the player sees it; false where none was drawn.</summary>
    public bool ReadFrame(SKBitmap into) =>
        surface != null && into.Width == surfaceSize.Width && into.Height == surfaceSize.Height
        && surface.ReadPixels(into.Info, into.GetPixels(), into.RowBytes, 0, 0);

    public void Dispose()
    {
        renderer.Dispose();
        surface?.Dispose();
        // Pictures made on the window's GPU go with it.
        Pictures.ForgetAll();
        source.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static SDL_Window* Create(string title, SDL_WindowFlags flags, bool hidden)
    {
        var window = SDL_CreateWindow(
            title, (int)Screen.ReferenceSize.X, (int)Screen.ReferenceSize.Y,
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null || hidden) return window;

        // The frame is known only once the window is shown, so the window is placed again when it is.
        FitToDisplay(window, default);
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);
        int top, left, bottom, right;
        if (SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right)) FitToDisplay(window, new(top, left, bottom, right));
        return window;
    }

    /// <summary>Within the usable part of the display that the window opens on; left as it is where that is not known.</summary>
    static void FitToDisplay(SDL_Window* window, WindowBorders frame)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable) || usable.w <= 0 || usable.h <= 0) return;
        WindowBox box = WindowPlacement.Fit(new(usable.x, usable.y, usable.w, usable.h), frame);
        SDL_SetWindowSize(window, box.Width, box.Height);
        SDL_SetWindowPosition(window, box.X, box.Y);
        SDL_SyncWindow(window);
    }
}
