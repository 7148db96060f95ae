using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>A picture. Its pixels are decoded when it is first drawn; its native size is its size in pixels.</summary>
public sealed class Sprite : IDisposable
{
    readonly bool fromPackage;
    byte[]? png;
    SKImage? image;

    internal Sprite(string name, byte[] png, int width, int height)
    {
        (Name, Size, this.png, fromPackage) = (name, new(width, height), png, true);
        LiveCount++;
    }

    Sprite(string name, SKImage? image) => (Name, Size, this.image) = (name, new(image?.Width ?? 1, image?.Height ?? 1), image);

    /// <summary>Package sprites that have not been disposed; for finding leaks.</summary>
    public static int LiveCount { get; private set; }

    /// <summary>Shows nothing, on purpose.</summary>
    public static Sprite Clear { get; } = new("clear", null);

    /// <summary>A white spot that fades to its rim: the default particle, and a glow.</summary>
    public static Sprite Glow { get; } = new("glow", PaintGlow());

    public string Name { get; set; }
    public Vector2 Size { get; }
    public bool IsDisposed { get; private set; }

    internal SKImage? Image
    {
        get
        {
            if (png != null) Decode();
            return image;
        }
    }

    public void Dispose()
    {
        if (IsDisposed || !fromPackage) return;
        IsDisposed = true;
        LiveCount--;
        image?.Dispose();
        (image, png) = (null, null);
        Pictures.NoteSpriteDisposed();
    }

    void Decode()
    {
        using var bitmap =
            SKBitmap.Decode(png, Painter.Pixels((int)Size.X, (int)Size.Y));
        png = null;
        bitmap?.SetImmutable();
        image = bitmap == null ? null : SKImage.FromBitmap(bitmap);
        if (image == null) Log.Write($"Picture {Name} cannot be decoded.");
    }

    static SKImage PaintGlow()
    {
        const int Radius = 32;
        using var surface = SKSurface.Create(Painter.Pixels(2 * Radius, 2 * Radius));
        SKColor[] colors =
            [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)];
        using var shader =
            SKShader.CreateRadialGradient(new(Radius, Radius), Radius, colors, [0, 0.25f, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
