namespace Singletrack.Engine.Storage;

public sealed partial class PrefStore
{
    /// <summary>Seconds of loop time after the first unsaved change at which the store writes itself.</summary>
    public const double AutoSaveDelay = 2.0;

    private readonly StoreLocation? location;
    private readonly Action<string> log;
    private readonly bool readOnly;
    private DataFolderLock? folderLock;
    private double? changedAt;
    private bool savingBlocked;
    private bool mainLoaded;
    private bool saveFailing;
    private bool disposed;

    /// <summary>The file the store reads and writes; null for an in-memory store.</summary>
    public string? FilePath => location?.MainPath;

    /// <summary>True when the store never writes: in memory, opened read-only, or its damaged file could not be set aside.</summary>
    public bool IsReadOnly => readOnly || savingBlocked;

    /// <summary>Opens the save game in a data folder and locks the folder until <see cref="Dispose"/>.</summary>
    /// <remarks>
    /// A damaged file is set aside under a new name and the backup (or an empty store, for the first-run
    /// defaults to fill) is used instead; one line goes to <paramref name="log"/>. A folder that cannot
    /// be written (no permission, a read-only disk) still opens, read-only, with one line that progress
    /// will not be saved.
    /// </remarks>
    /// <exception cref="DataFolderLockedException">Another game process has the folder open.</exception>
    public static PrefStore Open(string dataFolder, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        return Open(dataFolder, log.Warn);
    }

    /// <inheritdoc cref="Open(string, DebugLog)"/>
    public static PrefStore Open(string dataFolder, Action<string>? log = null) =>
        Open(dataFolder, log, DiskFiles.Instance);

    /// <summary>
    /// Reads the save game of a data folder without locking it and without ever writing, so it works
    /// beside a running game; a damaged file is reported but left where it is.
    /// </summary>
    public static PrefStore OpenReadOnly(string dataFolder, Action<string>? log = null)
    {
        var store = new PrefStore(new StoreLocation(dataFolder, DiskFiles.Instance), log ?? (static _ => { }), readOnly: true);
        store.Load(repair: false);
        return store;
    }

    /// <inheritdoc cref="Open(string, DebugLog)"/>
    /// <param name="files">The file operations to use; tests pass one that fails at a chosen step.</param>
    public static PrefStore Open(string dataFolder, Action<string>? log, IStoreFiles files) =>
        Open(dataFolder, log, files, DateOnly.FromDateTime(TimeProvider.System.GetLocalNow().DateTime));

    /// <summary>Opens the store as on that day of play (the wall clock names only the daily backup).</summary>
    internal static PrefStore Open(string dataFolder, Action<string>? log, IStoreFiles files, DateOnly today)
    {
        ArgumentNullException.ThrowIfNull(files);
        var location = new StoreLocation(dataFolder, files);
        var write = log ?? (static _ => { });
        var folderLock = DataFolderLock.Acquire(location.Folder, out var unwritable);
        try
        {
            var store = new PrefStore(location, write, readOnly: unwritable != null) { folderLock = folderLock };
            if (unwritable != null)
                write($"Preferences: the data folder {location.Folder} cannot be written ({unwritable}); you can play, but progress will not be saved.");
            store.Load(repair: unwritable == null);
            if (unwritable == null)
                store.KeepGeneration(today);
            return store;
        }
        catch
        {
            folderLock?.Dispose();
            throw;
        }
    }

    /// <summary>Writes every change to the file now. Does nothing when nothing changed since the last write.</summary>
    /// <remarks>
    /// The new file is written beside the old one, flushed to the disk, then swapped in with one rename; the
    /// file it replaces becomes the backup. A failed write is logged once, keeps the old file, and is retried.
    /// </remarks>
    public void Save()
    {
        if (location == null || IsReadOnly || disposed || !dirty)
            return;
        var files = location.Files;
        var bytes = PrefFile.Encode(values);
        try
        {
            files.WriteDurably(location.TempPath, bytes);
            if (files.Exists(location.MainPath))
                files.Replace(location.TempPath, location.MainPath, location.BackupPath);
            else
                files.Move(location.TempPath, location.MainPath);
            dirty = false;
            changedAt = null;
            if (saveFailing)
                log($"Preferences saved to {location.MainPath} again.");
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            changedAt = null;
            if (!saveFailing)
                log($"Preferences could not be saved to {location.MainPath} ({e.Message}); the last saved file is kept and saving will be retried.");
            saveFailing = true;
            TryDelete(location.TempPath);
        }
    }

    /// <summary>Called by the runtime once a frame with the loop time; saves a few seconds after a change.</summary>
    internal void Tick(double unscaledSeconds)
    {
        if (!dirty || location == null || IsReadOnly)
            return;
        changedAt ??= unscaledSeconds;
        if (unscaledSeconds - changedAt.Value >= AutoSaveDelay)
            Save();
    }

    /// <summary>Saves what is unsaved and releases the data folder.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Save();
        disposed = true;
        folderLock?.Dispose();
        folderLock = null;
    }

    private void TryDelete(string path)
    {
        try
        {
            location!.Files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next open removes it.
        }
    }
}
