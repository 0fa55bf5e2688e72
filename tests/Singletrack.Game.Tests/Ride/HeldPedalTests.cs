using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

/// <summary>A player holding the pedal key always gets going: from rest, after a rewind, after a respawn.</summary>
public sealed class HeldPedalTests
{
    private static RideHarness Ground(string ground) => ground == "flat"
        ? RideHarness.OnFlat()
        // 15 % up the way the bike faces, from 20 m behind it.
        : RideHarness.Create(s => FixtureGround.Ramp(s, "climb_15", 0f, 40f, -20f, -3f, 200f, 30f), RideFixture.StartPosition);

    // Seconds from the moment the rider may ride to 10 mph, pedal key held throughout; NaN if never.
    private static float SecondsTo10Mph(RideHarness ride)
    {
        var bike = ride.Bike.Bike;
        var t = 0f;
        while (t < 6f)
        {
            if (bike.bikeSpeed >= 10f)
                return t;
            ride.Frames(1);
            t += ride.Runner.FrameTime;
        }

        return float.NaN;
    }

    [Theory]
    [InlineData("flat", "rest")]
    [InlineData("flat", "rewind")]
    [InlineData("flat", "respawn")]
    [InlineData("climb", "rest")]
    [InlineData("climb", "rewind")]
    [InlineData("climb", "respawn")]
    public void A_held_pedal_key_reaches_10_mph_within_one_and_a_half_seconds(string ground, string from)
    {
        using var ride = Ground(ground);
        var bike = ride.Bike.Bike;
        ride.RunSeconds(1.0);
        ride.Runtime.Input.SetKey(Key.W, true);
        if (from != "rest")
        {
            // Ride a while with the key down, then go back with it still held.
            ride.RunSeconds(3.0);
            if (from == "rewind")
                ride.Bike.Teleport.TeleportGO();
            else
            {
                bike.MakeCRASH();
                ride.Runner.RunUntil(() => !bike.crashed, 4.0);
            }
        }

        var seconds = SecondsTo10Mph(ride);
        Assert.False(float.IsNaN(seconds), $"{ground}, {from}: still {bike.bikeSpeed} mph after 6 s");
        Assert.True(seconds <= 1.5f, $"{ground}, {from}: 10 mph after {seconds} s");
        Assert.False(bike.crashed);
    }

    [Fact]
    public void A_pad_trigger_held_to_its_end_from_rest_reads_just_under_full_and_gets_going()
    {
        using var ride = Ground("flat");
        ride.RunSeconds(1.0);
        var pad = ride.Runtime.Input.GetGamepad(0);
        pad.Connected = true;
        pad.SetAxis(GamepadAxis.RightTrigger, 1f);
        var standing = 0f;
        ride.RunSeconds(0.6, () => standing = ride.Bike.Bike.bikeSpeed < 1f ? MathF.Max(standing, ride.Bike.Hub.Vertical) : standing);
        Assert.InRange(standing, 0.01f, 0.98f);
        Assert.True(ride.Runner.RunUntil(() => ride.Bike.Bike.bikeSpeed >= 10f, 1.5), $"{ride.Bike.Bike.bikeSpeed} mph");
    }
}
