using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class TimeTextTests
{
    [Theory]
    [InlineData(59.999f, "59", ".99")]
    [InlineData(60.0f, "1:00", ".00")]
    [InlineData(83.456f, "1:23", ".45")]
    [InlineData(7.25f, "07", ".25")]
    [InlineData(125.5f, "2:05", ".50")]
    [InlineData(0f, "00", ".00")]
    [InlineData(599.99f, "9:59", ".99")]
    public void Running_clock_splits_whole_and_hundredths(float t, string whole, string fraction)
    {
        Assert.Equal(whole, TimeText.Whole(t));
        Assert.Equal(fraction, TimeText.Fraction(t));
    }

    [Theory]
    [InlineData(83.456f, "1:23<size=80>.45</size>", "1:23<size=60>.45</size>", "1:23<size=50>.45</size>", "1:23<size=200>.45</size>")]
    [InlineData(7.25f, "07<size=80>.25</size>", "07<size=60>.25</size>", "07<size=50>.25</size>", "07<size=200>.25</size>")]
    [InlineData(59.999f, "59<size=80>.99</size>", "59<size=60>.99</size>", "59<size=50>.99</size>", "59<size=200>.99</size>")]
    [InlineData(60.0f, "1:00<size=80>.00</size>", "1:00<size=60>.00</size>", "1:00<size=50>.00</size>", "1:00<size=200>.00</size>")]
    [InlineData(125.5f, "2:05<size=80>.50</size>", "2:05<size=60>.50</size>", "2:05<size=50>.50</size>", "2:05<size=200>.50</size>")]
    public void Label_forms_set_off_the_hundredths_with_their_size(float t, string best, string record, string kotmBest, string last)
    {
        Assert.Equal(best, TimeText.PersonalBest(t));
        Assert.Equal(record, TimeText.Record(t));
        Assert.Equal(kotmBest, TimeText.KotmBest(t));
        Assert.Equal(last, TimeText.LastRun(t));
    }

    [Theory]
    [InlineData(7.25f, "07.<size=60>25</size>")]
    [InlineData(59.999f, "59.<size=60>99</size>")]
    [InlineData(60.0f, "1:00.00")]
    [InlineData(83.456f, "1:23.45")]
    [InlineData(125.5f, "2:05.50")]
    [InlineData(20.92f, "20.<size=60>92</size>")]
    public void Leaderboard_rows_tag_the_hundredths_only_under_a_minute(float t, string text) =>
        Assert.Equal(text, TimeText.LeaderboardRow(t));
}
