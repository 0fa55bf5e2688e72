using Singletrack.Engine.Storage;

namespace Singletrack.Game.Timing;

// Split points along the trail: each one passed takes the run's time there and compares it with the
// best run's, which the ghost file keeps; the finish keeps the splits with the recording and updates
// the best sections.
public sealed partial class timerCode
{
    /// <summary>Seconds a split's difference stays on the HUD.</summary>
    public const float SplitShownFor = 2f;

    /// <summary>Split points on this trail; the scene that builds them sets it.</summary>
    public int SplitCount;

    private readonly List<float> splitTimes = [];
    private float splitAt = float.NegativeInfinity;

    /// <summary>The run's time at each split passed so far.</summary>
    public IReadOnlyList<float> SplitTimes => splitTimes;

    /// <summary>The best run's split times, from its ghost file; empty without one, or with one from before splits.</summary>
    public IReadOnlyList<float> BestSplits { get; private set; } = [];

    /// <summary>The difference at the last split passed, null before one or without a best to compare with.</summary>
    public float? LastSplitDelta { get; private set; }

    /// <summary>The last split's difference while the HUD shows it, else null.</summary>
    public float? ShownSplitDelta => goTime && Timer - splitAt < SplitShownFor ? LastSplitDelta : null;

    /// <summary>How the run stands at the last split: the tint of the ride clock between splits.</summary>
    public SplitStanding ClockStanding => goTime ? SplitGap.Of(LastSplitDelta) : SplitStanding.None;

    private float? bestAtStart;

    private void ClearSplits()
    {
        var best = Runtime!.Prefs.GetFloat(TrailKeys.PB(trailName), float.MaxValue);
        bestAtStart = best < TimeLimit ? best : null;
        splitTimes.Clear();
        BestSplits = [];
        LastSplitDelta = null;
        splitAt = float.NegativeInfinity;
    }

    /// <summary>The bike passed split point <paramref name="index"/>; only the next one in order counts.</summary>
    internal void SplitEntered(int index)
    {
        if (!goTime || index != splitTimes.Count)
            return;
        splitTimes.Add(Timer);
        splitAt = Timer;
        LastSplitDelta = SplitGap.Delta(Timer, BestSplits, index);
    }

    // Before the recording ends: the file keeps the run's splits, so a run that becomes the best brings its own.
    private void KeepSplitsWithRecording()
    {
        if (recordStorage != null)
            recordStorage.Splits = [.. splitTimes];
        Run.Splits = [.. splitTimes];
        Run.BestSplits = BestSplits;
        Run.BestTime = bestAtStart;
    }

    // A run that passed every split takes each section it won; the best possible is their sum.
    private void UpdateSections(float finish)
    {
        var f = Files;
        if (f == null)
            return;
        var disk = Runtime!.Files;
        var bests = SectionBests.Load(f.Sections, SplitCount + 1, disk, Log);
        if (splitTimes.Count == SplitCount && bests.Take(SectionBests.SectionsOf(splitTimes, finish)))
            bests.Save(f.Sections, disk, Log);
        Run.BestPossible = bests.BestPossible;
    }
}
