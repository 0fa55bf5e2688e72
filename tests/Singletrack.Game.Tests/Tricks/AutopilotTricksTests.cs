/*
 * Lets the autopilot ride the whole fixture course in tricks mode, then reads the trick and ride
 * reports from the scene to check that it hopped, landed and scored without crashing.
 */
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;
using Singletrack.Game.Tests.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Tricks;

public sealed class AutopilotTricksTests
{
    [Fact]
    public void Tricks_mode_hops_the_kicker_and_lands_a_trick_without_a_crash()
    {
        using var ride = RideHarness.Course();
        var pilot = Autopilot.Attach(ride.Scene, RideFixture.CoursePath)!;
        pilot.StartTricks();
        Assert.True(ride.Runner.RunUntil(() => pilot.Finished, 120.0));

        // The test never sets this preference itself, so the 1 shows that StartTricks switched
        // tricks on.
        Assert.Equal(1, ride.Runtime.Prefs.GetInt("[GAME] Tricks"));
        var tricks = TricksReport.From(ride.Scene)!;
        Assert.True(tricks.Hops >= 1);
        Assert.True(tricks.TricksLanded >= 1);
        Assert.True(tricks.PointsTotal > 0);
        Assert.Equal(0, RideReport.From(ride.Scene)!.Crashes);
        Assert.False(ride.Bike.Bike.riderCrash);
    }
}
