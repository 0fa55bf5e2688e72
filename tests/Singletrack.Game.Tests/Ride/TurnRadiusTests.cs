using System.Numerics;

namespace Singletrack.Game.Tests.Ride;

/// <summary>How tight the bike turns for a held stick: a player holds a line by how far the stick goes.</summary>
public sealed class TurnRadiusTests
{
    private static readonly float[] Sticks = [0.05f, 0.1f, 0.2f, 0.35f, 0.5f, 0.75f, 1f];

    // The radius of the steady turn at a held speed: the speed is kept up along the direction the bike
    // travels, so the tyres alone decide how much it turns.
    internal static float TurnRadius(float mph, float stick, out bool crashed)
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.5f);
        ride.HoldSpeed(mph * RideHarness.Mph, 1.0);
        ride.Bike.Hub.Vertical = 0f;
        ride.Bike.Hub.Horizontal = stick;
        var target = mph * RideHarness.Mph;
        void Keep() => ride.KeepSpeedAlongTravel(target);

        ride.RunSeconds(1.0, Keep);
        var yaw = 0f;
        var samples = 0;
        ride.RunSeconds(1.0, () =>
        {
            Keep();
            yaw += MathF.Abs(ride.Bike.Body.AngularVelocity.Y);
            samples++;
        });
        crashed = ride.Bike.Bike.crashed;
        return target / (yaw / samples);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(30f)]
    public void The_turn_tightens_with_every_step_of_the_stick(float mph)
    {
        var radii = new List<string>();
        var last = float.PositiveInfinity;
        foreach (var stick in Sticks)
        {
            var radius = TurnRadius(mph, stick, out var crashed);
            radii.Add($"{stick}: {radius:0.0} m");
            Assert.False(crashed, $"{mph} mph, stick {stick} crashed; {string.Join(", ", radii)}");
            Assert.True(radius < last, $"{mph} mph: {string.Join(", ", radii)}");
            last = radius;
        }
    }
}
