using System.Numerics;
using Singletrack.Game.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

public sealed class AutopilotTests
{
    [Fact]
    public void Autopilot_rides_the_fixture_course_without_a_crash()
    {
        using var ride = RideHarness.Course();
        var pilot = Autopilot.Attach(ride.Scene, RideFixture.CoursePath)!;
        var finished = ride.Runner.RunUntil(() => pilot.Finished, 120.0);
        var report = RideReport.From(ride.Scene)!;
        Assert.True(finished, $"stopped at {report.Position}, segment {pilot.Segment}");
        Assert.Equal(0, report.Crashes);
        Assert.Equal(0, report.Rewinds);
        Assert.True(report.DistanceM > 400f);

        ride.RunSeconds(4.0);
        Assert.True(ride.Bike.Body.IsKinematic);
        Assert.True(Vector3.Distance(RideFixture.CoursePath[^1], ride.Bike.Root.Transform.Position) < 15f);
    }

    [Fact]
    public void Autopilot_rewinds_when_it_cannot_get_going()
    {
        // A wall across the line: it stalls against it and gives up.
        using var ride = RideHarness.Create(
            s =>
            {
                FixtureGround.Flat(s, "ground", 0f, -30f, 30f, -50f, 200f);
                FixtureGround.Block(s, "wall", new Vector3(0f, 1.5f, 9f), new Vector3(60f, 3f, 1f));
            },
            RideFixture.StartPosition);
        var path = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 100f) };
        var pilot = Autopilot.Attach(ride.Scene, path)!;
        ride.RunSeconds(15.0);
        Assert.True(pilot.StuckRewinds >= 1);
        Assert.Equal(pilot.StuckRewinds, RideReport.From(ride.Scene)!.Rewinds);
    }

    [Fact]
    public void Report_is_empty_without_a_bike()
    {
        using var ride = RideHarness.Create(s => FixtureGround.Flat(s, "ground", 0f, -5f, 5f, -5f, 5f), null);
        Assert.Null(RideReport.From(ride.Scene));
        Assert.Null(Autopilot.Attach(ride.Scene, RideFixture.CoursePath));
    }
}
