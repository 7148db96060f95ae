using System.Text;

namespace Gatewake.Engine;

/// <summary>
/// Texts by key, a file each. A write replaces the file in one step and is on the disk when it returns; the value before it
/// is kept to fall back on. Failures are logged, never thrown.
/// </summary>
public sealed class PreferenceStore(string folder)
{
    const string Current = ".sav", Previous = ".bak", Unfinished = ".tmp", Damaged = ".damaged";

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

    /// <summary>The newest value that <paramref name="decode"/> accepts, or null.</summary>
    /// <param name="decode">Refuses a text by throwing or returning null. That file is then set aside, never overwritten.</param>
    public T? Read<T>(string key, Func<string, T?> decode) where T : class =>
        ReadFile(PathOf(key, Current), decode) ?? ReadFile(PathOf(key, Previous), decode);

    /// <returns>False when the value could not be stored; the old one then still stands.</returns>
    public bool Write(string key, string value)
    {
        string unfinished = PathOf(key, Unfinished), current = PathOf(key, Current);
        bool written = Attempt($"{key} could not be saved", () =>
        {
            Directory.CreateDirectory(folder);
            using (var file = File.Create(unfinished))
            {
                file.Write(Encoding.UTF8.GetBytes(value));
                file.Flush(flushToDisk: true);
            }

            if (File.Exists(current)) File.Replace(unfinished, current, PathOf(key, Previous));
            else File.Move(unfinished, current);
        });
        // Half a value on a full disk is of no use, and would take the room that the next write needs.
        if (!written && File.Exists(unfinished)) Attempt($"{key}'s unfinished copy could not be removed", () => File.Delete(unfinished));
        return written;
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
        string text = "", reason = "it holds no record";
        if (!File.Exists(path) || !Attempt($"{Path.GetFileName(path)} could not be read", () => text = File.ReadAllText(path)))
        {
            return null;
        }
        try
        {
            if (decode(text) is { } value) return value;
        }
        catch (Exception e)
        {
            // Damaged data can trip a decoder in any way.
            reason = e.Message;
        }

        string aside = path + Damaged;
        for (int n = 2; File.Exists(aside); n++) aside = path + Damaged + n;
        Log.Write($"{Path.GetFileName(path)} is damaged and is kept as {Path.GetFileName(aside)}: {reason}");
        Attempt($"{Path.GetFileName(path)} could not be set aside", () => File.Move(path, aside));
        return null;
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
