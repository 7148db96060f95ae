using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// A per-pixel colour program for images, in SkSL: <c>uniform float2 uv1; half4 main(half4 premultipliedColor)</c>.
/// The uniform is the second texture coordinate of the image's mesh, as its <see cref="MeshEffect"/> wrote it.
/// </summary>
/// <param name="changesNothing">Tells for which coordinates the program can be spared.</param>
public sealed class Material(string shaderName, string source, Func<Vector2, bool> changesNothing)
{
    /// <summary>Places kept before the table is swept of places without pictures.</summary>
    const int WatchedPlaces = 4096;

    // A program that runs for every pixel of every picture in every frame is most of a frame without a GPU, and much of one
    // on a software GL; its result only changes with the picture and the coordinates, so it is kept as a picture of the sprite.
    // That is the sprite's own pixels recoloured, drawn as the sprite would be, so it stays in use with pictures switched off:
    // run after smoothing instead, the program would change the colours at the rims of the sprite.
    readonly Dictionary<(Sprite, Vector2), Picture<Key>> recoloured = [];
    SKRuntimeEffect? effect;
    SKColorFilter? liveFilter;
    (Vector2 Uv1, Color Tint) liveFor;

    public string ShaderName => shaderName;

    /// <summary>The sprite's pixels with the program applied for these coordinates; null where it would change nothing.</summary>
    /// <param name="live">
    /// Where there is no picture for them, the program to draw the sprite through instead, followed by the tint.
    /// </param>
    internal SKImage? Recoloured(Sprite sprite, Vector2 uv1, Color tint, out SKColorFilter? live)
    {
        live = null;
        if (changesNothing(uv1) || sprite.Image is not { } painted) return null;
        var key = new Key(sprite, uv1);
        if (recoloured.TryGetValue((sprite, uv1), out var known) && known.For(key) is { } image) return image;

        if (known == null)
        {
            ForgetGiven();
            recoloured[(sprite, uv1)] = known = new Picture<Key> { Source = sprite, DrawnScaled = true };
        }

        using var making = known.Open(key, painted.Width, painted.Height);
        if (making.Canvas is { } canvas)
        {
            using var paint = new SKPaint { ColorFilter = Filter(uv1), BlendMode = SKBlendMode.Src };
            canvas.DrawImage(painted, 0, 0, SKSamplingOptions.Default, paint);
            paint.ColorFilter!.Dispose();
            making.Keep();
            return known.Image;
        }

        live = LiveFilter(uv1, tint);
        return null;
    }

    /// <summary>Places whose pictures were given up, or whose sprite is gone, are let go, so that the table does not grow.</summary>
    void ForgetGiven()
    {
        if (recoloured.Count < WatchedPlaces) return;
        foreach (var (place, picture) in recoloured)
        {
            if (picture.Image == null || place.Item1.IsDisposed) recoloured.Remove(place);
        }
    }

    SKColorFilter LiveFilter(Vector2 uv1, Color tint)
    {
        tint = tint with { A = 255 };
        if (liveFilter != null && liveFor == (uv1, tint)) return liveFilter;
        liveFilter?.Dispose();
        var program = Filter(uv1);
        liveFilter = program;
        if (Painter.TintFilter(tint) is { } tinted)
        {
            liveFilter = SKColorFilter.CreateCompose(tinted, program);
            program.Dispose();
        }

        liveFor = (uv1, tint);
        return liveFilter;
    }

    SKColorFilter Filter(Vector2 uv1)
    {
        effect ??= SKRuntimeEffect.CreateColorFilter(source, out string errors)
            ?? throw new InvalidOperationException($"Shader {shaderName} does not compile: {errors}");
        using var uniforms = new SKRuntimeEffectUniforms(effect) { ["uv1"] = new SKPoint(uv1.X, uv1.Y) };
        return effect.ToColorFilter(uniforms);
    }

    /// <summary>What the recoloured pixels depend on: the sprite's own, which a disposed sprite no longer has, and the coordinates.</summary>
    readonly record struct Key(Sprite Sprite, Vector2 Uv1);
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
