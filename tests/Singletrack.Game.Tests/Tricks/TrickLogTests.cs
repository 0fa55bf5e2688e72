/*
 * Tests the bookkeeping of tricks within a hop without any bike. Done records a trick by its kind,
 * Bailed spoils the coming landing, and Land closes it with the hop's points so far, updating
 * LastLanding and the run totals.
 */
using Singletrack.Game.Controls;

namespace Singletrack.Game.Tests.Tricks;

public sealed class TrickLogTests
{
    [Fact]
    public void A_trick_done_again_keeps_its_place_and_takes_its_newest_name()
    {
        var log = new TrickLog();
        log.Done(TrickKind.BarSpin, "BARSPIN");
        log.Done(TrickKind.Spin, "180");
        log.Done(TrickKind.BarSpin, "DOUBLE BARSPIN");
        // Three calls but two kinds, so two tricks land and the two together make a combo.
        log.Land(400, thrown: false);

        Assert.Equal(["DOUBLE BARSPIN", "180"], log.LastLanding!.Names);
        Assert.True(log.LastLanding.Combo);
        Assert.Equal(2, log.TricksLanded);
        Assert.Equal(400, log.PointsLanded);
    }

    // A bail, or a tilted landing, counts nothing; a second landing of the same hop counts only what the
    // hop gained since the first.
    [Theory]
    [InlineData(false, false, 150, 2)]
    [InlineData(true, false, 50, 1)]
    [InlineData(false, true, 50, 1)]
    public void Only_clean_landings_count(bool bailFirst, bool tiltFirst, int points, int landed)
    {
        var log = new TrickLog();
        log.Done(TrickKind.NoHander, "NO HANDER");
        if (bailFirst)
            log.Bailed();
        log.Land(100, tiltFirst);
        Assert.Equal(!bailFirst && !tiltFirst, log.LastLanding!.Clean);
        log.Done(TrickKind.Whip, "WHIP");
        // The points are the hop's running total, not a gain. After a clean first landing the sum
        // is 100 + 50 = 150; after a spoiled one the first 100 are lost and only 50 count.
        log.Land(150, thrown: false);

        Assert.Equal(points, log.PointsLanded);
        Assert.Equal(landed, log.TricksLanded);
        // Landings counts the spoiled landing as well, unlike the points and tricks.
        Assert.Equal(2, log.Landings);
    }

    [Fact]
    public void A_landing_without_tricks_is_no_landing_to_show()
    {
        var log = new TrickLog();
        log.Land(0, thrown: false);
        Assert.Null(log.LastLanding);
        Assert.Equal(0, log.Landings);
    }
}
