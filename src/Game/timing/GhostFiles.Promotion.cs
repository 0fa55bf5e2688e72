using Singletrack.Engine;
using Singletrack.Engine.Storage;

namespace Singletrack.Game.Timing;

/// <summary>
/// How a new best becomes the trail's ghost without ever parting the ghost from its records. The
/// finish renames the run to the waiting name and marks the promotion in the store; the one save of
/// the finish's records carries that mark. Only once the mark is on the disk does the waiting file
/// take the best ghost's name, in one rename. A game stopped anywhere in between finds, at the next
/// ride of the trail, either no mark (the records never reached the disk: the waiting file is dropped
/// and the old ghost stays) or a mark (the records did: the promotion is finished).
/// </summary>
public sealed partial class GhostFiles
{
    /// <summary>Puts the new best's recording in the waiting place and marks its promotion in the store.</summary>
    /// <returns>False after one log line when the file could not be moved; the old ghost then stays.</returns>
    public bool StageNewBest(PrefStore prefs, IStoreFiles files, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            files.Rename(CurrentRun, NewBest);
            prefs.SetInt(TrailKeys.GhostWaiting(Trail), 1);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Ghost of {Trail} not kept: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Finishes or drops a waiting promotion, as the store on the disk says. Saves the store first if it
    /// holds the mark unsaved; while that save fails, the waiting file stays where it is.
    /// </summary>
    public void Settle(PrefStore prefs, IStoreFiles files, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        var key = TrailKeys.GhostWaiting(Trail);
        try
        {
            // A recording cut off while it was being written; no ride is recording now.
            if (files.Exists(CurrentRun + ".tmp"))
                files.Delete(CurrentRun + ".tmp");
            if (prefs.GetInt(key) != 1)
            {
                // Left by a finish whose records never reached the disk.
                if (files.Exists(NewBest))
                    files.Delete(NewBest);
                return;
            }

            // A store that keeps no file has nothing on the disk to agree with.
            if (prefs.FilePath != null)
            {
                prefs.Save();
                if (prefs.HasUnsavedChanges || prefs.IsReadOnly)
                    return;
            }

            if (files.Exists(NewBest))
                files.Rename(NewBest, BestRun);
            prefs.SetInt(key, 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Ghost of {Trail} not promoted yet: {e.Message}");
        }
    }
}
