namespace Gatewake.Packer;

/// <summary>One file of a package.</summary>
sealed record Asset(string Path, byte[] Bytes);

/// <summary>A way to make some assets.</summary>
/// <param name="Inputs">Everything besides the packer's own code that the result depends on: the key of its cache entry.</param>
sealed record Recipe(string Inputs, Func<IEnumerable<Asset>> Make);
