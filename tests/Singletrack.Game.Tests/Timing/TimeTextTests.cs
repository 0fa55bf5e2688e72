/*
 * Pins the texts made from a time in seconds: the running clock in two parts, the labels with
 * smaller or larger hundredths, and the leaderboard rows. Hundredths are cut off, not rounded,
 * except that a time a hair below the next hundredth counts as having reached it. That exception
 * is needed because many decimal times have no exact float. The last test applies the same rule to
 * the default times the game starts with.
 */
using System.Globalization;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class TimeTextTests
{
    /// <summary>
    /// 83.456 shows .45 because the rest is cut. 59.999 stays at 59.99, while 59.9996 is close
    /// enough to carry over to 1:00.00. Seconds are padded to two digits, so 7.25 gives 07, and
    /// minutes appear from 60 s on.
    /// </summary>
    [Theory]
    [InlineData(59.999f, "59", ".99")]
    [InlineData(60.0f, "1:00", ".00")]
    [InlineData(83.456f, "1:23", ".45")]
    [InlineData(7.25f, "07", ".25")]
    [InlineData(125.5f, "2:05", ".50")]
    [InlineData(0f, "00", ".00")]
    [InlineData(599.99f, "9:59", ".99")]
    [InlineData(59.9996f, "1:00", ".00")]
    [InlineData(119.9999f, "2:00", ".00")]

    // First-run times stored as floats a hair under their hundredth: flooring them read one hundredth low.
    [InlineData(38.92f, "38", ".92")]
    [InlineData(32.51f, "32", ".51")]
    [InlineData(35.67f, "35", ".67")]
    [InlineData(36.19f, "36", ".19")]
    [InlineData(34.67f, "34", ".67")]
    [InlineData(35.19f, "35", ".19")]
    [InlineData(70.09f, "1:10", ".09")]
    [InlineData(78.63f, "1:18", ".63")]
    [InlineData(40.44f, "40", ".44")]
    [InlineData(75.34f, "1:15", ".34")]
    [InlineData(67.88f, "1:07", ".88")]
    [InlineData(80.38f, "1:20", ".38")]
    [InlineData(145.76f, "2:25", ".76")]
    [InlineData(130.68f, "2:10", ".68")]
    [InlineData(136.65f, "2:16", ".65")]
    [InlineData(152.26f, "2:32", ".26")]
    [InlineData(69.09f, "1:09", ".09")]
    public void Running_clock_splits_whole_and_hundredths(float t, string whole, string fraction)
    {
        // Both parts are asked for separately and must agree on the carry: 59.9996 giving 59 here
        // and .00 below would show a time almost a second too low.
        Assert.Equal(whole, TimeText.Whole(t));
        Assert.Equal(fraction, TimeText.Fraction(t));
    }

    /// <summary>
    /// The four forms differ just in the size given to the hundredths: 80, 60, 50 and 200. The
    /// point sits inside the size tag.
    /// </summary>
    [Theory]
    [InlineData(83.456f, "1:23<size=80>.45</size>", "1:23<size=60>.45</size>", "1:23<size=50>.45</size>", "1:23<size=200>.45</size>")]
    [InlineData(7.25f, "07<size=80>.25</size>", "07<size=60>.25</size>", "07<size=50>.25</size>", "07<size=200>.25</size>")]
    [InlineData(59.999f, "59<size=80>.99</size>", "59<size=60>.99</size>", "59<size=50>.99</size>", "59<size=200>.99</size>")]
    [InlineData(60.0f, "1:00<size=80>.00</size>", "1:00<size=60>.00</size>", "1:00<size=50>.00</size>", "1:00<size=200>.00</size>")]
    [InlineData(125.5f, "2:05<size=80>.50</size>", "2:05<size=60>.50</size>", "2:05<size=50>.50</size>", "2:05<size=200>.50</size>")]
    [InlineData(38.92f, "38<size=80>.92</size>", "38<size=60>.92</size>", "38<size=50>.92</size>", "38<size=200>.92</size>")]
    public void Label_forms_set_off_the_hundredths_with_their_size(float t, string best, string record, string kotmBest, string last)
    {
        Assert.Equal(best, TimeText.PersonalBest(t));
        Assert.Equal(record, TimeText.Record(t));
        Assert.Equal(kotmBest, TimeText.KotmBest(t));
        Assert.Equal(last, TimeText.LastRun(t));
    }

    /// <summary>
    /// Here the point stays outside the tag, and from one minute on there is no tag at all. 59.9996
    /// already takes the longer form, so the choice follows the carried time.
    /// </summary>
    [Theory]
    [InlineData(7.25f, "07.<size=60>25</size>")]
    [InlineData(59.999f, "59.<size=60>99</size>")]
    [InlineData(60.0f, "1:00.00")]
    [InlineData(83.456f, "1:23.45")]
    [InlineData(125.5f, "2:05.50")]
    [InlineData(20.92f, "20.<size=60>92</size>")]
    [InlineData(38.92f, "38.<size=60>92</size>")]
    [InlineData(59.9996f, "1:00.00")]
    public void Leaderboard_rows_tag_the_hundredths_only_under_a_minute(float t, string text) =>
        Assert.Equal(text, TimeText.LeaderboardRow(t));

    [Fact]
    public void Every_first_run_time_reads_as_written_in_the_defaults()
    {
        // Takes in the default leaderboard times and the default trail records together.
        var times = PrefDefaults.LeaderboardTimes.SelectMany(r => r.Values).Concat(PrefDefaults.RaceTrails.Select(r => r.Tr));
        foreach (var t in times)
        {
            // The float's shortest text gives back the number as it was typed, and decimal then
            // holds it exactly, so the expected value has no float error of its own.
            var written = decimal.Parse(t.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            // For 38.92 this is 3892 modulo 100, which is 92.
            var hundredths = (int)(written * 100m % 100m);
            Assert.Equal("." + hundredths.ToString("00", CultureInfo.InvariantCulture), TimeText.Fraction(t));
        }
    }
}
