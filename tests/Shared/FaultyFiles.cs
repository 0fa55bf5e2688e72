using Singletrack.Engine.Storage;

namespace Singletrack.Tests.Shared;

/// <summary>
/// The real file system with one fault at a chosen step: the n-th write, flush, rename or delete fails.
/// A write cut short leaves half its bytes in the file. As a plain failure (a full disk, say) every
/// later step works again; as a crash every later step fails too, as nothing runs after a crash.
/// </summary>
internal sealed class FaultyFiles(int failAt, bool crash) : IStoreFiles
{
    private readonly IStoreFiles disk = DiskFiles.Instance;
    private int step;
    private bool crashed;

    /// <summary>The fault happened: the run reached step <c>failAt</c>.</summary>
    public bool Fired { get; private set; }

    /// <summary>What the fault hit, for a failing test's message.</summary>
    public string FaultAt { get; private set; } = "";

    public bool Exists(string path)
    {
        Alive();
        return disk.Exists(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        Alive();
        return disk.ReadAllBytes(path);
    }

    public void WriteDurably(string path, byte[] bytes)
    {
        if (Hits("write", path) || Hits("flush", path))
        {
            using (var partial = new FileStream(path, FileMode.Create, FileAccess.Write))
                partial.Write(bytes, 0, bytes.Length / 2);
            throw Fault();
        }

        disk.WriteDurably(path, bytes);
    }

    public void Replace(string source, string destination, string backup)
    {
        if (Hits("replace", destination))
            throw Fault();
        disk.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        if (Hits("move", destination))
            throw Fault();
        disk.Move(source, destination);
    }

    public void Rename(string source, string destination)
    {
        if (Hits("rename", destination))
            throw Fault();
        disk.Rename(source, destination);
    }

    public void Delete(string path)
    {
        if (Hits("delete", path))
            throw Fault();
        disk.Delete(path);
    }

    private void Alive()
    {
        if (crashed)
            throw new IOException("the game has crashed");
    }

    private bool Hits(string what, string path)
    {
        Alive();
        if (step++ != failAt)
            return false;
        Fired = true;
        crashed = crash;
        FaultAt = $"{what} of {Path.GetFileName(path)}";
        return true;
    }

    private IOException Fault() => new($"injected fault at the {FaultAt}");
}
