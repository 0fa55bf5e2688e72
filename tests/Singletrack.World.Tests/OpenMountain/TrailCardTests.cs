/*
 * Feeds best times in seconds to TrailCard.BestText, where zero reads as unfinished and 67.25
 * splits into 1:07.25, its seconds padded to two digits.
 */
using Singletrack.Game.Timing;
using Singletrack.World.OpenMountain.Map;

namespace Singletrack.World.Tests.OpenMountain;

/// <summary>The best line of a trail's card on the map.</summary>
public sealed class TrailCardTests
{
    [Theory]
    [InlineData(TrailCard.NeverFinished, "Best  " + TimeText.Unfinished)]
    [InlineData(0f, "Best  " + TimeText.Unfinished)]
    [InlineData(26.58f, "Best  26.58")]
    [InlineData(67.25f, "Best  1:07.25")]
    public void A_never_finished_trail_reads_the_same_dashes_as_the_other_screens(float best, string line)
    {
        Assert.Equal(line, TrailCard.BestText(best));
        // The expected lines use this same constant, so only this check pins its text.
        Assert.Equal("--:--.--", TimeText.Unfinished);
    }
}
