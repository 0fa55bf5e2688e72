/*
 * Checks the ragdoll that replaces the rider in a crash: its pose when it spawns, that only one is
 * out at a time, and its removal at the reset. Three tests use the RiderFixture and set the
 * crashed flag by hand, then call createRagDoll or let a step react to the flag. The last one
 * crashes a whole ride on the course and waits for the timed reset. RiderReport.Ragdolls counts
 * the ragdolls thrown so far, so it does not drop when one is removed.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.Game.Tests.Ride;

namespace Singletrack.Game.Tests.Rider;

public sealed class RagdollTests
{
    /// <summary>
    /// Gives the smallest turn between two rotations in degrees, from 0 to 180. The clamp is needed
    /// because rounding can push the dot product just above 1, where Acos returns NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * EngineMath.Rad2Deg;

    [Fact]
    public void A_crash_spawns_one_ragdoll_in_the_riders_pose_and_hides_the_rider()
    {
        using var rider = RiderFixture.Create();
        // Eight steps of steering and pedalling bring the lean to 1 and the move along to 0.48, so
        // a ragdoll left in its template pose would not match.
        rider.Hub.Horizontal = 1f;
        rider.Hub.Vertical = 1f;
        rider.Steps(8);
        // ToArray reads the rotations now. Without it the query would run later, after the crash
        // has changed the rider.
        var pose = biker_logic.BonePaths.Select(p => rider.Bone(p).LocalRotation).ToArray();
        rider.Bike.crashed = true;
        // Called directly with no frame after it, so physics has not moved the ragdoll yet and the
        // pose can be held to 0.01 degrees.
        rider.Logic.createRagDoll();

        var dummy = rider.Scene.FindObject(biker_logic.RagdollName);
        Assert.NotNull(dummy);
        for (var i = 0; i < pose.Length; i++)
            Assert.True(AngleBetween(pose[i], dummy.Transform.Find(biker_logic.BonePaths[i])!.LocalRotation) < 0.01f, biker_logic.BonePaths[i]);
        Assert.False(rider.Model.Hips.ActiveSelf);
        Assert.True(rider.Logic.ragdollLaunched);
        Assert.Equal(rider.Logic.Transform.Position, dummy.Transform.Position);

        // A second crash while it is out spawns nothing.
        rider.Steps(3);
        rider.Logic.createRagDoll();
        Assert.Single(rider.Scene.AllObjects(), o => o.Name == biker_logic.RagdollName);
        Assert.Equal(1, RiderReport.Ragdolls(rider.Scene));
    }

    // A joint that does not sit where its bone turns, or a limit the riding pose breaks, wrenches the pose.
    [Fact]
    public void The_ragdoll_keeps_the_pose_through_its_first_steps_in_the_air()
    {
        using var rider = RiderFixture.Create();
        rider.Steps(3);
        var pose = biker_logic.BonePaths.Select(p => rider.Bone(p).LocalRotation).ToArray();
        rider.Bike.crashed = true;
        // In this step the rider sees the flag and spawns the ragdoll. The three steps after it
        // let the joints act, hence the wider bound of 1 degree.
        rider.Steps(1);
        var dummy = rider.Scene.FindObject(biker_logic.RagdollName)!;
        rider.Steps(3);
        for (var i = 0; i < pose.Length; i++)
            Assert.True(AngleBetween(pose[i], dummy.Transform.Find(biker_logic.BonePaths[i])!.LocalRotation) < 1f, biker_logic.BonePaths[i]);
    }

    [Fact]
    public void Reset_removes_the_ragdoll_shows_the_rider_and_clears_the_crash()
    {
        using var rider = RiderFixture.Create();
        rider.Bike.crashed = true;
        rider.Steps(2);
        rider.Logic.resetRider();
        rider.Steps(1);
        Assert.DoesNotContain(rider.Scene.AllObjects(), o => o.Name == biker_logic.RagdollName);
        Assert.True(rider.Model.Hips.ActiveSelf);
        Assert.False(rider.Logic.ragdollLaunched);
        Assert.False(rider.Bike.crashed);

        // The next crash throws a fresh one.
        rider.Bike.crashed = true;
        rider.Steps(1);
        Assert.Single(rider.Scene.AllObjects(), o => o.Name == biker_logic.RagdollName);
        // Two were thrown in all, though the scene holds one.
        Assert.Equal(2, RiderReport.Ragdolls(rider.Scene));
    }

    [Fact]
    public void A_crash_on_the_course_throws_one_ragdoll_that_tumbles_down_the_slope_and_comes_back_after_the_reset()
    {
        using var ride = RideHarness.Course();
        ride.RunUntilPast(150f, 12f);
        ride.Bike.Bike.MakeCRASH();
        // The ragdoll has to exist before it can be looked up, and these frames let the crash
        // spawn it.
        ride.Frames(2);
        var dummy = ride.Scene.FindObject(biker_logic.RagdollName)!;
        var hips = dummy.Transform.Find("root/Hips")!;
        // Position is a struct, so this keeps the starting point while the hips move on.
        var start = hips.Position;
        ride.RunSeconds(1.5);
        Assert.True(hips.Position.Z > start.Z + 5f, $"ragdoll at {hips.Position}, from {start}");
        Assert.True(hips.Position.Y < start.Y - 0.5f);
        Assert.Equal(1, RiderReport.Ragdolls(ride.Scene));

        // The crash reset removes it 2.5 s after the crash.
        ride.RunSeconds(1.2);
        Assert.DoesNotContain(ride.Scene.AllObjects(), o => o.Name == biker_logic.RagdollName);
        Assert.True(ride.Bike.Rider.SceneObject.Find("root/Hips")!.ActiveSelf);
        // Still 1, so the reset cleared the crash and no second ragdoll was thrown.
        Assert.Equal(1, RiderReport.Ragdolls(ride.Scene));
    }
}
