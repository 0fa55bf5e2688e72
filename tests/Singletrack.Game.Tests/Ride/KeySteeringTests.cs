using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;

namespace Singletrack.Game.Tests.Ride;

/// <summary>Steering keys a player can hold a line with: a tap corrects, a held key tightens the turn.</summary>
public sealed class KeySteeringTests
{
    private static float Heading(RideHarness ride)
    {
        var f = ride.Bike.Root.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * EngineMath.Rad2Deg;
    }

    // Rides at a held speed (kept along the way the bike travels) with D down for the given time, then
    // on for the given time; returns the change of heading, degrees.
    private static float TurnAfterPress(float mph, double pressSeconds, double afterSeconds)
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.5f);
        ride.HoldSpeed(mph * RideHarness.Mph, 1.0);
        ride.Bike.Hub.Vertical = 0f;
        var target = mph * RideHarness.Mph;
        void Keep() => ride.KeepSpeedAlongTravel(target);

        ride.RunSeconds(0.3, Keep);
        var from = Heading(ride);
        ride.Runtime.Input.SetKey(Key.D, true);
        ride.RunSeconds(pressSeconds, Keep);
        ride.Runtime.Input.SetKey(Key.D, false);
        ride.RunSeconds(afterSeconds, Keep);
        Assert.False(ride.Bike.Bike.crashed);
        return EngineMath.DeltaAngle(from, Heading(ride));
    }

    [Fact]
    public void A_150_ms_tap_at_20_mph_is_a_correction_of_a_few_degrees()
    {
        var turn = TurnAfterPress(20f, 0.15, 1.0);
        Assert.InRange(turn, 2f, 8f);
    }

    [Fact]
    public void A_held_key_at_20_mph_tightens_the_turn_over_about_a_second()
    {
        // Half a second in the bike has turned through less than a fifth of what one and a half seconds give.
        var early = TurnAfterPress(20f, 0.5, 0.0);
        var late = TurnAfterPress(20f, 1.5, 0.0);
        Assert.True(early > 3f, $"{early} degrees after half a second");
        Assert.True(late > 45f, $"{late} degrees after a second and a half");
        Assert.True(early < late * 0.2f, $"{early} then {late}");
    }
}
