/*
 * Checks the thread count chosen from the core count: half of 16, but 3 of 4 and never below 1. An
 * empty setting counts as unset, while "0" or "15" is kept, shown by null.
 */
using Singletrack.Window;

namespace Singletrack.Tests.Window;

public sealed class RasterizerThreadsTests
{
    [Theory]
    [InlineData(16, null, 8)]
    [InlineData(4, null, 3)]
    [InlineData(2, "", 1)]
    [InlineData(1, null, 1)]
    public void LeavesTheGameThreadACore(int cores, string? current, int expected) =>
        Assert.Equal(expected, RasterizerThreads.Choose(cores, current));

    [Theory]
    [InlineData("15")]
    [InlineData("0")]
    public void KeepsTheCountThePlayerSet(string current) => Assert.Null(RasterizerThreads.Choose(16, current));
}
