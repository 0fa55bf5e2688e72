/*
 * Drives the timer through numbered splits, setting the clock by hand before each so the expected
 * gaps are exact. The usual pattern is a first run that becomes the best, a restart that builds a
 * new timer, and a second start gate, which loads the best run's splits for comparison. The helper
 * that rides a whole run is also used by the section tests.
 */
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

/// <summary>Split times taken on the run, kept with the best run's ghost and compared with it on the next.</summary>
public sealed class SplitTests
{
    private static readonly float[] FirstSplits = [5f, 10f, 15f];

    /// <summary>Starts a run, passes each split at the given time and finishes at <paramref name="finish"/>.</summary>
    internal static void RideSplits(RaceFixture f, float[] splits, float finish)
    {
        // A restarted scene has a new timer, so the count is set for each run, before the start
        // gate.
        f.Timer.SplitCount = splits.Length;
        f.Timer.GateEntered(timerCode.StartTag);
        for (var i = 0; i < splits.Length; i++)
        {
            // The steps let the bike move and be recorded; the clock time they add is overwritten
            // on the next line.
            f.Runner.RunFrames(5);
            f.Timer.Timer = splits[i];
            f.Timer.SplitEntered(i);
        }

        f.Runner.RunFrames(5);
        f.Timer.Timer = finish;
        f.Timer.GateEntered(timerCode.StopTag);
    }

    /// <summary>
    /// The best run passed this split at 10 s. A gap of 0.004 s would be shown as 0.00, so it
    /// counts as level instead of behind, and a level gap carries a plus sign.
    /// </summary>
    [Theory]
    [InlineData(9f, SplitStanding.Ahead, "-1.00")]
    [InlineData(10.4f, SplitStanding.Behind, "+0.40")]
    [InlineData(10f, SplitStanding.Level, "+0.00")]
    [InlineData(10.004f, SplitStanding.Level, "+0.00")]
    public void Each_split_is_compared_with_the_best_runs_time_there(float second, SplitStanding standing, string shown)
    {
        using var f = new RaceFixture();
        RideSplits(f, FirstSplits, 20f);
        Assert.Equal(FirstSplits, f.Timer.Run.Splits);
        f.Restart();

        f.Timer.SplitCount = 3;
        f.Timer.GateEntered(timerCode.StartTag);
        Assert.Equal(FirstSplits, f.Timer.BestSplits);
        f.Timer.Timer = 5f;
        f.Timer.SplitEntered(0);
        f.Timer.Timer = second;
        f.Timer.SplitEntered(1);

        Assert.Equal(standing, f.Timer.ClockStanding);
        Assert.Equal(shown, SplitGap.Text(f.Timer.ShownSplitDelta!.Value));
        Assert.Equal([5f, second], f.Timer.SplitTimes);
    }

    [Fact]
    public void A_split_shows_for_two_seconds_and_the_clock_keeps_its_tint_until_the_next()
    {
        using var f = new RaceFixture();
        RideSplits(f, FirstSplits, 20f);
        f.Restart();
        f.Timer.GateEntered(timerCode.StartTag);
        f.Timer.Timer = 4f;
        f.Timer.SplitEntered(0);

        // 99 steps are 1.98 s, just inside the two seconds; two more make 2.02 s.
        f.Runner.RunFrames(99);
        Assert.Equal(-1f, f.Timer.ShownSplitDelta!.Value, 0.001f);
        f.Runner.RunFrames(2);
        Assert.Null(f.Timer.ShownSplitDelta);
        // The gap is gone from the display, but the standing it set stays.
        Assert.Equal(SplitStanding.Ahead, f.Timer.ClockStanding);
    }

    [Fact]
    public void Splits_out_of_order_or_again_count_once_and_a_first_run_has_nothing_to_compare()
    {
        using var f = new RaceFixture();
        f.Timer.SplitCount = 3;
        f.Timer.GateEntered(timerCode.StartTag);
        // Split 1 is entered before split 0, so it is ignored and leaves no time behind.
        f.Timer.SplitEntered(1);
        f.Timer.Timer = 5f;
        f.Timer.SplitEntered(0);
        f.Timer.Timer = 6f;
        // Passing split 0 again at 6 s does not replace the 5 s already taken.
        f.Timer.SplitEntered(0);

        Assert.Equal([5f], f.Timer.SplitTimes);
        // No best run is stored yet, so even a split that counted has no gap and no standing.
        Assert.Null(f.Timer.LastSplitDelta);
        Assert.Equal(SplitStanding.None, f.Timer.ClockStanding);
    }

    [Fact]
    public void A_slower_run_is_compared_with_the_best_not_with_the_last()
    {
        using var f = new RaceFixture();
        RideSplits(f, FirstSplits, 20f);
        f.Restart();
        // 24 s does not beat 20 s, so these later splits must not replace the stored ones.
        RideSplits(f, [6f, 12f, 18f], 24f);
        f.Restart();

        f.Timer.GateEntered(timerCode.StartTag);
        Assert.Equal(FirstSplits, f.Timer.BestSplits);
    }
}
