using SkiaSharp;

namespace Gatewake.Desktop;

/// <summary>Where frames are drawn, and how they reach the window.</summary>
interface ISurfaceSource : IDisposable
{
    SKSurface Create(SKSizeI size);

    /// <summary>The window's own way to lay an opaque picture over all of it, if it has one.</summary>
    IWindowCopy? WindowCopy { get; }

    void Show(SKSurface surface);
}

sealed unsafe class GlSurfaces(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : ISurfaceSource
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    bool? verticalSync;

    public IWindowCopy? WindowCopy { get; } = GlWindowCopy.Open(skia);

    public static void ChooseFormat() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    public static GlSurfaces? Open(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null) return null;
        // GLX hands out an address for any name, and Skia would call the EGL ones it got that way.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null && GRContext.CreateGl(functions) is { } skia) return new(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKSurface Create(SKSizeI size)
    {
        using var target =
            new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Show(SKSurface surface)
    {
        if (verticalSync != Platform.VerticalSync) SDL_GL_SetSwapInterval(Platform.VerticalSync ? 1 : 0);
        verticalSync = Platform.VerticalSync;
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        (WindowCopy as GlWindowCopy)?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

sealed unsafe class BitmapSurfaces(SDL_Window* window) : ISurfaceSource
{
    // Drawn in memory, an opaque picture is laid as a copy already.
    public IWindowCopy? WindowCopy => null;

    public SKSurface Create(SKSizeI size) =>
        SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    public void Show(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        var frame = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);
}
