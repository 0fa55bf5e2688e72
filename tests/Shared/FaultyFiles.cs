using System.Diagnostics;
using Singletrack.Engine.Storage;

namespace Singletrack.Tests.Shared;

/// <summary>What happens at the faulty step.</summary>
public enum Fault
{
    /// <summary>The step fails (a full disk, say) and every later step works again.</summary>
    Failure,

    /// <summary>The step fails and so does every later one, as nothing runs after a crash.</summary>
    Crash,

    /// <summary>The process is killed at the step, for real.</summary>
    Kill,
}

/// <summary>
/// The real file system with one fault at a chosen step: the n-th write, flush, rename or delete.
/// A write cut short leaves half its bytes in the file.
/// </summary>
internal sealed class FaultyFiles(int failAt, Fault fault) : IStoreFiles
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
            throw Hit();
        }

        disk.WriteDurably(path, bytes);
    }

    public void Replace(string source, string destination, string backup)
    {
        if (Hits("replace", destination))
            throw Hit();
        disk.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        if (Hits("move", destination))
            throw Hit();
        disk.Move(source, destination);
    }

    public void Rename(string source, string destination)
    {
        if (Hits("rename", destination))
            throw Hit();
        disk.Rename(source, destination);
    }

    public void Delete(string path)
    {
        if (Hits("delete", path))
            throw Hit();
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
        crashed = fault == Fault.Crash;
        FaultAt = $"{what} of {Path.GetFileName(path)}";
        return true;
    }

    private IOException Hit()
    {
        if (fault == Fault.Kill)
        {
            using var self = Process.GetCurrentProcess();
            self.Kill();
            self.WaitForExit();
        }

        return new IOException($"injected fault at the {FaultAt}");
    }
}
