using System.Buffers.Binary;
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
    public static Package? Open(string path)
    {
        Package? package = Open(path, out string? refusal);
        if (refusal is not null) Log.Write(refusal);
        return package;
    }

    /// <summary>Opens a package file without logging what it refuses.</summary>
    /// <param name="refusal">The log line for a file that cannot be opened, or null.</param>
    public static Package? Open(string path, out string? refusal) =>
        Open(Path.GetFileName(path), () => ReadFile(path), out refusal);

    /// <summary>A package held in memory, such as one built into the program.</summary>
    /// <returns>Null for bytes that are no package.</returns>
    public static Package? Open(string name, byte[] bytes)
    {
        Package? package = Open(name, () => bytes, out string? refusal);
        if (refusal is not null) Log.Write(refusal);
        return package;
    }

    /// <summary>
    /// The bytes of a package file. Only a regular file is read, and no further than a package may weigh: a device or a
    /// pipe says that it is empty, and opening one could wait for ever or read without end.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is none that can be read as a package.</exception>
    public static byte[] ReadFile(string path)
    {
        using FileStream file = RegularFile.OpenRead(path) ?? throw new InvalidDataException(RegularFile.NotAFile);
        long length = file.Length;
        string tooLarge = $"it is larger than {MostUnpackedBytes >> 20} MB";
        if (length > MostUnpackedBytes) throw new InvalidDataException(tooLarge);

        // Before the rest is read, so that an archive of too many entries costs no more than a small one.
        CheckDeclaredEntries(file);
        file.Position = 0;
        // The file may grow while it is read, so the bound is kept while reading too.
        var bytes = new MemoryStream((int)length);
        var buffer = new byte[1 << 16];
        for (int read; (read = file.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > MostUnpackedBytes) throw new InvalidDataException(tooLarge);
            bytes.Write(buffer, 0, read);
        }
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }

    static Package? Open(string name, Func<byte[]> read, out string? refusal)
    {
        refusal = null;
        try
        {
            byte[] bytes = read();
            var stream = new MemoryStream(bytes);
            CheckDeclaredEntries(stream);
            stream.Position = 0;
            return new Package(name, new ZipArchive(stream));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            refusal = $"{name}: the package cannot be opened: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Refuses an archive whose end record declares more entries than a package may hold, before the archive reader builds
    /// an entry for each. An archive without an end record is left to the reader, which refuses it.
    /// </summary>
    static void CheckDeclaredEntries(Stream archive)
    {
        const int EndRecord = 22, LongestComment = ushort.MaxValue, LocatorBytes = 20, Zip64EndBytes = 56;
        long length = archive.Length;
        int tailLength = (int)Math.Min(length, EndRecord + LongestComment);
        byte[] tail = new byte[tailLength];
        archive.Position = length - tailLength;
        archive.ReadExactly(tail);
        int end = -1;
        for (int i = tailLength - EndRecord; i >= 0 && end < 0; i--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(i)) == 0x06054b50) end = i;
        }
        if (end < 0) return;

        long declared = Math.Max(BinaryPrimitives.ReadUInt16LittleEndian(tail.AsSpan(end + 8)),
            BinaryPrimitives.ReadUInt16LittleEndian(tail.AsSpan(end + 10)));
        // An archive of more than 65,534 entries says so in its 64-bit end record, which a locator before this one finds.
        long locator = length - tailLength + end - LocatorBytes;
        if (locator >= 0)
        {
            Span<byte> located = stackalloc byte[LocatorBytes];
            archive.Position = locator;
            archive.ReadExactly(located);
            long at = BinaryPrimitives.ReadInt64LittleEndian(located[8..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(located) == 0x07064b50 && at >= 0 && at <= length - Zip64EndBytes)
            {
                Span<byte> record = stackalloc byte[Zip64EndBytes];
                archive.Position = at;
                archive.ReadExactly(record);
                if (BinaryPrimitives.ReadUInt32LittleEndian(record) == 0x06064b50)
                {
                    ulong entries = Math.Max(BinaryPrimitives.ReadUInt64LittleEndian(record[24..]),
                        BinaryPrimitives.ReadUInt64LittleEndian(record[32..]));
                    declared = Math.Max(declared, (long)Math.Min(entries, long.MaxValue));
                }
            }
        }
        if (declared > MostEntries) throw new InvalidDataException($"it declares {declared} files, more than {MostEntries}");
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
