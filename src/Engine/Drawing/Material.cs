using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// A per-pixel colour program for images, in SkSL: <c>uniform float2 uv1; half4 main(half4 premultipliedColor)</c>.
/// The uniform is the second texture coordinate of the image's mesh, as its <see cref="MeshEffect"/> wrote it.
/// </summary>
/// <param name="changesNothing">Tells for which coordinates the program can be spared, as it is slow without a GPU.</param>
public sealed class Material(string shaderName, string source, Func<Vector2, bool> changesNothing)
{
    const int MostFiltersKept = 512;

    readonly Dictionary<(Vector2, Color), SKColorFilter> filters = [];
    SKRuntimeEffect? effect;

    public string ShaderName => shaderName;

    internal SKColorFilter? FilterFor(Vector2 uv1, Color tint)
    {
        if (changesNothing(uv1)) return Painter.TintFilter(tint);
        if (filters.TryGetValue((uv1, tint), out var known)) return known;
        return Create(uv1, tint);
    }

    SKColorFilter Create(Vector2 uv1, Color tint)
    {
        effect ??= SKRuntimeEffect.CreateColorFilter(source, out string errors)
            ?? throw new InvalidOperationException($"Shader {shaderName} does not compile: {errors}");
        if (filters.Count >= MostFiltersKept) filters.Clear();
        using var uniforms = new SKRuntimeEffectUniforms(effect) { ["uv1"] = new SKPoint(uv1.X, uv1.Y) };
        var filter = effect.ToColorFilter(uniforms);
        if (Painter.TintFilter(tint) is { } tinting) filter = SKColorFilter.CreateCompose(tinting, filter);
        return filters[(uv1, tint)] = filter;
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
