using System.Globalization;

namespace Singletrack.Engine.Storage;

/// <summary>
/// Daily backups: on the first start of each day of play the store's file, as it was loaded, is copied to
/// "backups/prefs-YYYY-MM-DD.json" in the data folder when it differs from the newest copy there. The
/// last <see cref="Generations"/> copies are kept, so a store that went bad, or was emptied, some days
/// ago can still be brought back; the loader falls back to the newest one that reads.
/// </summary>
public sealed partial class PrefStore
{
    /// <summary>Daily copies kept in the backups folder.</summary>
    public const int Generations = 3;

    public const string GenerationFolder = "backups";

    private string GenerationDir => Path.Combine(location!.Folder, GenerationFolder);

    /// <summary>The daily copies, oldest first (their names sort by date).</summary>
    private string[] GenerationFiles()
    {
        var dir = GenerationDir;
        if (!Directory.Exists(dir))
            return [];
        var names = Directory.GetFiles(dir, "prefs-????-??-??.json");
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    private bool HasGenerations() => GenerationFiles().Length > 0;

    /// <summary>Loads the newest daily copy that reads; the text to add to the load's line.</summary>
    private string LoadNewestGeneration()
    {
        var copies = GenerationFiles();
        for (var i = copies.Length - 1; i >= 0; i--)
        {
            var (state, values, _) = Read(copies[i]);
            if (state != FileState.Good)
                continue;
            Fill(values!);
            dirty = true;
            return $"; loaded the daily backup {copies[i]}";
        }

        return "; starting from first-run defaults";
    }

    private void KeepGeneration(DateOnly today)
    {
        var loc = location!;
        if (!mainLoaded)
            return;
        var name = Path.Combine(GenerationDir, $"prefs-{today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}.json");
        var temp = name + ".tmp";
        try
        {
            var copies = GenerationFiles();
            if (copies.Length > 0 && string.CompareOrdinal(copies[^1], name) >= 0)
                return;
            var bytes = loc.Files.ReadAllBytes(loc.MainPath);
            if (copies.Length > 0 && loc.Files.ReadAllBytes(copies[^1]).AsSpan().SequenceEqual(bytes))
                return;
            Directory.CreateDirectory(GenerationDir);
            loc.Files.WriteDurably(temp, bytes);
            loc.Files.Rename(temp, name);
            for (var i = 0; i <= copies.Length - Generations; i++)
                loc.Files.Delete(copies[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Preferences: no daily backup today ({DataFolderLock.Reason(e)}).");
            TryDelete(temp);
        }
    }
}
