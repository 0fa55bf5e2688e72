using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Tests.Ride;

/// <summary>Who writes the control hub in a step, in which order, and which value the bike steers on.</summary>
public sealed class ControlHubOrderTests
{
    // A line that leaves the bike's heading to the side the A key steers towards.
    private static List<Vector3> LineOffToTheLeft(Vector3 start)
    {
        var path = new List<Vector3>();
        for (var z = 0f; z <= 60f; z += 2f)
            path.Add(start + new Vector3(z * 0.8f, 0f, z));
        return path;
    }

    private static (float Hub, float Steer) HoldA(bool withAutopilot)
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(0.5);
        if (withAutopilot)
            Autopilot.Attach(ride.Scene, LineOffToTheLeft(ride.Bike.Root.Transform.Position));
        ride.Runtime.Input.SetKey(Key.A, true);
        ride.RunSeconds(0.6);
        return (ride.Bike.Hub.Horizontal, ride.Bike.FrontWheel.SteerAngle);
    }

    [Fact]
    public void The_autopilot_writes_after_the_panel_and_the_bike_steers_on_its_value()
    {
        // The key alone steers one way, through the panel.
        var (keyHub, keySteer) = HoldA(withAutopilot: false);
        Assert.True(keyHub < -0.3f, $"hub {keyHub}");
        Assert.True(keySteer < 0f, $"steer {keySteer}");

        // With the autopilot riding, the panel still writes the key every step, but the autopilot writes
        // after it: the hub ends each step with the autopilot's turn the other way, and that is what the
        // wheel gets.
        var (pilotHub, pilotSteer) = HoldA(withAutopilot: true);
        Assert.True(pilotHub > 0.3f, $"hub {pilotHub}");
        Assert.True(pilotSteer > 0f, $"steer {pilotSteer}");
    }
}
