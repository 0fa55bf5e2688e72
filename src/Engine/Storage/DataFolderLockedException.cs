namespace Singletrack.Engine.Storage;

/// <summary>Another game process has the data folder open; two writers would corrupt the save game.</summary>
public sealed class DataFolderLockedException : IOException
{
    public DataFolderLockedException(string folder, Exception? inner = null)
        : base($"The data folder {folder} is in use by another Singletrack.", inner)
    {
        Folder = folder;
    }

    /// <summary>The folder that is in use.</summary>
    public string Folder { get; }
}
