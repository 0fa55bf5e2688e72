/*
 * Checks the bike's pace, braking, turning and landings against real-world figures by riding it
 * headless through the full physics. A test builds a RideHarness, gets the bike moving, writes the
 * hub's Vertical and Horizontal axes as a player would, and steps frames while sampling speed,
 * wheels or pose. The axes keep their value until they are written again, so the order of axis
 * writes and runs is the script of the ride. Results come from simulated motion, so the limits are
 * bands and not exact values.
 */
using System.Numerics;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

/// <summary>The bike rides like a downhill bike: pace, top speed, slopes, brakes, turns and drops.</summary>
public sealed class RidingTargetTests
{
    [Fact]
    public void Pedalling_from_rest_reaches_10_mph_within_4_s()
    {
        using var ride = RideHarness.OnFlat();
        // Uses 0.95 because a full 1.0 from a standstill gives no drive at all. The 4 s below
        // start after the half second of settling inside StartRiding.
        ride.StartRiding(0.95f);
        var reached = ride.Runner.RunUntil(() => ride.Bike.Bike.bikeSpeed >= 10f, 4.0);
        Assert.True(reached, $"speed after 4 s: {ride.Bike.Bike.bikeSpeed} mph");
        Assert.False(ride.Bike.Bike.crashed);
    }

