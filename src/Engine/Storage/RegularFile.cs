using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Gatewake.Engine;

/// <summary>
/// Opens a file that is read whole only where it is a regular one. What it is is asked of the opened file rather than of its
/// name, so a pipe or a device put in its place after a look at the name is refused too; and the opening never waits on a
/// pipe for a writer.
/// </summary>
public static class RegularFile
{
    public const string NotAFile = "it is empty, or a device or a pipe rather than a file";

    const int NoWaiting = 0x800, ClosedOnExec = 0x80000, NoSuchFile = 2, Forbidden = 13;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenWithoutWaiting([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    /// <returns>The file for reading, or null for one that is empty, a directory, a device or a pipe.</returns>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static FileStream? OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? new FileInfo(path);
            if (!target.Exists) throw new FileNotFoundException("there is no such file");
            return target.Length == 0 ? null : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        }

        int descriptor = OpenWithoutWaiting(path, NoWaiting | ClosedOnExec);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            string message = Marshal.GetPInvokeErrorMessage(error);
            throw error switch
            {
                NoSuchFile => new FileNotFoundException("there is no such file"),
                Forbidden => new UnauthorizedAccessException(message),
                _ => new IOException(message),
            };
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            // A pipe has no length to tell, and a device tells none.
            if (File.GetAttributes(handle).HasFlag(FileAttributes.Directory) || RandomAccess.GetLength(handle) == 0)
            {
                handle.Dispose();
                return null;
            }
            return new FileStream(handle, FileAccess.Read, bufferSize: 1);
        }
        catch (NotSupportedException)
        {
            handle.Dispose();
            return null;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes a file anew for writing. Whatever lies under the name is taken away first rather than written into: a pipe
    /// would hold the write until something reads it, and a link would carry it to a file of someone else's.
    /// </summary>
    /// <exception cref="IOException">The file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be made.</exception>
    public static FileStream Create(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
    }
}
