using System.Diagnostics;

namespace Gatewake.Engine;

/// <summary>log.txt in the data folder: refused content, damaged saves and exceptions. It starts empty with each run.</summary>
public static class Log
{
    static readonly HashSet<string> ReportedPlaces = [];
    static string? path;

    /// <summary>Every line written with <see cref="Write"/>.</summary>
    public static event Action<string>? LineWritten;

    /// <summary>Every exception, the first time it comes from its place.</summary>
    public static event Action<Exception>? ExceptionLogged;

    public static void Write(string line)
    {
        Append(line);
        LineWritten?.Invoke(line);
    }

    /// <summary>A fault in a per-frame callback repeats endlessly, so each place is reported only once.</summary>
    public static void Exception(Exception e)
    {
        var frames = new StackTrace(e).GetFrames().Take(4);
        string place = e.GetType() + string.Concat(frames.Select(f => $"|{f.GetMethod()}@{f.GetILOffset()}"));
        if (!ReportedPlaces.Add(place)) return;
        Append(e.ToString());
        Console.Error.WriteLine(e);
        ExceptionLogged?.Invoke(e);
    }

    /// <summary>Goes on with the log that is in the folder, rather than starting it anew.</summary>
    internal static void Continue(string folder)
    {
        ReportedPlaces.Clear();
        path = Path.Combine(folder, "log.txt");
    }

    internal static void Open(string folder)
    {
        ReportedPlaces.Clear();
        path = Path.Combine(folder, "log.txt");
        Attempt(() =>
        {
            Directory.CreateDirectory(folder);
            RegularFile.Create(path).Dispose();
        });
    }

    static void Append(string text)
    {
        if (path is not { } file) return;
        string line = $"{DateTime.Now:HH:mm:ss} {text}\n";
        Attempt(() => File.AppendAllText(file, line), line);
    }

    /// <param name="lost">What the file should have received: it then goes to standard error whole.</param>
    static void Attempt(Action write, string lost = "")
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write {path}: {e.Message}");
            Console.Error.Write(lost);
        }
    }
}
