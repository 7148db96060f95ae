namespace Gatewake.Engine;

/// <summary>
/// Holds a data folder for one copy of the program. The lock is the operating system's on an open file, so it goes with
/// the process however that ends, and a crash never keeps the next start out.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The file in the data folder that the lock is taken on. It holds nothing.</summary>
    public const string FileName = "in-use.lock";

    readonly FileStream file;

    FolderLock(FileStream file) => this.file = file;

    /// <returns>Null where another copy holds the folder. A folder that cannot be locked at all (one that may not be
    /// written to) is not held against the player: the saves say for themselves that they fail.</returns>
    public static FolderLock? Take(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // No other handle may share it: the first copy's stays open for as long as that copy runs. It is only read, so
            // that the file an earlier start left opens on a disk that may not be written to, where refusing it would be
            // taken for another copy.
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
