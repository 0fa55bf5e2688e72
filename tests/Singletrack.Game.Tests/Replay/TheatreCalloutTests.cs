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
