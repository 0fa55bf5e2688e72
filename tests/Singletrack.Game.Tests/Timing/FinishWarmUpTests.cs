/*
 * Runs the made-up finish twice in a row, since a second call must succeed like the first.
 */
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class FinishWarmUpTests
{
    [Fact]
    public void The_made_up_finish_works_out_like_a_real_one_every_time()
    {
        Assert.True(FinishWarmUp.Run());
        Assert.True(FinishWarmUp.Run());
    }
}
