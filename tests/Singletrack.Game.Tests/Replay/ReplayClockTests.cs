/*
 * Drives a ReplayClock by hand with fixed time steps and reads its position, so no scene or real
 * time is involved. The constructor argument is the run's length in seconds, which bounds
 * advancing, stepping and seeking alike.
 */
using Singletrack.Game.Replay;

namespace Singletrack.Game.Tests.Replay;

/// <summary>The theatre's clock: real seconds times the speed, held by pause, kept inside the run.</summary>
public sealed class ReplayClockTests
{
    /// <summary>
    /// Each press doubles or halves the speed, up to four times: two presses turn 2 real seconds
    /// into 8, and five presses still give 8.
    /// </summary>
    [Theory]
    [InlineData(-2, 0.5)]
    [InlineData(-1, 1.0)]
    [InlineData(0, 2.0)]
    [InlineData(1, 4.0)]
    [InlineData(2, 8.0)]
    [InlineData(5, 8.0)]
    public void Two_real_seconds_move_the_run_by_the_speed_chosen(int presses, double seconds)
    {
        var clock = new ReplayClock(30f);
        for (var i = 0; i < Math.Abs(presses); i++)
        {
            if (presses > 0)
                clock.Faster();
            else
                clock.Slower();
        }

        for (var frame = 0; frame < 100; frame++)
            clock.Advance(0.02f);

        Assert.Equal(seconds, clock.Time, 6);
    }

    [Fact]
    public void Pause_holds_the_picture_the_end_pauses_and_play_from_the_end_starts_over()
    {
        var clock = new ReplayClock(3f);
        clock.Advance(1f);
        clock.TogglePause();
        clock.Advance(1f);
        Assert.Equal(1.0, clock.Time, 6);

        clock.TogglePause();
        // Only 2 seconds remain, so the clock stops at 3 and pauses itself.
        clock.Advance(5f);
        Assert.Equal(3.0, clock.Time, 6);
        Assert.True(clock.Paused);

        clock.TogglePause();
        Assert.Equal(0.0, clock.Time);
        Assert.False(clock.Paused);
    }

    [Fact]
    public void Stepping_and_seeking_stay_inside_the_run()
    {
        var clock = new ReplayClock(3f);
        clock.Step(-1);
        Assert.Equal(0.0, clock.Time);
        clock.Seek(double.NaN);
        Assert.Equal(0.0, clock.Time);
        clock.Seek(2.5);
        // One step is one second; 2.5 + 1 is cut to 3, and stepping back then gives 2, not 1.5.
        clock.Step(1);
        Assert.Equal(3.0, clock.Time);
        clock.Step(-1);
        Assert.Equal(2.0, clock.Time, 6);
    }
}
