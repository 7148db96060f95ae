using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// A per-pixel colour program for images, in SkSL: <c>uniform float2 uv1; half4 main(half4 premultipliedColor)</c>.
/// The uniform is the second texture coordinate of the image's mesh, as its <see cref="MeshEffect"/> wrote it.
/// </summary>
/// <param name="changesNothing">Tells for which coordinates the program can be spared.</param>
public sealed class Material(string shaderName, string source, Func<Vector2, bool> changesNothing)
{
    /// <summary>Sixteen million pixels, 64 MB: the pictures of several battles' worth of ships, crews and weapons.</summary>
    const long MostPixelsKept = 16 << 20;

    // A program that runs for every pixel of every picture in every frame is most of a frame without a GPU, and much of one
    // on a software GL; its result only changes with the picture and the coordinates.
    readonly Dictionary<(Sprite, Vector2), SKImage> recoloured = [];
    long pixelsKept;
    SKRuntimeEffect? effect;

    public string ShaderName => shaderName;

    /// <summary>The sprite's pixels with the program applied for these coordinates; null where it would change nothing.</summary>
    internal SKImage? Recoloured(Sprite sprite, Vector2 uv1)
    {
        if (changesNothing(uv1) || sprite.Image is not { } painted) return null;
        if (recoloured.TryGetValue((sprite, uv1), out var known)) return known;

        long pixels = (long)painted.Width * painted.Height;
        if (pixelsKept + pixels > MostPixelsKept) Forget();
        pixelsKept += pixels;
        return recoloured[(sprite, uv1)] = Recolour(painted, uv1);
    }

    SKImage Recolour(SKImage painted, Vector2 uv1)
    {
        effect ??= SKRuntimeEffect.CreateColorFilter(source, out string errors)
            ?? throw new InvalidOperationException($"Shader {shaderName} does not compile: {errors}");
        using var uniforms = new SKRuntimeEffectUniforms(effect) { ["uv1"] = new SKPoint(uv1.X, uv1.Y) };
        using var filter = effect.ToColorFilter(uniforms);
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        using var surface = SKSurface.Create(Painter.Pixels(painted.Width, painted.Height));
        surface.Canvas.DrawImage(painted, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    void Forget()
    {
        foreach (var image in recoloured.Values) image.Dispose();
        recoloured.Clear();
        pixelsKept = 0;
    }
}

/// <summary>A corner of an image's quad.</summary>
public record struct Vertex(Vector2 Uv1);

/// <summary>Rewrites the vertices of the image on its object whenever that image's mesh is rebuilt.</summary>
public abstract class MeshEffect : Component
{
    protected Image? Image => Owner?.Get<Image>();

    public abstract void ModifyMesh(Span<Vertex> vertices);

    protected internal override void OnEnable() => Image?.SetVerticesDirty();

    protected internal override void OnDisable() => Image?.SetVerticesDirty();
}
