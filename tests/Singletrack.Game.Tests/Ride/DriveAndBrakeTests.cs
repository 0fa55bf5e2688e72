/*
 * Pins the numbers of the drive and the brakes: rear torque by speed, brake torque by weight
 * shift, and the rear tyre's side grip under a hard brake. Each test starts a ride on flat ground,
 * writes the control hub and holds a speed, so that torque and braking cannot move the bike into
 * another band before the wheels are read.
 */
namespace Singletrack.Game.Tests.Ride;

public sealed class DriveAndBrakeTests
{
    // Rides at a held speed with the pedal pressed and reads the rear wheel's torque as a multiple of LegsPower.
    [Theory]
    [InlineData(5f, 5.5f)]
    [InlineData(9.5f, 5.5f)]
    [InlineData(15f, 1.5f)]
    [InlineData(24f, 1.5f)]
    [InlineData(30f, 1f)]
    public void Pedalling_torque_follows_the_speed_bands(float mph, float multiple)
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.5f);
        ride.HoldSpeed(mph * RideHarness.Mph, 0.5);
        // The speed is set once more right before the single step, so the torque read belongs to
        // exactly this speed.
        ride.Bike.Body.Velocity = ride.Forward * (mph * RideHarness.Mph);
        ride.Frames(1);
        // The pedal is only half pressed, yet the full multiple is expected: within a band the
        // torque does not scale with the pedal.
        Assert.Equal(ride.Bike.Bike.LegsPower * multiple, ride.Bike.RearWheel.MotorTorque, 3);
    }

    [Fact]
    public void Above_35_mph_the_drive_keeps_its_torque_while_held_and_gives_none_once_released()
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(1f);
        ride.HoldSpeed(30f * RideHarness.Mph, 0.5);
        Assert.Equal(ride.Bike.Bike.LegsPower, ride.Bike.RearWheel.MotorTorque, 3);

        // The torque at 40 mph depends on what came before: a pedal held since 30 mph keeps the
        // last torque, while one pressed anew at 40 mph gets none. The three phases must stay in
        // this order.
        ride.HoldSpeed(40f * RideHarness.Mph, 0.5);
        Assert.Equal(ride.Bike.Bike.LegsPower, ride.Bike.RearWheel.MotorTorque, 3);

        ride.Bike.Hub.Vertical = 0f;
        ride.HoldSpeed(40f * RideHarness.Mph, 0.1);
        Assert.Equal(0f, ride.Bike.RearWheel.MotorTorque);

        ride.Bike.Hub.Vertical = 1f;
        ride.HoldSpeed(40f * RideHarness.Mph, 0.2);
        Assert.Equal(0f, ride.Bike.RearWheel.MotorTorque);
    }

    /// <summary>
    /// The limit itself counts as fully back: -0.95 gives no brake, -0.94 gives the full share.
    /// </summary>
    [Theory]
    [InlineData(-0.94f, true)]
    [InlineData(-0.95f, false)]
    [InlineData(-1f, false)]
    [InlineData(0.5f, true)]
    public void Weight_shifted_fully_back_applies_no_brake(float massShift, bool brakes)
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(-0.8f);
        ride.Bike.Hub.VerticalMassShift = massShift;
        ride.HoldSpeed(8f, 0.1);
        // Both wheels get the same torque, 0.8 of the front brake power for a hub value of -0.8.
        var expected = brakes ? 0.8f * ride.Bike.Bike.frontBrakePower : 0f;
        Assert.Equal(expected, ride.Bike.FrontWheel.BrakeTorque, 2);
        Assert.Equal(expected, ride.Bike.RearWheel.BrakeTorque, 2);
    }

    [Fact]
    public void Hard_brake_at_a_steady_30_mph_drops_then_rebuilds_rear_side_grip()
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.5f);
        ride.HoldSpeed(30f * RideHarness.Mph, 0.5);
        var bike = ride.Bike.Bike;
        Assert.Equal(0f, bike.stiffPowerGain);

        ride.Bike.Hub.Vertical = -1f;
        var stiffness = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            ride.HoldSpeed(30f * RideHarness.Mph, 0.02);
            stiffness.Add(ride.Bike.RearWheel.SidewaysFriction.Stiffness);

            // 30 mph reads as 48 km/h, 29.83 mph: the gain falls by 0.248 a step.
            Assert.Equal(-0.2483 * (i + 1), bike.stiffPowerGain, 0.002 * (i + 1));
        }

        // The first values follow 0.1 plus the size of the gain: 0.248 gives 0.35, 0.497 gives 0.6
        // and 0.745 gives 0.85. Twelve steps bring the gain to about -2.98 and the grip back near
        // 3.
        Assert.Equal(0.35, stiffness[0], 0.01);
        Assert.Equal(0.6, stiffness[1], 0.01);
        Assert.Equal(0.85, stiffness[2], 0.01);
        Assert.True(stiffness[11] > 2.9f);

        // Letting go clears the gain in a single step, and grip then follows the speed again: 3 at
        // 30 mph, 1.5 at 15 mph.
        ride.Bike.Hub.Vertical = 0f;
        ride.HoldSpeed(30f * RideHarness.Mph, 0.02);
        Assert.Equal(0f, bike.stiffPowerGain);
        Assert.Equal(3f, ride.Bike.RearWheel.SidewaysFriction.Stiffness, 3);

        ride.HoldSpeed(15f * RideHarness.Mph, 0.02);
        Assert.Equal(1.5f, ride.Bike.RearWheel.SidewaysFriction.Stiffness, 3);
    }
}
