using System.IO.Compression;
using System.Text;

namespace Gatewake.Engine;

/// <summary>
/// A content package: a zip archive of tables/NAME.csv, sprites/NAME.png and sounds/NAME.wav or .ogg, read in memory.
/// Packages are outside input, so whatever is oversized or unreadable is left out with a log line.
/// </summary>
public sealed class Package : IDisposable
{
    public const long MostUnpackedBytes = 256L << 20;
    public const long MostTableBytes = 16L << 20;
    public const int MostEntries = 20_000;
    public const int LongestPictureSide = 4096;
    public const long MostPixels = 200_000_000;

    readonly ZipArchive archive;
    readonly SortedDictionary<string, ZipArchiveEntry> tables, sprites, sounds;
    List<Sprite>? loadedSprites;
    List<AudioClip>? loadedClips;

    Package(string name, ZipArchive archive)
    {
        (Name, this.archive) = (name, archive);
        if (archive.Entries.Count > MostEntries) throw new InvalidDataException($"it has more than {MostEntries} files");
        if (archive.Entries.Sum(entry => (double)entry.Length) > MostUnpackedBytes)
        {
            throw new InvalidDataException($"it unpacks to more than {MostUnpackedBytes >> 20} MB");
        }

        tables = Index("tables", ".csv");
        sprites = Index("sprites", ".png");
        sounds = Index("sounds", ".wav", ".ogg");
        StrayTableFiles = [.. archive.Entries.Where(entry => entry.Name != "" && !entry.Name.StartsWith('.')
                && InFolder(entry, "tables") && !entry.Name.EndsWith(".csv", StringComparison.OrdinalIgnoreCase))
            .Select(entry => entry.FullName)];
    }

    /// <summary>The files in a tables folder that are no table, since their names do not end in .csv.</summary>
    public IReadOnlyList<string> StrayTableFiles { get; }

    /// <summary>The file name, for messages.</summary>
    public string Name { get; }

    /// <summary>In natural order.</summary>
    public IReadOnlyCollection<string> TableNames => tables.Keys;

    /// <returns>Null for a file that cannot be opened.</returns>
    public static Package? Open(string path) => Open(Path.GetFileName(path), () =>
    {
        if (new FileInfo(path).Length > MostUnpackedBytes)
        {
            throw new InvalidDataException($"it is larger than {MostUnpackedBytes >> 20} MB");
        }
        return File.ReadAllBytes(path);
    });

    /// <summary>A package held in memory, such as one built into the program.</summary>
    /// <returns>Null for bytes that are no package.</returns>
    public static Package? Open(string name, byte[] bytes) => Open(name, () => bytes);

    static Package? Open(string name, Func<byte[]> read)
    {
        try
        {
            return new Package(name, new ZipArchive(new MemoryStream(read())));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Write($"{name}: the package cannot be opened: {e.Message}");
            return null;
        }
    }

    /// <returns>Null for a table that is absent or unreadable.</returns>
    public string? ReadTable(string name)
    {
        if (!tables.TryGetValue(name, out var entry)) return null;
        return Load(entry, MostTableBytes, bytes => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
    }

    /// <summary>All pictures in natural order of name. They last until the package is disposed.</summary>
    public IReadOnlyList<Sprite> LoadSprites()
    {
        long pixels = 0;
        return loadedSprites ??= LoadAll(sprites, (name, _, bytes) =>
        {
            var (width, height) = Png.Check(bytes);
            if (Math.Max(width, height) > LongestPictureSide)
            {
                throw new InvalidDataException($"it is over {LongestPictureSide} pixels long");
            }
            if ((pixels += width * height) > MostPixels) throw new InvalidDataException("the package has too many pixels");
            return new Sprite(name, bytes, width, height);
        });
    }

    /// <summary>All sounds in natural order of name.</summary>
    public IReadOnlyList<AudioClip> LoadClips() => loadedClips ??= LoadAll(sounds, (name, entry, bytes) =>
        entry.Name.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)
            ? AudioClip.FromOgg(name, bytes)
            : AudioClip.FromWav(name, bytes));

    public void Dispose()
    {
        loadedSprites?.ForEach(sprite => sprite.Dispose());
        archive.Dispose();
    }

    SortedDictionary<string, ZipArchiveEntry> Index(string folder, params string[] endings)
    {
        var found = new SortedDictionary<string, ZipArchiveEntry>(NaturalOrder.Instance);
        foreach (var entry in archive.Entries)
        {
            // The three folders may sit inside another, as they do when a whole folder is zipped.
            string[] path = entry.FullName.Split('/', '\\');
            bool wanted = InFolder(entry, folder) && !path[^1].StartsWith('.')
                && endings.Contains(Path.GetExtension(path[^1]), StringComparer.OrdinalIgnoreCase);
            if (wanted) found.TryAdd(Path.GetFileNameWithoutExtension(path[^1]), entry);
        }

        return found;
    }

    static bool InFolder(ZipArchiveEntry entry, string folder) => entry.FullName.Split('/', '\\').AsSpan(..^1).Contains(folder);

    List<T> LoadAll<T>(SortedDictionary<string, ZipArchiveEntry> entries, Func<string, ZipArchiveEntry, byte[], T> decode)
        where T : class =>
        [.. entries.Select(pair => Load(pair.Value, MostUnpackedBytes, bytes => decode(pair.Key, pair.Value, bytes)))
            .OfType<T>()];

    T? Load<T>(ZipArchiveEntry entry, long mostBytes, Func<byte[], T> decode) where T : class
    {
        try
        {
            if (entry.Length > mostBytes) throw new InvalidDataException($"it is larger than {mostBytes >> 20} MB");
            // Only the declared length is read, so an entry cannot unpack to more than it owned up to.
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return decode(bytes);
        }
        catch (Exception e)
        {
            // Damaged data can trip the archive reader or a decoder in any way.
            Log.Write($"{Name}: {entry.FullName} cannot be read: {e.Message}");
            return null;
        }
    }
}
