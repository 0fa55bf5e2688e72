namespace Singletrack.Engine.Storage;

/// <summary>Where a store lives: its folder, the names of its files, and the file system that reaches them.</summary>
internal sealed class StoreLocation
{
    public const string FileName = "prefs.json";
    public const string LockName = "singletrack.lock";

    public StoreLocation(string folder, IStoreFiles files)
    {
        Folder = Path.GetFullPath(folder);
        Files = files;
        MainPath = Path.Combine(Folder, FileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
    }

    public string Folder { get; }

    public IStoreFiles Files { get; }

    public string MainPath { get; }

    /// <summary>The file as it was before the last save.</summary>
    public string BackupPath { get; }

    /// <summary>A save in progress; never read, removed on open.</summary>
    public string TempPath { get; }
}
