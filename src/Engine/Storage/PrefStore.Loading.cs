/*
 * Fills the store when it is opened, trying the main file, then the backup, then the daily copies,
 * and stopping at the first that reads. Read sorts each file into good, missing or damaged without
 * throwing for ordinary failures, and Load builds a single log line from those results. The
 * outcome reaches the rest of the store through shared fields: mainLoaded permits a daily copy,
 * dirty asks for a save, and savingBlocked turns saving off.
 */
using System.Text;

namespace Singletrack.Engine.Storage;

public sealed partial class PrefStore
{
    /// <summary>
    /// Missing and Damaged are kept apart because only a damaged file has content to move aside,
    /// and because a folder with nothing in it is a normal first run.
    /// </summary>
    private enum FileState
    {
        Missing,
        Good,
        Damaged,
    }

    /// <summary>
    /// Fills the store from the folder's file, falling back to the backup. With <paramref name="repair"/>
    /// a damaged file is moved aside and a stale temporary file from an interrupted save is removed.
    /// </summary>
    private void Load(bool repair)
    {
        var loc = location!;
        // The temporary file may be half written, so it is removed and not considered as a source
        // of values.
        if (repair && loc.Files.Exists(loc.TempPath))
            TryDelete(loc.TempPath);

        var (mainState, mainValues, mainProblem) = Read(loc.MainPath);
        // KeepGeneration returns early unless this is set, so a session that fell back to older
        // values adds no daily copy.
        mainLoaded = mainState == FileState.Good;
        if (mainLoaded)
        {
            Fill(mainValues!);
            return;
        }

        var (backupState, backupValues, backupProblem) = Read(loc.BackupPath);
        // With no main file, backup or daily copy, this is a first run: the store stays empty and
        // nothing is logged.
        if (mainState == FileState.Missing && backupState == FileState.Missing && !HasGenerations())
            return;

        var line = new StringBuilder("Preferences: ");
        if (mainState == FileState.Damaged)
        {
            line.Append($"{loc.MainPath} is damaged ({mainProblem})");
            if (repair)
                line.Append(SetAside(loc.MainPath));
        }
        else
        {
            line.Append($"{loc.MainPath} is missing");
        }

        // The backup is examined only after the main file failed, so a damaged backup beside a
        // good main file goes unreported.
        switch (backupState)
        {
            case FileState.Good:
                Fill(backupValues!);
                line.Append($"; loaded the backup {loc.BackupPath}");
                // Rewrite the main file from the backup soon, so it does not stay missing.
                dirty = true;
                break;
            case FileState.Damaged:
                line.Append($"; the backup is damaged too ({backupProblem})");
                if (repair)
                    line.Append(SetAside(loc.BackupPath));
                line.Append(LoadNewestGeneration());
                break;
            default:
                line.Append("; no backup").Append(LoadNewestGeneration());
                break;
        }

        log(line.Append('.').ToString());
    }

    private (FileState State, Dictionary<string, PrefValue>? Values, string? Problem) Read(string path)
    {
        var files = location!.Files;
        byte[] bytes;
        try
        {
            // File.Exists is false for a folder, so without this test a folder under the file's
            // name would pass for a missing file.
            if (Directory.Exists(path))
                return (FileState.Damaged, null, "a folder is in its place");
            if (!files.Exists(path))
                return (FileState.Missing, null, null);
            bytes = files.ReadAllBytes(path);
        }
#pragma warning disable CA1031 // Whatever stops a file from being read makes it a damaged file, never a failed start.
        catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            return (FileState.Damaged, null, "cannot be read: " + DataFolderLock.Reason(e));
        }

        return PrefFile.TryParse(bytes, out var parsed, out var problem)
            ? (FileState.Good, parsed, null)
            : (FileState.Damaged, null, problem);
    }

    private void Fill(Dictionary<string, PrefValue> loaded)
    {
        foreach (var (key, value) in loaded)
            values[key] = value;
    }

    /// <summary>Moves a damaged file to the first free "name.damaged-N"; if that fails, saving stops so it is not overwritten.</summary>
    private string SetAside(string path)
    {
        var files = location!.Files;
        try
        {
            for (var n = 1; ; n++)
            {
                // With damaged-1 already taken, the file goes to damaged-2, so earlier damaged
                // copies survive.
                var aside = $"{path}.damaged-{n}";
                if (files.Exists(aside) || Directory.Exists(aside))
                    continue;
                // Read also reports a folder in the file's place as damaged, and that needs the
                // directory call to move.
                if (Directory.Exists(path))
                    Directory.Move(path, aside);
                else
                    files.Move(path, aside);
                return $"; moved it to {aside}";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // This makes IsReadOnly true, which stops both Save and Tick before they touch the
            // file.
            savingBlocked = true;
            return $"; could not move it aside ({e.Message}), so this session will not save";
        }
    }
}
