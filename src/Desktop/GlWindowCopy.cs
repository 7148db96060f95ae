using SkiaSharp;

namespace Gatewake.Desktop;

/// <summary>
/// Keeps a picture of all of the window in a texture of its own and lays it with a framebuffer blit. Unscaled, between like
/// formats and the right way up for the GL, that blit is a copy of memory on a software GL, where Skia's draw of the same
/// picture runs a shader for each pixel.
/// </summary>
sealed unsafe class GlWindowCopy : IWindowCopy, IDisposable
{
    const uint Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    const uint MinFilter = 0x2801, MagFilter = 0x2800, Nearest = 0x2600;
    const uint UnpackRowLength = 0x0CF2, UnpackSkipRows = 0x0CF3, UnpackSkipPixels = 0x0CF4, UnpackAlignment = 0x0CF5;
    const uint PixelUnpackBuffer = 0x88EC, Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const uint ColorAttachment0 = 0x8CE0, FramebufferComplete = 0x8CD5, ColorBufferBit = 0x4000, ScissorTest = 0x0C11;

    /// <summary>A GL keeps one error for each kind at most; a handful covers every kind.</summary>
    const int MostErrorsCleared = 16;

    readonly GRContext skia;
    readonly Functions gl;
    uint texture, framebuffer;
    int width, height;

    /// <summary>The GL has laid the pixels kept once without an error, so it is not asked again for each frame.</summary>
    bool laidWell;

    /// <summary>A refusal has been written to the log, which each sky made anew would otherwise write again.</summary>
    bool told;

    GlWindowCopy(GRContext skia, Functions gl) => (this.skia, this.gl) = (skia, gl);

    /// <returns>Null where the GL lacks a function that the copy needs.</returns>
    public static GlWindowCopy? Open(GRContext skia)
    {
        if (Functions.Load() is { } gl) return new(skia, gl);
        Log.Write("The GL has no framebuffer copy, so the sky is drawn as any picture is.");
        return null;
    }

    public bool Keep(SKPixmap pixels)
    {
        if (pixels.ColorType != SKColorType.Bgra8888 || pixels.RowBytes != pixels.Width * 4) return false;
        // Skia's own draws are sent first: the GL state is changed under it, and it is told so after.
        skia.Flush();
        ClearErrors();
        if (texture == 0)
        {
            uint made;
            gl.GenTextures(1, &made);
            texture = made;
            gl.GenFramebuffers(1, &made);
            framebuffer = made;
        }

        gl.BindTexture(Texture2D, texture);
        gl.TexParameteri(Texture2D, MinFilter, (int)Nearest);
        gl.TexParameteri(Texture2D, MagFilter, (int)Nearest);
        gl.BindBuffer(PixelUnpackBuffer, 0);
        gl.PixelStorei(UnpackRowLength, 0);
        gl.PixelStorei(UnpackSkipRows, 0);
        gl.PixelStorei(UnpackSkipPixels, 0);
        gl.PixelStorei(UnpackAlignment, 4);
        // An unsized format taken in the order that the pixels come in keeps that order, which is the window's own.
        gl.TexImage2D(Texture2D, 0, (int)Rgba, pixels.Width, pixels.Height, 0, Bgra, UnsignedByte, (void*)pixels.GetPixels());
        gl.BindFramebuffer(Framebuffer, framebuffer);
        gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, texture, 0);
        uint status = gl.CheckFramebufferStatus(Framebuffer), error = gl.GetError();
        bool kept = status == FramebufferComplete && error == 0;
        skia.ResetContext();
        (width, height) = kept ? (pixels.Width, pixels.Height) : (0, 0);
        laidWell = false;
        if (!kept) Tell($"a texture of {pixels.Width}×{pixels.Height} pixels, framebuffer status 0x{status:X4}, error 0x{error:X4}");
        return kept;
    }

    public bool Lay(SKCanvas window)
    {
        if (width == 0) return false;
        skia.Flush();
        if (!laidWell) ClearErrors();
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        gl.Disable(ScissorTest);
        // The window's rows run from the bottom up and the texture's from the top down, so the copy turns them over.
        gl.BlitFramebuffer(0, 0, width, height, 0, height, width, 0, ColorBufferBit, Nearest);
        // A GL that refuses the blit leaves the window as it was, with no sky and nothing cleared under it. Asking waits on
        // some drivers, so it is asked once for the pixels kept.
        uint error = laidWell ? 0 : gl.GetError();
        skia.ResetContext();
        if (error != 0)
        {
            (width, height) = (0, 0);
            Tell($"the copy to the window, error 0x{error:X4}");
            return false;
        }

        laidWell = true;
        return true;
    }

    /// <summary>Takes the errors that came before, so that the next asked for is the copy's own.</summary>
    void ClearErrors()
    {
        // A GL whose context is lost may answer with an error for ever.
        for (int i = 0; i < MostErrorsCleared && gl.GetError() != 0; i++) { }
    }

    void Tell(string refused)
    {
        if (told) return;
        told = true;
        Log.Write($"The GL refused {refused}, so the sky is drawn as any picture is.");
    }

    public void Dispose()
    {
        if (texture == 0) return;
        uint gone = texture;
        gl.DeleteTextures(1, &gone);
        gone = framebuffer;
        gl.DeleteFramebuffers(1, &gone);
        (texture, framebuffer, width, height) = (0, 0, 0, 0);
        skia.ResetContext();
    }

    /// <summary>The GL calls that the copy makes, beside Skia's own.</summary>
    sealed class Functions
    {
        public delegate* unmanaged<int, uint*, void> GenTextures, GenFramebuffers, DeleteTextures, DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindTexture, BindFramebuffer, BindBuffer;
        public delegate* unmanaged<uint, uint, int, void> TexParameteri;
        public delegate* unmanaged<uint, int, void> PixelStorei;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
        public delegate* unmanaged<uint, void> Disable;
        public delegate* unmanaged<uint> GetError;

        public static Functions? Load()
        {
            bool missing = false;
            nint Find(string name)
            {
                nint found = SDL_GL_GetProcAddress(name);
                missing |= found == 0;
                return found;
            }

            var gl = new Functions
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures"),
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture"),
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer"),
                BindBuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer"),
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri"),
                PixelStorei = (delegate* unmanaged<uint, int, void>)Find("glPixelStorei"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D"),
                FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Find("glCheckFramebufferStatus"),
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer"),
                Disable = (delegate* unmanaged<uint, void>)Find("glDisable"),
                GetError = (delegate* unmanaged<uint>)Find("glGetError"),
            };
            return missing ? null : gl;
        }
    }
}
