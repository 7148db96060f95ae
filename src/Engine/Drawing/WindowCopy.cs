using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// A faster way than drawing, where the window has one, to lay an opaque picture over all of it, such as the sky: a plain copy
/// of pixels that the window keeps. A software GL draws a picture by sampling each pixel through a shader, several times the
/// cost of copying memory, and the sky is the largest picture of a frame.
/// </summary>
public interface IWindowCopy
{
    /// <summary>Keeps a copy of pixels the size of the window, in place of any kept before.</summary>
    /// <param name="pixels">Premultiplied, in <see cref="SKImageInfo.PlatformColorType"/>, the top row first.</param>
    /// <returns>False where they could not be kept; nothing is then laid.</returns>
    bool Keep(SKPixmap pixels);

    /// <summary>Lays the pixels last kept over all of the window, after what has been drawn on it so far.</summary>
    /// <returns>False where the window refused: nothing was laid, and the pixels kept are not to be laid again.</returns>
    bool Lay(SKCanvas window);
}
