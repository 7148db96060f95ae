namespace Gatewake.Content;

public static class BuiltInPackages
{
    /// <summary>The bytes of the package "base" or "rimu"; null for any other name.</summary>
    public static byte[]? Load(string name)
    {
        using var stream = typeof(BuiltInPackages).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
