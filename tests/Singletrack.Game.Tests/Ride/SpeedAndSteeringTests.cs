/*
 * Pins the speedometer's rounding and the speed-dependent steering limit as plain calculations,
 * then confirms on a standing bike that the stick scales that limit into a wheel angle.
 */
using Singletrack.Game.Ride;

namespace Singletrack.Game.Tests.Ride;

public sealed class SpeedAndSteeringTests
{
    /// <summary>
    /// Speed is rounded in km/h first: 1.25 m/s is 4.5 and goes to 4, while 3.75 m/s is 13.5 and
    /// goes to 14.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 9)]
    [InlineData(1.25f, 4)]
    [InlineData(3.75f, 14)]
    [InlineData(0f, 0)]
    [InlineData(13.4112f, 48)]
    public void Speed_is_whole_kmh_rounded_half_to_even_in_mph(float metresPerSecond, int kmh)
    {
        Assert.Equal(kmh / 1.609344f, bicycle_code.SpeedMph(metresPerSecond), 4);
    }

    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(10f, 58.3f)]
    [InlineData(30f, 47.3f)]
    [InlineData(50f, 30.5f)]
    [InlineData(80f, 7.1f)]
    [InlineData(100f, 1f)]
    [InlineData(140f, 1f)]
    public void Steering_limit_falls_with_speed(float mph, float degrees)
    {
        // No scene is loaded, so the curve must be ready once the object is constructed.
        var bike = new bicycle_code();
        Assert.Equal(degrees, bike.wheelbarRestrictCurve.Evaluate(mph), 1);
    }

    [Fact]
    public void Full_steer_at_rest_turns_the_front_wheel_60_degrees()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(0.5);
        ride.Bike.Hub.Horizontal = 1f;
        ride.Frames(1);
        Assert.Equal(60f, ride.Bike.FrontWheel.SteerAngle, 2);

        ride.Bike.Hub.Horizontal = -0.5f;
        ride.Frames(1);
        // Half stick gives half the 60 degree limit that applies at rest.
        Assert.Equal(-30f, ride.Bike.FrontWheel.SteerAngle, 2);

        ride.Bike.Hub.Horizontal = 0f;
        ride.Frames(1);
        Assert.Equal(0f, ride.Bike.FrontWheel.SteerAngle);
    }
}
