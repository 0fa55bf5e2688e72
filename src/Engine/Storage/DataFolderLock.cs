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
/// different files of the same name. It carries the owner's process id for a person who looks.
/// </remarks>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, StoreLocation.LockName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DataFolderLockedException(folder, e);
        }

        var held = new DataFolderLock(stream);
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // The id is only a courtesy; the lock holds without it.
        }

        return held;
    }

    public void Dispose() => stream.Dispose();
}
