using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

/// <summary>
/// The real file system, except that the process "dies" at one chosen step of a save: the step is cut
/// short where that makes sense (half a file written, the backup made but the rename not done), and every
/// later call fails, as nothing runs after a crash.
/// </summary>
internal sealed class CrashingFiles(int crashAtStep) : IStoreFiles
{
    private readonly IStoreFiles disk = DiskFiles.Instance;
    private int step;

    public bool Crashed { get; private set; }

    public bool Exists(string path) => disk.Exists(path);

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        Step();
        if (Reached())
        {
            // Cut off mid-write: half the bytes reach the disk.
            using (var partial = new FileStream(path, FileMode.Create, FileAccess.Write))
                partial.Write(bytes, 0, bytes.Length / 2);
            Crash();
        }

        disk.WriteDurably(path, bytes);
        Step();
    }

    public void Replace(string source, string destination, string backup)
    {
        if (Reached())
        {
            // Cut off inside the swap: the backup exists, the new file has not been renamed in yet.
            File.Copy(destination, backup, overwrite: true);
            Crash();
        }

        disk.Replace(source, destination, backup);
        Step();
    }

    public void Move(string source, string destination)
    {
        disk.Move(source, destination);
        Step();
    }

    public void Rename(string source, string destination)
    {
        disk.Rename(source, destination);
        Step();
    }

    public void Delete(string path)
    {
        Step();
        disk.Delete(path);
    }

    private bool Reached() => step++ == crashAtStep;

    private void Step()
    {
        if (Crashed)
            throw new SimulatedCrashException();
        if (Reached())
            Crash();
    }

    private void Crash()
    {
        Crashed = true;
        throw new SimulatedCrashException();
    }

    internal sealed class SimulatedCrashException : IOException
    {
        public SimulatedCrashException()
            : base("simulated crash")
        {
        }
    }
}
