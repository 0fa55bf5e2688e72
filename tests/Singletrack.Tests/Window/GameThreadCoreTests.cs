/*
 * Checks the core masks that keep one core aside from worker threads. A mask is an array of 64-bit
 * words, lowest cores first, with one bit for each core. WithoutOwnCore works on plain numbers,
 * while OpenAside is tested against the mask the running thread really has.
 */
using Singletrack.Window;

namespace Singletrack.Tests.Window;

public sealed class GameThreadCoreTests
{
    /// <summary>
    /// The core removed is the highest one set in the mask, not the one numbered online - 1: 0b1110
    /// with 3 online loses bit 3. With 66 online, bit 65 is cleared in the second word.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFUL, 0UL, 16, 0x7FFFUL, 0UL)]
    [InlineData(ulong.MaxValue, 0x3UL, 66, ulong.MaxValue, 0x1UL)]
    [InlineData(0b1110UL, 0UL, 3, 0b0110UL, 0UL)]
    public void KeepsTheLastCoreOutOfTheWorkersReach(ulong low, ulong high, int online, ulong expectedLow, ulong expectedHigh)
    {
        var aside = GameThreadCore.WithoutOwnCore([low, high], online);
        Assert.Equal([expectedLow, expectedHigh], Assert.IsType<ulong[]>(aside));
    }

    [Theory]
    [InlineData(0xFFUL, 16)] // the player gave the game eight of sixteen cores
    [InlineData(0b11UL, 2)] // with two cores the workers would have one
    [InlineData(0b1UL, 1)]
    public void LeavesTheCoresAloneWhenThereIsNoneToSpare(ulong low, int online) =>
        Assert.Null(GameThreadCore.WithoutOwnCore([low, 0UL], online));

    [Fact]
    public void LeavesTheCallersMaskAsItWas()
    {
        ulong[] allowed = [0xFUL];
        _ = GameThreadCore.WithoutOwnCore(allowed, 4);
        Assert.Equal([0xFUL], allowed);
    }

    [Fact]
    public void OpensWithoutTheLastCoreAndTakesItBackAfter()
    {
        var before = GameThreadCore.CurrentMask();
        // Passes without checking anything where no mask can be read or no core can be spared.
        if (before == null || GameThreadCore.WithoutOwnCore(before, Environment.ProcessorCount) is not { } expected)
            return;
        ulong[]? during = null;
        // The action runs before OpenAside returns, so the mask it saw can be compared on the next
        // line.
        GameThreadCore.OpenAside(true, () => during = GameThreadCore.CurrentMask());
        Assert.Equal(expected, during);
        Assert.Equal(before, GameThreadCore.CurrentMask());

        GameThreadCore.OpenAside(false, () => during = GameThreadCore.CurrentMask());
        Assert.Equal(before, during);
    }
}
