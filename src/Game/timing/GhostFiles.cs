using Singletrack.Engine;
using Singletrack.Engine.Storage;

namespace Singletrack.Game.Timing;

/// <summary>
/// The ghost files of a trail in the data folder: the best run ("Little Ridge.replay"), the last run
/// ("Little Ridge-current.replay"), a new best waiting for its records to reach the disk
/// ("Little Ridge-new.replay") and the best time on each section of the trail ("Little Ridge-sections.txt").
/// </summary>
/// <remarks>
/// The trail name becomes a file name, so anything in it that could leave the data folder (separators,
/// "..", characters no file name may hold) is replaced; the catalogue's names pass unchanged.
/// </remarks>
public sealed partial class GhostFiles
{
    public GhostFiles(string folder, string trailName)
    {
        Folder = folder;
        Trail = trailName;
        var stem = SafeStem(trailName);
        BestRun = Path.Combine(folder, stem + ".replay");
        CurrentRun = Path.Combine(folder, stem + "-current.replay");
        NewBest = Path.Combine(folder, stem + "-new.replay");
        Sections = Path.Combine(folder, stem + "-sections.txt");
    }

    public string Folder { get; }

    /// <summary>The trail the files are for; every ghost file names it in its header.</summary>
    public string Trail { get; }

    public string BestRun { get; }

    public string CurrentRun { get; }

    /// <summary>A new best's recording between the finish and the save of its records.</summary>
    public string NewBest { get; }

    /// <summary>The player's best time on each section, for the best possible time.</summary>
    public string Sections { get; }

    /// <summary>
    /// The data folder of the running game: the registered <see cref="DataFolder"/>, else the folder of
    /// the store's file; null for a game that keeps no files (an in-memory store).
    /// </summary>
    public static string? DataFolderOf(Runtime runtime)
    {
        var folder = runtime.DataFolder;
        if (folder != null)
            return folder.Path;
        var store = runtime.Prefs.FilePath;
        return store == null ? null : Path.GetDirectoryName(store);
    }

    public static string SafeStem(string trailName)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = trailName.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] == '/' || chars[i] == '\\' || char.IsControl(chars[i]))
                chars[i] = '_';
        }

        var stem = new string(chars).Trim();
        return stem.Length == 0 || stem.Trim('.').Length == 0 ? "_" + stem.Replace('.', '_') : stem;
    }
}
