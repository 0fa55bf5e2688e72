/*
 * Covers the hold that freezes a standing bike by making its body kinematic, and the inputs that
 * end it. The tests first run one second without input so that the hold is in place, then change
 * the hub's axes and look at the body, the position or the rear wheel's torque.
 */
namespace Singletrack.Game.Tests.Ride;

public sealed class StandingHoldTests
{
    [Fact]
    public void Released_sticks_at_rest_freeze_the_bike_and_put_a_foot_down()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(1.0);
        Assert.True(ride.Bike.Body.IsKinematic);
        Assert.True(ride.Bike.Rider.isLegDown);

        // With the foot down and no input the parking brake holds both wheels.
        Assert.Equal(ride.Bike.Bike.frontBrakePower, ride.Bike.RearWheel.BrakeTorque);
    }

    [Fact]
    public void Steering_alone_keeps_the_hold()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(1.0);
        var at = ride.Bike.Root.Transform.Position;
        ride.Bike.Hub.Horizontal = 0.7f;
        ride.RunSeconds(1.0);
        Assert.True(ride.Bike.Body.IsKinematic);
        // Exact equality works because a kinematic body is not moved by forces.
        Assert.Equal(at, ride.Bike.Root.Transform.Position);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0.3f)]
    [InlineData(0f, -0.3f)]
    public void Pedal_brake_or_weight_shift_releases_the_hold(float vertical, float massShift)
    {
        using var ride = RideHarness.OnFlat();
        // The hold must be active before the input arrives, or the check below would prove
        // nothing.
        ride.RunSeconds(1.0);
        ride.Bike.Hub.Vertical = vertical;
        ride.Bike.Hub.VerticalMassShift = massShift;
        ride.Frames(1);

        // The bike lifts the foot, but the rider puts it down again while the bike is still below 1.5 mph.
        Assert.False(ride.Bike.Body.IsKinematic);
    }

    [Fact]
    public void Full_pedal_stroke_at_rest_is_stuck()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(1.0);
        var at = ride.Bike.Root.Transform.Position;
        ride.Bike.Hub.Vertical = 1f;
        ride.RunSeconds(1.0);
        // At exactly 1.0 the drive torque is zero, whereas 0.9 in the next test gets the low-speed
        // torque.
        Assert.Equal(0f, ride.Bike.RearWheel.MotorTorque);
        Assert.True(ride.SpeedMs < 0.05f);
        Assert.True((ride.Bike.Root.Transform.Position - at).Length() < 0.05f);
    }

    [Fact]
    public void Slightly_less_pedal_starts_the_bike_with_the_low_speed_torque()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(1.0);
        ride.Bike.Hub.Vertical = 0.9f;
        ride.Frames(1);
        // One frame is enough for the torque to appear; the second that follows shows that it
        // really moves the bike.
        Assert.Equal(ride.Bike.Bike.LegsPower * 5.5f, ride.Bike.RearWheel.MotorTorque);
        ride.RunSeconds(1.0);
        Assert.True(ride.Bike.Bike.bikeSpeed > 1f);
    }
}
