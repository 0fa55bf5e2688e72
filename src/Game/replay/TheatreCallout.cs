using System.Globalization;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Replay;

/// <summary>
/// What the theatre calls out as the best run passes a split or the finish: the run's time there, the
/// section just ridden, and that section against the player's best ever on it.
/// </summary>
/// <remarks>
/// The best run against itself is level everywhere, so the gap that tells the player something is to
/// the best section: it shows where the best run still gives time away to the best possible.
/// </remarks>
/// <param name="Title">"SPLIT 2" or "FINISH".</param>
/// <param name="Time">Seconds of the run at the split.</param>
/// <param name="Section">Seconds of the section that ends there.</param>
/// <param name="ToBestSection">The section less the best ever on it; null without section bests.</param>
public readonly record struct TheatreCallout(string Title, float Time, float Section, float? ToBestSection)
{
    /// <summary>
    /// The callout for the last split or finish passed within <paramref name="hold"/> seconds of run
    /// before <paramref name="time"/>; null between them or in a run with nothing to call.
    /// </summary>
    /// <param name="splits">The run's split times.</param>
    /// <param name="finish">The run's finish time, or NaN when it has none.</param>
    /// <param name="bestSections">The player's best on each section (one more than splits), or empty.</param>
    /// <param name="timedFinish">
    /// The run's timed finish when it is known apart from the reel's end, which is the last frame recorded
    /// before the line: the callout comes as the reel ends and reads the clock's time.
    /// </param>
    public static TheatreCallout? At(IReadOnlyList<float> splits, float finish, IReadOnlyList<float> bestSections, double time, double hold, float? timedFinish = null)
    {
        ArgumentNullException.ThrowIfNull(splits);
        ArgumentNullException.ThrowIfNull(bestSections);
        var count = splits.Count + (float.IsFinite(finish) ? 1 : 0);
        for (var i = count - 1; i >= 0; i--)
        {
            var at = i < splits.Count ? splits[i] : finish;
            if (time < at)
                continue;
            if (time - at > hold)
                return null;
            if (i == splits.Count && timedFinish is { } timed && float.IsFinite(timed))
                at = timed;
            var from = i == 0 ? 0f : splits[i - 1];
            var section = at - from;
            float? gap = bestSections.Count == splits.Count + 1 ? section - bestSections[i] : null;
            var title = i < splits.Count ? $"SPLIT {i + 1}" : "FINISH";
            return new TheatreCallout(title, at, section, gap);
        }

        return null;
    }

    /// <summary>
    /// The timed finish of the best run a reel of <paramref name="reelEnd"/> seconds holds: the stored
    /// personal best when the reel ends within a frame or two of it (the reel is that run), else null.
    /// </summary>
    public static float? TimedFinish(float reelEnd, float personalBest) =>
        float.IsFinite(personalBest) && personalBest >= reelEnd && personalBest - reelEnd <= FinishSlack ? personalBest : null;

    /// <summary>
    /// The transport bar's "0:12.40 / 0:26.58": the total is the run's timed finish when it is known, and the
    /// reel's end, a step or two before the line, reads as that finish, as the finish callout does.
    /// </summary>
    public static string ClockLine(float time, float reelEnd, float? timedFinish)
    {
        var total = timedFinish is { } timed && float.IsFinite(timed) ? timed : reelEnd;
        var shown = time >= reelEnd ? total : time;
        return ClockText(shown) + " / " + ClockText(total);
    }

    private static string ClockText(float t)
    {
        var (m, sec, _) = TimeText.Split(t);
        return m.ToString(CultureInfo.InvariantCulture) + ":" + sec.ToString("00", CultureInfo.InvariantCulture) + TimeText.Fraction(t);
    }

    // The reel records every physics step; the line is crossed at most a step or two after the last one.
    private const float FinishSlack = 0.1f;

    /// <summary>"-0.12", "+0.40" as the HUD writes gaps; "BEST" for a section as good as the best.</summary>
    public string GapText => ToBestSection is not { } g ? "" : SplitGap.Of(g) == SplitStanding.Behind ? SplitGap.Text(g) + " ON BEST SECTION" : "BEST SECTION";
}
