/*
 * Builds packages from recipes, reusing earlier results. Build gets each recipe's assets through
 * MakeOrRecall, which reads them from a cache file or makes and stores them, then checks that no
 * path occurs twice and writes the package. Cache files and packages share one zip format, written
 * by Write. DropUnusedCache deletes what this instance has not asked for, so it belongs after the
 * last Build.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Gatewake.Packer;

/// <summary>Runs recipes side by side and zips their assets. The same sources always give the same bytes.</summary>
sealed class PackageBuilder(string outputFolder)
{
    static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Part of each cache key, so that a packer compiled from changed code does not recall what the
    /// old one made.
    /// </summary>
    static readonly Guid PackerVersion = typeof(PackageBuilder).Module.ModuleVersionId;

    // What a recipe made is kept, so that editing a table does not mean composing the music again.
    readonly string cacheFolder = Directory.CreateDirectory(Path.Combine(outputFolder, "cache")).FullName;
    readonly ConcurrentBag<string> cacheFilesUsed = [];

    public void Build(string package, IEnumerable<Recipe> recipes)
    {
        // Hands out recipes singly; in chunks, quick recipes could wait behind a slow one on the
        // same worker.
        var oneByOne = Partitioner.Create(recipes, EnumerablePartitionerOptions.NoBuffering);
        var assets = oneByOne.AsParallel().SelectMany(MakeOrRecall).ToList();
        if (assets.GroupBy(asset => asset.Path).FirstOrDefault(same => same.Count() > 1) is { } twice)
        {
            throw new InvalidDataException($"{package}: {twice.Key} is made twice.");
        }

        Write(Path.Combine(outputFolder, package + ".mod"), assets);
    }

    public void DropUnusedCache()
    {
        foreach (string file in Directory.GetFiles(cacheFolder).Except(cacheFilesUsed)) File.Delete(file);
    }

    List<Asset> MakeOrRecall(Recipe recipe)
    {
        string file = Path.Combine(
            cacheFolder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(PackerVersion + recipe.Inputs))));
        // Noted before the lookup, so that a recalled file counts as used just like a new one.
        cacheFilesUsed.Add(file);
        if (File.Exists(file)) return Read(file);
        List<Asset> assets = [.. recipe.Make()];
        Write(file, assets);
        return assets;
    }

    static List<Asset> Read(string file)
    {
        using var archive = ZipFile.OpenRead(file);
        return [.. archive.Entries.Select(entry =>
        {
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return new Asset(entry.FullName, bytes);
        })];
    }

    static void Write(string file, List<Asset> assets)
    {
        // An interrupted build must not leave a half-written file that looks up to date.
        string unfinished = file + ".tmp";
        // The block closes the archive before the move, since a zip's directory is written only on
        // closing.
        using (var archive = new ZipArchive(File.Create(unfinished), ZipArchiveMode.Create))
        {
            // Assets arrive in whatever order the parallel recipes finish; sorting them and fixing
            // the date keep the bytes the same.
            foreach (var asset in assets.OrderBy(asset => asset.Path, StringComparer.Ordinal))
            {
                bool isText = asset.Path.EndsWith(".csv", StringComparison.Ordinal);
                var entry = archive.CreateEntry(asset.Path, isText ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(asset.Bytes);
            }
        }

        File.Move(unfinished, file, overwrite: true);
    }
}
