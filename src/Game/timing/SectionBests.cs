using System.Globalization;
using System.Text;
using Singletrack.Engine;
using Singletrack.Engine.Storage;

namespace Singletrack.Game.Timing;

/// <summary>
/// The player's best time on each section of a trail (start to the first split, split to split, the
/// last split to the finish), from every complete run; their sum is the best possible time. Kept in a
/// small file beside the trail's ghost ("Little Ridge-sections.txt"): a line "sections 1", then one
/// time per section in seconds. A damaged file is ignored with one log line and rebuilt by the next run.
/// </summary>
public sealed class SectionBests
{
    private const string Header = "sections 1";

    private SectionBests(float[] best) => Best = best;

    /// <summary>Best seconds per section.</summary>
    public IReadOnlyList<float> Best { get; private set; }

    /// <summary>The sum of the best sections; null before a complete run.</summary>
    public float? BestPossible => Best.Count == 0 ? null : Best.Sum();

    /// <summary>The sections of a run from its split times and its finish.</summary>
    public static float[] SectionsOf(IReadOnlyList<float> splits, float finish)
    {
        ArgumentNullException.ThrowIfNull(splits);
        var sections = new float[splits.Count + 1];
        var from = 0f;
        for (var i = 0; i <= splits.Count; i++)
        {
            var to = i < splits.Count ? splits[i] : finish;
            sections[i] = to - from;
            from = to;
        }

        return sections;
    }

    /// <summary>The bests kept in the file for a trail of that many sections; none for a missing, damaged or other-sized file.</summary>
    public static SectionBests Load(string path, int sections, IStoreFiles files, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            if (!files.Exists(path))
                return new SectionBests([]);
            var lines = Encoding.UTF8.GetString(files.ReadAllBytes(path)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length == sections + 1 && lines[0].Trim() == Header && TryTimes(lines.AsSpan(1), out var best))
                return new SectionBests(best);
            log.Warn($"Section times \"{path}\" are damaged or for another trail; they are rebuilt from the next run.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Section times \"{path}\" not read: {e.Message}; they are rebuilt from the next run.");
        }

        return new SectionBests([]);
    }

    private static bool TryTimes(ReadOnlySpan<string> lines, out float[] times)
    {
        times = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            if (!float.TryParse(lines[i], NumberStyles.Float, CultureInfo.InvariantCulture, out times[i]) || !float.IsFinite(times[i]) || times[i] <= 0f || times[i] > timerCode.TimeLimit)
                return false;
        }

        return true;
    }

    /// <summary>Takes each section of a complete run that beats the best; true when any did.</summary>
    public bool Take(IReadOnlyList<float> sections)
    {
        ArgumentNullException.ThrowIfNull(sections);
        if (Best.Count != sections.Count)
        {
            Best = [.. sections];
            return true;
        }

        var best = Best.ToArray();
        var changed = false;
        for (var i = 0; i < best.Length; i++)
        {
            if (sections[i] < best[i])
            {
                best[i] = sections[i];
                changed = true;
            }
        }

        Best = best;
        return changed;
    }

    /// <summary>
    /// Writes the bests the safe way: a temporary file beside it, flushed to the disk, then renamed over
    /// the old one, so the file is the old bests or the new ones at every instant. False after one log line.
    /// </summary>
    public bool Save(string path, IStoreFiles files, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        var text = new StringBuilder(Header).Append('\n');
        foreach (var t in Best)
            text.Append(t.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        var temp = path + ".tmp";
        try
        {
            files.WriteDurably(temp, Encoding.UTF8.GetBytes(text.ToString()));
            files.Rename(temp, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Section times \"{path}\" not written: {e.Message}");
            return false;
        }
    }
}