    // The low-speed drive torque is large; with too little forward grip the rear wheel spun up to
    // thousands of rpm at walking pace.
    [Fact]
    public void Pedalling_from_rest_drives_the_bike_instead_of_spinning_the_wheel()
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.95f);
        var worst = 0f;
        ride.RunSeconds(2.0, () =>
        {
            // Speed over radius gives radians a second, and 60 / Tau turns that into rpm: 3.5 m/s
            // on a 0.35 m wheel is 10 rad/s, or about 95 rpm. The excess over this is wheel slip.
            var rolling = ride.SpeedMs / ride.Bike.RearWheel.Radius * 60f / MathF.Tau;
            worst = MathF.Max(worst, ride.Bike.RearWheel.Rpm - rolling);
        });
        Assert.True(worst < 30f, $"the rear wheel ran {worst} rpm faster than it rolled");
    }

    [Fact]
    public void Pedalling_on_the_flat_tops_out_between_20_and_30_mph()
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.95f);
        ride.RunSeconds(20.0);
        var top = 0f;
        // The first 20 s are for gaining speed. The peak is then taken over 10 s, so a momentary
        // dip at the end cannot hide the top speed.
        ride.RunSeconds(10.0, () => top = MathF.Max(top, ride.Bike.Bike.bikeSpeed));
        Assert.InRange(top, 20f, 30f);
        Assert.False(ride.Bike.Bike.crashed);
        Assert.InRange(ride.Roll, -10f, 10f);
    }

    [Fact]
    public void Coasting_down_a_30_percent_slope_passes_30_mph()
    {
        // The ramp falls 150 m over 500 m, which is 30 percent. Its surface is at height 0 where Z
        // is 0 (6 - 0.3 * 20), so the bike starts 0.55 m above it.
        using var ride = RideHarness.Create(
            s => FixtureGround.Ramp(s, "slope_30", 0f, 40f, -20f, 6f, 480f, -144f),
            new Vector3(0f, 0.55f, 0f));
        // A short push gets the bike rolling; without input a resting bike is frozen in place and
        // would not coast.
        ride.Bike.Hub.Vertical = 0.9f;
        ride.RunSeconds(0.3);
        ride.Bike.Hub.Vertical = 0f;
        var passed = ride.Runner.RunUntil(() => ride.Bike.Bike.bikeSpeed > 30f, 30.0);
        Assert.True(passed, $"speed: {ride.Bike.Bike.bikeSpeed} mph");
        Assert.False(ride.Bike.Bike.crashed);
    }

    [Fact]
    public void Full_brake_from_30_mph_on_dirt_stops_within_20_m()
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.5f);
        ride.HoldSpeed(30f * RideHarness.Mph, 1.0);
        // Taken after the held speed ends, so only the braking distance counts. Stopping from 13.4
        // m/s within 20 m needs about 4.5 m/s² on average.
        var from = ride.Bike.Root.Transform.Position;
        ride.Bike.Hub.Vertical = -1f;
        var stopped = ride.Runner.RunUntil(() => ride.SpeedMs < 0.3f, 8.0);
        var distance = Vector3.Distance(from, ride.Bike.Root.Transform.Position);
        Assert.True(stopped);
        Assert.True(distance < 20f, $"stopped after {distance} m");
        Assert.False(ride.Bike.Bike.crashed);
    }

    [Fact]
    public void Full_steer_at_25_mph_turns_tighter_than_15_m_without_falling()
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.5f);
        ride.HoldSpeed(25f * RideHarness.Mph, 1.0);
        ride.Bike.Hub.Vertical = 0f;
        ride.Bike.Hub.Horizontal = 1f;
        // Half a second lets the bike lean into the turn before sampling starts.
        ride.RunSeconds(0.5);
        var yaw = 0f;
        var speed = 0f;
        var samples = 0;
        ride.RunSeconds(1.0, () =>
        {
            yaw += MathF.Abs(ride.Bike.Body.AngularVelocity.Y);
            speed += ride.SpeedMs;
            samples++;
        });
        // Radius is mean speed over mean yaw rate, and the sample count cancels out. At 11.2 m/s,
        // 15 m needs about 0.75 rad/s.
        var radius = speed / yaw;
        Assert.True(radius < 15f, $"radius {radius} m");
        Assert.False(ride.Bike.Bike.crashed);
        Assert.InRange(ride.Roll, -59f, 59f);
    }

    [Fact]
    public void Drop_of_1_5_m_at_20_mph_rides_away_upright()
    {
        using var ride = RideHarness.OffDeck(1.5f);
        ride.StartRiding(0.5f);
        // The deck ends at Z 30, so the speed is held up to the edge and the fall and landing are
        // left to the physics.
        ride.RunUntilPast(30f, 20f * RideHarness.Mph);
        ride.Bike.Hub.Vertical = 0f;
        ride.RunSeconds(3.0);
        Assert.False(ride.Bike.Bike.crashed);
        Assert.Equal(0, ride.Bike.Bike.CrashCount);
        Assert.False(ride.Bike.Bike.inAIR);
        Assert.InRange(ride.Roll, -15f, 15f);
        Assert.InRange(ride.Pitch, -15f, 15f);
        // With the speed check below, this rules out a bike that stayed upright merely by stopping
        // near the edge.
        Assert.True(ride.Bike.Root.Transform.Position.Z > 45f);
        Assert.True(ride.Bike.Bike.bikeSpeed > 8f);
    }

    // Found on a trail: a landing too hard for the suspension sank the wheel rays' origins below the
    // ground, the frame caught on it, and the bike sat on its frame with both wheels "in the air".
    [Fact]
    public void Bottomed_out_landing_keeps_the_wheels_on_the_ground()
    {
        using var ride = RideHarness.OffDeck(4f, clearance: 0.5f);
        ride.StartRiding(0.5f);
        ride.RunUntilPast(30f, 20f * RideHarness.Mph);
        // Waits until the origin is within 1 m of the landing surface at height 0. A timeout is
        // not reported here; the checks at the end decide.
        ride.Runner.RunUntil(() => ride.Bike.Root.Transform.Position.Y < 1f, 3.0);
        ride.Bike.Hub.Vertical = 0.9f;
        ride.RunSeconds(3.0);
        Assert.False(ride.Bike.Bike.inAIR);
        Assert.True(ride.Bike.FrontWheel.IsGrounded && ride.Bike.RearWheel.IsGrounded);
        Assert.True(ride.Bike.Bike.bikeSpeed > 8f, $"speed {ride.Bike.Bike.bikeSpeed} mph");
    }
}
