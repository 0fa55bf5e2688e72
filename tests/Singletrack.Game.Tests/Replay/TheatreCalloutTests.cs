using Singletrack.Game.Replay;

namespace Singletrack.Game.Tests.Replay;

/// <summary>What the theatre calls out as the best run passes its splits and finish, and which trackside camera films.</summary>
public sealed class TheatreCalloutTests
{
    private static readonly float[] Splits = [4f, 9f];

    [Theory]
    [InlineData(3.9, null, 0f, "")]
    [InlineData(4.0, "SPLIT 1", 4f, "BEST SECTION")]
    [InlineData(6.4, null, 0f, "")]
    [InlineData(9.5, "SPLIT 2", 9f, "+0.50 ON BEST SECTION")]
    [InlineData(12.1, "FINISH", 12f, "BEST SECTION")]
    public void A_split_is_called_for_a_while_after_it_is_passed_with_its_section_against_the_best(double time, string? title, float at, string gap)
    {
        var callout = TheatreCallout.At(Splits, 12f, [4f, 4.5f, 3.2f], time, 2.0);

        Assert.Equal(title, callout?.Title);
        if (callout is { } c)
        {
            Assert.Equal(at, c.Time);
            Assert.Equal(gap, c.GapText);
        }
    }

    [Fact]
    public void An_old_run_without_splits_calls_only_its_finish_and_without_section_bests_no_gap()
    {
        Assert.Null(TheatreCallout.At([], 12f, [], 5.0, 2.0));
        var finish = TheatreCallout.At([], 12f, [], 12.5, 2.0);
        Assert.Equal(("FINISH", 12f, (float?)null, ""), (finish?.Title, finish?.Section ?? 0f, finish?.ToBestSection, finish?.GapText));
    }

    [Theory]
    [InlineData(26.56f, 26.58f, 26.58f)] // the reel ends on the last step before the line: the timed best is the finish
    [InlineData(26.58f, 26.58f, 26.58f)]
    [InlineData(26.56f, 1000f, null)] // no best in the store
    [InlineData(20.0f, 26.58f, null)] // a reel of another run than the stored best
    [InlineData(26.56f, 26.5f, null)]
    public void The_finish_reads_the_timed_best_when_the_reel_is_that_run(float reelEnd, float best, float? finish)
    {
        Assert.Equal(finish, TheatreCallout.TimedFinish(reelEnd, best));
    }

    [Fact]
    public void The_finish_is_called_as_the_reel_ends_with_the_timed_finish_and_its_last_section()
    {
        var callout = TheatreCallout.At(Splits, 11.98f, [4f, 4.5f, 3.2f], 11.98, 2.0, 12.0f);
        Assert.Equal(("FINISH", 12.0f, 3.0f), (callout?.Title, callout?.Time, callout?.Section));
    }

    [Theory]
    [InlineData(12.4f, 26.56f, 26.58f, "0:12.40 / 0:26.58")]
    [InlineData(26.56f, 26.56f, 26.58f, "0:26.58 / 0:26.58")] // the reel's end is the timed finish, as its callout says
    [InlineData(26.56f, 26.56f, null, "0:26.56 / 0:26.56")] // no timed best known: the reel is all there is
    public void The_clock_totals_to_the_same_finish_the_callout_reads(float time, float reelEnd, float? timed, string line)
    {
        Assert.Equal(line, TheatreCallout.ClockLine(time, reelEnd, timed));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(30f, 0)]
    [InlineData(36f, 0)]
    [InlineData(37f, 1)]
    [InlineData(500f, 2)]
    public void The_trackside_view_films_from_the_first_camera_the_bike_has_not_passed(float bikeAlong, int camera)
    {
        Assert.Equal(camera, TracksidePick.Pick([30f, 80f, 120f], bikeAlong, 6f));
    }
}
