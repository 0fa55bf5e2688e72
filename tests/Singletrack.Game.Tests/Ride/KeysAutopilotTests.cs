using Singletrack.Engine.Input;
using Singletrack.Game.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

/// <summary>The keyboard pilot: rides with four keys through the input layer, late and in taps, and still gets down.</summary>
public sealed class KeysAutopilotTests
{
    [Fact]
    public void The_keys_pilot_rides_the_fixture_course_with_the_keys_alone()
    {
        using var ride = RideHarness.Course();
        var pilot = Autopilot.Attach(ride.Scene, RideFixture.CoursePath)!;
        pilot.StartKeys();
        var input = ride.Runtime.Input;
        var steered = false;
        var pedalled = false;
        var finished = false;
        ride.RunSeconds(120.0, () =>
        {
            steered |= input.GetKey(Key.A) || input.GetKey(Key.D);
            pedalled |= input.GetKey(Key.W);
            finished |= pilot.Finished;
        });

        var report = RideReport.From(ride.Scene)!;
        Assert.True(finished, $"stopped at {report.Position}, segment {pilot.Segment}");
        Assert.True(steered && pedalled);
        Assert.Equal(0, report.Crashes);
        Assert.False(input.GetKey(Key.W));
    }
}
