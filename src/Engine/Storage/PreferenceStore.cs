using System.IO.Enumeration;
using System.Text;

namespace Gatewake.Engine;

/// <summary>
/// Texts by key, a file each. A write replaces the file in one step and is on the disk when it returns; the value before it
/// is kept to fall back on. Failures are logged, never thrown.
/// </summary>
public sealed class PreferenceStore(string folder)
{
    const string Current = ".sav", Previous = ".bak", Unfinished = ".tmp", Damaged = ".damaged";

    /// <summary>
    /// The longest value that is read, in bytes. The longest that the game writes is its list of past runs, about 100 bytes a
    /// run, so this holds over half a million runs; a longer file (or a link to a device without end) is damaged.
    /// </summary>
    public const int MostValueBytes = 64 << 20;

    /// <summary>Changes whenever the value stored under the key is replaced or touched from outside; null without one.</summary>
    public string? Stamp(string key) => Stamp(key, out _);

    /// <param name="writtenAt">When the value was last written, as the stamp has it.</param>
    public string? Stamp(string key, out DateTime writtenAt)
    {
        var file = new FileInfo(PathOf(key, Current));
        writtenAt = default;
        try
        {
            if (!file.Exists) return null;
            writtenAt = file.LastWriteTimeUtc;
            return $"{file.Length}:{writtenAt.Ticks}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public bool Has(string key) => File.Exists(PathOf(key, Current)) || File.Exists(PathOf(key, Previous));

    /// <summary>Every key that has a value or an earlier copy of one, in no order.</summary>
    /// <param name="patterns">Which keys: those that any of them matches, with * for any run of characters that needs no
    /// escaping. The folder is walked once for all of them.</param>
    public IEnumerable<string> Keys(params string[] patterns)
    {
        var keys = new HashSet<string>();
        using KeyWalk walk = WalkKeys(patterns);
        while (walk.Step(int.MaxValue, keys.Add)) { }
        return keys;
    }

    /// <summary>The keys of <see cref="Keys"/>, a few files at a time, for a folder that may hold too many to walk in one frame.</summary>
    public KeyWalk WalkKeys(params string[] patterns) => new(folder, patterns.Length == 0 ? ["*"] : patterns);

    /// <summary>A walk over the store's files, which a key may be met in twice (its value and its earlier copy).</summary>
    public sealed class KeyWalk(string folder, string[] patterns) : IDisposable
    {
        IEnumerator<string>? files;
        bool ended;

        /// <summary>Looks at up to so many files, handing each key found on.</summary>
        /// <returns>Whether there are files left to look at.</returns>
        public bool Step(int mostFiles, Func<string, bool> found)
        {
            if (ended) return false;
            bool more = false;
            Attempt($"The saves in {folder} could not be listed", () =>
            {
                if (files is null)
                {
                    if (!Directory.Exists(folder)) return;
                    // A folder of many runs costs more to walk than a record to read, so names are matched where they lie
                    // and only the keys asked for are made into texts.
                    files = new FileSystemEnumerable<string>(folder, (ref FileSystemEntry entry) =>
                        entry.FileName[..^(entry.FileName.EndsWith(Current) ? Current.Length : Previous.Length)].ToString())
                    {
                        ShouldIncludePredicate = (ref FileSystemEntry entry) => IsKey(entry.FileName, patterns) && !entry.IsDirectory,
                    }.GetEnumerator();
                }
                for (int looked = 0; looked < mostFiles; looked++)
                {
                    if (!files.MoveNext()) return;
                    found(Uri.UnescapeDataString(files.Current));
                }
                more = true;
            });
            ended = !more;
            return more;
        }

        public void Dispose() => files?.Dispose();
    }

    static bool IsKey(ReadOnlySpan<char> file, string[] patterns)
    {
        ReadOnlySpan<char> key = file.EndsWith(Current) ? file[..^Current.Length]
            : file.EndsWith(Previous) ? file[..^Previous.Length] : default;
        if (key.IsEmpty) return false;
        foreach (string pattern in patterns)
        {
            if (FileSystemName.MatchesSimpleExpression(pattern, key, ignoreCase: false)) return true;
        }
        return false;
    }

    /// <summary>The newest value that <paramref name="decode"/> accepts, or null.</summary>
    /// <param name="decode">Refuses a text by throwing or returning null. That file is then set aside, never overwritten.</param>
    public T? Read<T>(string key, Func<string, T?> decode) where T : class => Read(key, decode, out _);

    /// <inheritdoc cref="Read{T}(string, Func{string, T})"/>
    /// <param name="fromEarlier">Whether the value is the earlier copy, the newest having been set aside or absent.</param>
    public T? Read<T>(string key, Func<string, T?> decode, out bool fromEarlier) where T : class
    {
        fromEarlier = false;
        if (ReadFile(PathOf(key, Current), decode) is { } value) return value;
        fromEarlier = true;
        return ReadFile(PathOf(key, Previous), decode);
    }

    /// <summary>The text of the copy kept before the newest, as stored; null without one. Nothing is set aside.</summary>
    public string? ReadEarlier(string key)
    {
        string path = PathOf(key, Previous);
        string? text = null, reason = "";
        if (!File.Exists(path)) return null;
        Attempt($"{Path.GetFileName(path)} could not be read", () => text = ReadBounded(path, ref reason));
        return text;
    }

    /// <returns>False when the value could not be stored; the old one then still stands.</returns>
    public bool Write(string key, string value)
    {
        string unfinished = PathOf(key, Unfinished), current = PathOf(key, Current);
        try
        {
            Directory.CreateDirectory(folder);
            using (FileStream file = RegularFile.Create(unfinished))
            {
                file.Write(Encoding.UTF8.GetBytes(value));
                file.Flush(flushToDisk: true);
            }

            if (File.Exists(current)) File.Replace(unfinished, current, PathOf(key, Previous));
            else File.Move(unfinished, current);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Half a value on a full disk is of no use, and takes the room that the log line and the next write need.
            if (File.Exists(unfinished)) Attempt($"{key}'s unfinished copy could not be removed", () => File.Delete(unfinished));
            Log.Write($"{key} could not be saved: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Stores a value put right from the newest copy, which is kept as damaged beside it. The earlier copy stays as it is,
    /// since it may be the only whole one: the newest is replaced in place rather than rolled over it.
    /// </summary>
    /// <returns>False when the value could not be stored; the old one then still stands.</returns>
    public bool WriteRepaired(string key, string value)
    {
        string current = PathOf(key, Current), unfinished = PathOf(key, Unfinished);
        if (!File.Exists(current)) return Write(key, value);
        try
        {
            Directory.CreateDirectory(folder);
            // The newest copy is kept first, so that whatever ends the program on the way, no copy is lost.
            string aside = FreeAside(current);
            File.Copy(current, aside);
            Log.Write($"{Path.GetFileName(current)} was put right and is kept as {Path.GetFileName(aside)}");
            using (FileStream file = RegularFile.Create(unfinished))
            {
                file.Write(Encoding.UTF8.GetBytes(value));
                file.Flush(flushToDisk: true);
            }
            File.Move(unfinished, current, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(unfinished)) Attempt($"{key}'s unfinished copy could not be removed", () => File.Delete(unfinished));
            Log.Write($"{key} could not be saved: {e.Message}");
            return false;
        }
    }

    static string FreeAside(string path)
    {
        string aside = path + Damaged;
        for (int n = 2; File.Exists(aside); n++) aside = path + Damaged + n;
        return aside;
    }

    public void Delete(string key) => Attempt($"{key} could not be deleted", () =>
    {
        if (!Has(key)) return;
        File.Delete(PathOf(key, Previous));
        File.Delete(PathOf(key, Current));
    });

    string PathOf(string key, string ending) => Path.Combine(folder, Uri.EscapeDataString(key) + ending);

    static T? ReadFile<T>(string path, Func<string, T?> decode) where T : class
    {
        string? text = null, reason = "it holds no record";
        if (!File.Exists(path) || !Attempt($"{Path.GetFileName(path)} could not be read", () => text = ReadBounded(path, ref reason)))
        {
            return null;
        }
        try
        {
            if (text is not null && decode(text) is { } value) return value;
        }
        catch (Exception e)
        {
            // Damaged data can trip a decoder in any way.
            reason = e.Message;
        }

        string aside = FreeAside(path);
        Log.Write($"{Path.GetFileName(path)} is damaged and is kept as {Path.GetFileName(aside)}: {reason}");
        Attempt($"{Path.GetFileName(path)} could not be set aside", () => File.Move(path, aside));
        return null;
    }

    /// <returns>Null, with the reason, for a file that is empty or goes on past the bound.</returns>
    static string? ReadBounded(string path, ref string reason)
    {
        // The store writes no empty files, and none that is a device or a pipe.
        using FileStream? file = RegularFile.OpenRead(path);
        if (file is null) return null;
        long length = file.Length;
        string tooLong = $"it is longer than the {MostValueBytes} bytes that a value may take";
        if (length > MostValueBytes)
        {
            reason = tooLong;
            return null;
        }

        // The file may grow while it is read, so the bound is kept while reading too.
        var bytes = new MemoryStream((int)length);
        var buffer = new byte[1 << 16];
        for (int read; (read = file.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > MostValueBytes)
            {
                reason = tooLong;
                return null;
            }
            bytes.Write(buffer, 0, read);
        }
        return Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }

    static bool Attempt(string failure, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"{failure}: {e.Message}");
            return false;
        }
    }
}
