using System.Globalization;
using System.Text;

namespace Singletrack.Engine.Storage;

/// <summary>
/// Holds the data folder's lock file open for exclusive use, so a second game on the same folder is
/// refused instead of writing over the first one's save game.
/// </summary>
/// <remarks>
/// The lock is the open file itself, released by the operating system when the process ends, so a crash
/// leaves no stale lock. The file is never deleted: deleting it would let two processes lock two
/// different files of the same name. It carries the owner's process id for a person who looks. Only a
/// lock another process holds counts as "in use"; a folder the game may not write is told apart.
/// </remarks>
internal sealed class DataFolderLock : IDisposable
{
    // The error numbers of a lock another process holds: EWOULDBLOCK here, a sharing or lock violation on Windows.
    private static readonly int[] HeldErrors = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Locks the folder, creating it if need be. When the folder cannot be written the lock is still taken
    /// if the lock file can be opened to read, and <paramref name="unwritable"/> says why nothing will be saved.
    /// </summary>
    /// <returns>The lock, or null when not even that could be opened (the folder is still not in use by another game).</returns>
    /// <exception cref="DataFolderLockedException">Another process holds the lock.</exception>
    public static DataFolderLock? Acquire(string folder, out string? unwritable)
    {
        unwritable = null;
        var path = Path.Combine(folder, StoreLocation.LockName);
        try
        {
            Directory.CreateDirectory(folder);
            var held = new DataFolderLock(Open(path, FileAccess.ReadWrite, folder));
            held.WriteOwner();
            return held;
        }
        catch (Exception e) when (e is (IOException or UnauthorizedAccessException) and not DataFolderLockedException)
        {
            unwritable = Reason(e);
        }

        try
        {
            return new DataFolderLock(Open(path, FileAccess.Read, folder));
        }
        catch (Exception e) when (e is (IOException or UnauthorizedAccessException) and not DataFolderLockedException)
        {
            return null;
        }
    }

    /// <summary>The system's reason, without the path it repeats.</summary>
    public static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        IOException when e.HResult is 30 => "the disk is read-only",
        IOException when e.HResult is 28 => "the disk is full",
        _ => e.Message,
    };

    private static FileStream Open(string path, FileAccess access, string folder)
    {
        try
        {
            return new FileStream(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (Array.IndexOf(HeldErrors, e.HResult) >= 0)
        {
            throw new DataFolderLockedException(folder, e);
        }
    }

    // Unbuffered, so a full disk fails here, where it is caught, and never again when the lock is let go.
    private void WriteOwner()
    {
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        }
        catch (IOException)
        {
            // The id is only a courtesy; the lock holds without it.
        }
    }

    public void Dispose()
    {
        try
        {
            stream.Dispose();
        }
        catch (IOException)
        {
            // Nothing is left unwritten: the stream keeps no buffer.
        }
    }
}
