/*
 * Checks where the rider stands after being moved through the map: to a table destination, off a
 * truck, to the tutorial spot, by a plain reload or by a tap on a pin. All but the tutorial test
 * start the move on the map and then call RunUntilReloaded, because the pose is settled only in
 * the newly loaded scene. They share a collection that does not run in parallel, since the
 * saved-pose table outlives a runtime.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Mountain;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class GpsTeleportTests
{
    /// <summary>
    /// Built from the table itself, so a new row of the Fixed kind is tested without a change here.
    /// </summary>
    public static TheoryData<string> FixedDestinations() =>
        [.. DestinationTable.All.Where(d => d.Kind == DestinationKind.Fixed).Select(d => d.Name)];

    [Theory]
    [MemberData(nameof(FixedDestinations))]
    public void Every_destination_puts_the_rider_at_its_pose_after_the_reload(string operation)
    {
        using var f = new MountainFixture();
        var row = DestinationTable.Find(operation)!;
        Assert.True(f.Map.Go(operation));
        f.RunUntilReloaded();

        Assert.InRange(Vector3.Distance(row.Position, f.BikePosition), 0f, 0.05f);
        MountainFixture.AssertHeading(row.Euler.Y, f.BikeHeading);
        var stats = MountainStats.Of(f.Runtime);
        // A fresh fixture has made no teleports, so a single Go must give exactly 1, and the count
        // has to survive the reload.
        Assert.Equal((1, operation), (stats.Teleports, stats.LastTeleport));
    }

    [Theory]
    [InlineData("ExitShuttleLot1", "ShuttleLot1LIVE", 1.8f)]
    [InlineData("ExitShuttleGate", "ShuttleGateLIVE", 1.5f)]
    [InlineData("ExitShuttleMid1", "ShuttleMid1LIVE", 1.5f)]
    public void Leaving_a_truck_stands_the_rider_on_it_facing_its_way(string operation, string truck, float above)
    {
        using var f = new MountainFixture();
        var live = f.Scene.FindObjectIncludingInactive(truck)!;
        // The truck is moved before Go, so the rider can only land right if the pose is taken from
        // the live truck.
        live.Transform.SetPositionAndRotation(new Vector3(700f, 120f, 700f), EngineMath.FromEuler(0f, -100f, 0f));
        f.Map.Go(operation);
        f.RunUntilReloaded();

        // The height is measured from the truck's own position: for the first row 120 + 1.8 gives
        // 121.8.
        Assert.InRange(Vector3.Distance(new Vector3(700f, 120f + above, 700f), f.BikePosition), 0f, 0.05f);
        // The truck's heading of -100 degrees is the same as 260 once wrapped to 0 to 360.
        MountainFixture.AssertHeading(260f, f.BikeHeading);
    }

    [Fact]
    public void The_tutorial_spot_fades_in_without_a_reload()
    {
        using var f = new MountainFixture();
        var loads = f.Loads;
        f.Map.Tutorial_Spot();
        f.Runner.RunFrames(10);

        Assert.Equal(loads, f.Loads);
        Assert.InRange(Vector3.Distance(DestinationTable.Find("Tutorial_Spot")!.Position, f.BikePosition), 0f, 0.05f);
        Assert.True(f.Map.welcomeScreenLINK!.tutorialON);
    }

    [Fact]
    public void Reloading_keeps_the_rider_where_it_was()
    {
        using var f = new MountainFixture();
        var pose = DestinationTable.Find("Stone_Cold")!;
        // The pose is written straight to the body instead of through Go, so the reload has to
        // carry it over and the teleport count stays 0.
        f.Map.myRider!.Position = pose.Position;
        f.Map.myRider.Rotation = EngineMath.FromEuler(pose.Euler);
        f.Map.ReloadScene();
        f.RunUntilReloaded();

        Assert.InRange(Vector3.Distance(pose.Position, f.BikePosition), 0f, 0.05f);
        MountainFixture.AssertHeading(pose.Euler.Y, f.BikeHeading);
        Assert.Equal(0, MountainStats.Of(f.Runtime).Teleports);
    }

    [Fact]
    public void A_teleport_from_the_cached_mountain_is_riding_again_within_half_a_second()
    {
        using var f = new MountainFixture();
        f.Map.TrailMapOPEN();
        // Unscaled time is used because the open map holds the time scale at 0.
        var start = f.Runtime.Time.UnscaledElapsed;
        Assert.True(f.Map.TapAt(f.PinHead(f.Hub["Little Ridge"].PIN!), f.Runtime.Input.ScreenSize));
        f.RunUntilReloaded();

        // Loop time from the press to the first frames of the reloaded scene, fades included.
        Assert.InRange(f.Runtime.Time.UnscaledElapsed - start, 0.3, 0.5);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Map.TrailMapACTIVE);
    }
}
