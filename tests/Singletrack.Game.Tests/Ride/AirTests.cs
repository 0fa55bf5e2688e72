/*
 * Checks the bike while its wheels are off the ground and as it lands: spin and weight-shift
 * input, the airtime flag, and the tilt flags. Each test builds a RideHarness, sets input on the
 * hub or places the body directly, steps frames, and reads the bike's public state. Short-lived
 * flags have to be sampled while the simulation runs, since a later step clears them.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

public sealed class AirTests
{
    /// <summary>
    /// Steering beyond 0.5 either way sets the flag and zero clears it. In between, as at 0.4, it
    /// keeps its earlier value, which is why both starting states are tried.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false, false)]
    [InlineData(0.4f, true, true)]
    [InlineData(0.6f, false, true)]
    [InlineData(-0.6f, false, true)]
    [InlineData(0f, true, false)]
    public void Spin_input_in_the_air_sets_RiderSPIN_only_beyond_half(float steer, bool before, bool after)
    {
        using var ride = RideHarness.InAir();
        ride.Frames(2);
        Assert.True(ride.Bike.Bike.inAIR);
        ride.Bike.Bike.RiderSPIN = before;
        ride.Bike.Hub.Horizontal = steer;
        ride.Frames(1);
        Assert.Equal(after, ride.Bike.Bike.RiderSPIN);
    }

    [Fact]
    public void Spin_input_in_the_air_turns_the_bike_and_cuts_the_pedal()
    {
        using var ride = RideHarness.InAir();
        ride.Frames(2);
        ride.Bike.Hub.Horizontal = 0.4f;
        ride.Frames(5);
        Assert.True(ride.Bike.Body.AngularVelocity.Y > 0.1f);
        Assert.Equal(0f, ride.Bike.Hub.Vertical);
        Assert.Equal(0f, ride.Bike.RearWheel.MotorTorque);
    }

    [Fact]
    public void Weight_shift_in_the_air_pitches_the_bike_and_leaves_its_offset()
    {
        using var ride = RideHarness.InAir();
        ride.Frames(2);
        ride.Bike.Hub.VerticalMassShift = 0.8f;
        ride.Frames(5);
        Assert.True(ride.Bike.Body.AngularVelocity.X > 0.1f);
        Assert.Equal(0.2f, ride.Bike.Bike.tmpMassShift, 4);
    }

    // A free fall long enough to be a big air, and one too short; 2 mph is passed within 0.1 s.
    [Theory]
    [InlineData(7f, true)]
    [InlineData(0.9f, false)]
    public void Only_airtime_of_at_least_0_8_s_flags_the_landing(float dropHeight, bool flagged)
    {
        // Under ordinary gravity a fall of 7 takes about 1.2 s and one of 0.9 about 0.43 s, on
        // either side of the 0.8 s limit.
        using var ride = RideHarness.Create(
            s => FixtureGround.Pad(s),
            RideFixture.StartPosition + new Vector3(0f, dropHeight, 0f));
        var bike = ride.Bike.Bike;
        var sawCheck = false;
        var sawFlag = false;
        // Waits for take-off first; otherwise the next wait, which ends when the bike is not in
        // the air, could stop at once.
        ride.Runner.RunUntil(() => bike.inAIR, 1.0);
        ride.Runner.RunUntil(() =>
        {
            // Remembers whether each flag was seen during the fall and landing, because
            // groundSHAKE is already false again when the loop has ended.
            sawCheck |= bike.shakeCHECK;
            sawFlag |= bike.groundSHAKE;
            return !bike.inAIR;
        }, 3.0);
        Assert.True(sawCheck);
        Assert.Equal(flagged, sawFlag);

        // The first grounded step clears the flag.
        Assert.False(bike.groundSHAKE);
    }

    [Fact]
    public void Landing_rolled_55_degrees_raises_riderCrash_without_crashing()
    {
        using var ride = RideHarness.Create(
            s => FixtureGround.Pad(s),
            new Vector3(0f, 60f, 0f),
            EngineMath.FromEuler(0f, 0f, 55f));
        // Holds the bike in the air at its roll while time passes, so that the game switches on
        // and the tilt is noticed before any landing.
        ride.Bike.Body.IsKinematic = true;
        ride.RunSeconds(1.6);
        Assert.True(ride.Bike.Bike.gameON);
        Assert.True(ride.Bike.Bike.bikeTILT);
        Assert.False(ride.Bike.Bike.riderCrash);

        // Put it down still rolled, both wheel rays reaching pads under the wheels.
        var landing = new Vector3(0f, 20f, 0f);
        CrashTests.AddPads(ride, landing, EngineMath.FromEuler(0f, 0f, 55f), front: true, rear: true);
        ride.Bike.Body.Position = landing;
        // A few frames let the wheel rays find the pads. The landing raises riderCrash alone;
        // crashed stays false.
        ride.Frames(3);
        Assert.True(ride.Bike.Bike.riderCrash);
        Assert.False(ride.Bike.Bike.crashed);
        Assert.Contains(ride.Runtime.Log.Lines, l => l.StartsWith("55", StringComparison.Ordinal));
    }

    [Fact]
    public void Tilt_before_the_game_is_on_is_not_flagged()
    {
        using var ride = RideHarness.InAir(EngineMath.FromEuler(0f, 0f, 80f));
        ride.Bike.Body.IsKinematic = true;
        // After one second the game is still off, so even 80 degrees goes unflagged; the landing
        // test waits 1.6 s to get past this.
        ride.RunSeconds(1.0);
        Assert.False(ride.Bike.Bike.gameON);
        Assert.False(ride.Bike.Bike.bikeTILT);
    }
}
