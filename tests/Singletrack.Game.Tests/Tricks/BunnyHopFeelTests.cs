/*
 * Covers the bunny hop from press to release on flat ground. BunnyHop_START begins the hold and
 * BunnyHop ends it, and the tests read the outcome from the bike's flags, the rider's animator
 * state and the panel's hop count. One test measures the flight, one the conditions for a launch,
 * and one a repeated press in mid-hop.
 */
using Singletrack.Game.Tests.Ride;

namespace Singletrack.Game.Tests.Tricks;

public sealed class BunnyHopFeelTests
{
    [Fact]
    public void Hop_from_15_mph_on_flat_lifts_both_wheels_for_0_4_to_0_8_s_and_lands_upright()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(1.6);
        ride.Bike.Hub.Vertical = 0.5f;
        ride.HoldSpeed(15f * RideHarness.Mph, 2.0);
        ride.Bike.Hub.Vertical = 0f;
        var panel = ride.Panel();
        panel.BunnyHop_START();
        ride.Frames(5);
        panel.BunnyHop();

        var airSteps = 0;
        var worstRoll = 0f;
        var worstPitch = 0f;
        // The callback runs before each step, so it samples the state the previous step left, and
        // the step that ends the flight is not sampled here.
        ride.RunUntilLanded(() =>
        {
            if (ride.Bike.Bike.inAIR)
                airSteps++;
            worstRoll = MathF.Max(worstRoll, MathF.Abs(ride.Roll));
            worstPitch = MathF.Max(worstPitch, MathF.Abs(ride.Pitch));
        });
        ride.RunSeconds(1.0);

        // At 0.02 s a step this allows 20 to 40 steps in the air. RunUntilLanded also returns
        // quietly when its step limit runs out, so a hop that never left the ground fails here
        // with 0.
        Assert.InRange(airSteps * 0.02f, 0.4f, 0.8f);
        Assert.Equal(1, panel.Tricks.Hops);
        Assert.InRange(worstRoll, 0f, 10f);
        Assert.InRange(worstPitch, 0f, 35f);
        Assert.False(ride.Bike.Bike.crashed);
        Assert.False(ride.Bike.Bike.riderCrash);
        Assert.InRange(MathF.Abs(ride.Pitch), 0f, 5f);
        Assert.True(ride.SpeedMs > 12f * RideHarness.Mph);
    }

    // Held for longer than 3 s, or released with the bike rolled 25 degrees or more, the hop is called
    // off: the rider only straightens up.
    [Theory]
    [InlineData(0.1f, 0f, true)]
    [InlineData(2.9f, 0f, true)]
    [InlineData(3.2f, 0f, false)]
    [InlineData(0f, 30f, false)]
    [InlineData(0f, -30f, false)]
    public void Release_launches_only_after_a_short_hold_with_the_bike_upright(float holdSeconds, float roll, bool launches)
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(0.5);
        var panel = ride.Panel();
        var animator = ride.Bike.Rider.myAnimator!;
        panel.BunnyHop_START();
        Assert.Equal("Jump Start", animator.CurrentStateName);
        ride.RunSeconds(holdSeconds);
        // The roll is set after the hold and right before the release, so no step runs in between
        // that could change it.
        if (roll != 0f)
            ride.Bike.Body.Rotation = Engine.EngineMath.FromEuler(0f, 0f, roll);
        panel.BunnyHop();
        ride.Frames(3);

        Assert.Equal(launches ? "Jump" : "Jump End", animator.CurrentStateName);
        Assert.Equal(launches ? 1 : 0, panel.Tricks.Hops);
        ride.RunSeconds(1.1);
        // The flag has to clear after a launch and after a called-off hop alike.
        Assert.False(panel.bunnyHOP_ON);
    }

    [Fact]
    public void A_second_release_during_a_launched_hop_launches_nothing()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(0.5);
        var panel = ride.Panel();
        panel.BunnyHop_START();
        panel.BunnyHop();
        ride.Frames(1);
        // One frame after the launch the first hop is still under way, so this second press and
        // release must not raise the count.
        panel.BunnyHop_START();
        panel.BunnyHop();
        ride.RunSeconds(1.5);
        Assert.Equal(1, panel.Tricks.Hops);
    }
}
