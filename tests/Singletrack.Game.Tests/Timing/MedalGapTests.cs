/*
 * Checks the text that tells a rider how far off the next medal was. The podium is tried from
 * bronze up to gold, and the first time the run did not reach gives the gap: 26.58 against a
 * bronze of 26.05 reads 0.53 s. An equal time earns the medal, so 26.05 itself is measured against
 * silver. A run at gold, or a podium of zeros, gives an empty text.
 */
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class MedalGapTests
{
    // Little Ridge's first-run podium: 20.92, 23.52, 26.05.
    [Theory]
    [InlineData(26.58f, 20.92f, 23.52f, 26.05f, "0.53 s to bronze")]
    [InlineData(45.42f, 20.92f, 23.52f, 26.05f, "19.37 s to bronze")]
    [InlineData(26.05f, 20.92f, 23.52f, 26.05f, "2.53 s to silver")]
    [InlineData(24.00f, 20.92f, 24.00f, 26.05f, "3.08 s to gold")]
    [InlineData(20.92f, 20.92f, 23.52f, 26.05f, "")]
    [InlineData(19.5f, 19.5f, 20.92f, 23.52f, "")]
    [InlineData(30f, 0f, 0f, 0f, "")]
    [InlineData(38.92f, 28.42f, 32.51f, 34.67f, "4.25 s to bronze")]
    public void The_next_medal_is_the_first_podium_time_the_run_missed(float t, float gold, float silver, float bronze, string text) =>
        Assert.Equal(text, medalGap.Text(t, gold, silver, bronze));
}
