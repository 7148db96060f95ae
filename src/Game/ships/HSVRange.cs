namespace Gatewake.Game;

/// <summary>
/// Recolours the pixels of its image whose hue lies in a window. The six parameters reach the shader packed into the two floats
/// of the mesh's second texture coordinate. Disabled, it shows the picture as painted.
/// </summary>
public sealed class HSVRange : MeshEffect
{
    public const string shaderName = "Custom/HSVRangeShader";

    const float Tolerance = 1e-6f;

    // The window has soft edges and leaves greys alone, so that outlines and bare metal do not fringe. Byte 127 means no shift.
    const string ShaderSource = """
        uniform float2 uv1;

        float3 unpack(float n) {
            float high = floor(n / 65536);
            float middle = floor((n - high * 65536) / 256);
            return float3(n - high * 65536 - middle * 256, middle, high);
        }

        float3 toHsv(float3 c) {
            float top = max(c.r, max(c.g, c.b));
            float spread = top - min(c.r, min(c.g, c.b));
            float3 d = (c.gbr - c.brg) / max(spread, 0.0001);
            float sixths = top == c.r ? d.x : top == c.g ? d.y + 2 : d.z + 4;
            return float3(fract(sixths / 6), spread / max(top, 0.0001), top);
        }

        float3 toRgb(float3 hsv) {
            float3 ramp = abs(fract(hsv.x + float3(0, 2, 1) / 3) * 6 - 3) - 1;
            return hsv.z * mix(float3(1), saturate(ramp), hsv.y);
        }

        half4 main(half4 color) {
            float3 window = unpack(uv1.x);
            float3 shift = (unpack(uv1.y) - 127) / 255;
            float3 rgb = color.rgb / max(color.a, 0.0001);
            float3 hsv = toHsv(rgb);

            float outside = max(window.x / 255 - hsv.x, hsv.x - window.y / 255);
            float weight = (1 - smoothstep(0.004, 0.02, outside)) * smoothstep(0.04, 0.16, hsv.y);
            float3 shifted = toRgb(float3(hsv.x + shift.x, saturate(hsv.yz + shift.yz)));
            float alpha = color.a * saturate(1 + weight * (window.z - 127) / 127);
            return half4(mix(rgb, shifted, weight) * alpha, alpha);
        }
        """;

    public static Material effectMaterial { get; } = new(shaderName, ShaderSource, ShiftsNothing);

    public float targetMinHue { get; set => Change(ref field, value, 0, 1); }
    public float targetMaxHue { get; set => Change(ref field, value, 0, 1); }
    public float hue { get; set => Change(ref field, value, -0.5f, 0.5f); }
    public float saturation { get; set => Change(ref field, value, -0.5f, 0.5f); }
    public float value { get; set => Change(ref field, value, -0.5f, 0.5f); }
    public float alpha { get; set => Change(ref field, value, -1, 1); }

    /// <summary>Takes the five colour percentages of a row or record.</summary>
    public void SetPercent(int min, int max, int hue, int saturation, int brightness)
    {
        targetMinHue = min / 100f;
        targetMaxHue = max / 100f;
        this.hue = hue / 100f;
        this.saturation = saturation / 100f;
        value = brightness / 100f;
        alpha = 0;
    }

    public void SetPercent(HueShift colors) => SetPercent(colors.Min, colors.Max, colors.Hue, colors.Sat, colors.Bri);

    /// <summary>Three shares as the three low bytes of a whole number, which a float holds exactly.</summary>
    public static float PackToFloat(float x, float y, float z) => (int)(x * 255) + ((int)(y * 255) << 8) + ((int)(z * 255) << 16);

    public override void ModifyMesh(Span<Vertex> vertices)
    {
        if (!IsRunning)
            return;
        vertices.Fill(new Vertex(new Vector2(
            PackToFloat(targetMinHue, targetMaxHue, alpha * 0.5f + 0.5f),
            PackToFloat(hue + 0.5f, saturation + 0.5f, value + 0.5f))));
    }

    protected override void OnEnable()
    {
        Image?.Material = effectMaterial;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Image?.Material = null;
        base.OnDisable();
    }

    static bool ShiftsNothing(Vector2 uv1) =>
        uv1.Y == PackToFloat(0.5f, 0.5f, 0.5f) && (int)uv1.X >> 16 == (int)PackToFloat(0.5f, 0, 0);

    void Change(ref float stored, float wanted, float min, float max)
    {
        wanted = Math.Clamp(wanted, min, max);
        if (Math.Abs(wanted - stored) <= Tolerance * Math.Max(Math.Abs(wanted), Math.Abs(stored)))
            return;
        stored = wanted;
        Image?.SetVerticesDirty();
    }
}
