/*
 * Exercises the trail of recorded poses that the bike is sent back along, by a rewind or after a
 * crash. Positions and rotations sit in two parallel lists, oldest first, which start with seeded
 * poses and grow while riding. TeleportGO and TeleportCRASH step back through the trail and drop
 * the newer poses, so repeated calls go further back. The remaining tests cover when poses are
 * recorded and the timed screen flash that a rewind shows.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Tests.Ride;

public sealed class TeleportTests
{
    /// <summary>
    /// Replaces the seeds with poses that can be told apart: the index is the Z position, and the
    /// heading is 10 plus the index. The lists must stay the same length because an index refers to
    /// both.
    /// </summary>
    private static void FillTrail(teleportRider teleport, int count)
    {
        teleport.riderPOS.Clear();
        teleport.riderROT.Clear();
        for (var i = 0; i < count; i++)
        {
            teleport.riderPOS.Add(new Vector3(0f, 0.6f, i));
            teleport.riderROT.Add(new Vector3(5f, 10f + i, 30f));
        }
    }

    [Fact]
    public void Six_rewinds_from_the_seeds_return_to_the_start_and_the_seventh_only_flashes()
    {
        using var ride = RideHarness.OnFlat();
        var teleport = ride.Bike.Teleport;
        var start = ride.Bike.Root.Transform.Position;
        Assert.Equal(teleportRider.SeedCount, teleport.riderPOS.Count);
        Assert.Equal(teleport.riderPOS.Count, teleport.riderROT.Count);

        ride.Bike.Hub.Vertical = 0.9f;
        // Moves the bike off the start too slowly to record a pose, so the counts below come from
        // the seeds alone.
        ride.RunSeconds(0.4);
        ride.Bike.Hub.Vertical = 0f;
        teleport.TeleportGO();
        Assert.Equal(31, teleport.riderPOS.Count);
        Assert.True(Vector3.Distance(start, ride.Bike.Root.Transform.Position) < 1e-3f);
        Assert.Equal(Vector3.Zero, ride.Bike.Body.Velocity);

        for (var i = 0; i < 5; i++)
            teleport.TeleportGO();
        // A rewind takes five poses off: 31 - 5 * 5 leaves 6, which is too few for another.
        Assert.Equal(6, teleport.riderPOS.Count);

        // Shifts the bike first; it already stands on the start pose, so a wrongly accepted rewind
        // would otherwise go unnoticed.
        ride.Bike.Body.Position = start + new Vector3(3f, 0f, 0f);
        teleport.TeleportGO();
        Assert.Equal(6, teleport.riderPOS.Count);
        Assert.Equal(6, teleport.riderROT.Count);
        Assert.True(Vector3.Distance(start + new Vector3(3f, 0f, 0f), ride.Bike.Root.Transform.Position) < 1e-3f);
        Assert.True(ride.Bike.Teleport.Static!.ActiveSelf);
        Assert.Equal(7, teleport.RewindCount);
    }

    [Fact]
    public void Two_quick_rewinds_land_on_the_sixth_then_the_eleventh_newest_pose()
    {
        using var ride = RideHarness.OnFlat();
        var teleport = ride.Bike.Teleport;
        FillTrail(teleport, 20);
        teleport.TeleportGO();
        // Of indices 0 to 19 the sixth newest is 14. It stays on the trail as the newest of 15, so
        // the next rewind lands on 9.
        Assert.True(Vector3.Distance(new Vector3(0f, 0.6f, 14f), ride.Bike.Body.Position) < 1e-4f);
        teleport.TeleportGO();
        Assert.True(Vector3.Distance(new Vector3(0f, 0.6f, 9f), ride.Bike.Body.Position) < 1e-4f);
        Assert.Equal(10, teleport.riderPOS.Count);

        // The roll is taken out; pitch and heading come from the pose.
        var e = ride.Bike.Root.Transform.EulerAngles;
        Assert.Equal(5f, e.X, 2);
        Assert.Equal(19f, e.Y, 2);
        Assert.Equal(0f, EngineMath.Wrap180(e.Z), 2);
    }

    [Fact]
    public void Crash_respawn_is_five_poses_back_a_little_higher_level_and_frozen_until_input()
    {
        using var ride = RideHarness.OnFlat();
        var teleport = ride.Bike.Teleport;
        FillTrail(teleport, 20);
        teleport.TeleportCRASH();
        // A crash drops four poses, one fewer than a rewind, and lands on index 15. The height is
        // the pose's 0.6 plus 0.1.
        Assert.Equal(16, teleport.riderPOS.Count);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.7f, 15f), ride.Bike.Body.Position) < 1e-4f);
        Assert.Equal(0f, EngineMath.Wrap180(ride.Bike.Root.Transform.EulerAngles.Z), 2);
        Assert.True(ride.Bike.Body.IsKinematic);

        ride.Frames(10);
        Assert.True(ride.Bike.Body.IsKinematic);
        ride.Bike.Hub.Vertical = 0.5f;
        ride.Frames(1);
        Assert.False(ride.Bike.Body.IsKinematic);
    }

    /// <summary>
    /// Seven is the last count that refuses. With eight, the bike goes to index 2 and three poses
    /// remain.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void Rewind_needs_more_than_seven_poses(int poses, bool moves)
    {
        using var ride = RideHarness.OnFlat();
        var teleport = ride.Bike.Teleport;
        FillTrail(teleport, poses);
        var before = ride.Bike.Body.Position;
        teleport.TeleportGO();
        Assert.Equal(moves, Vector3.Distance(before, ride.Bike.Body.Position) > 0.01f);
        Assert.Equal(moves ? poses - 5 : poses, teleport.riderPOS.Count);
    }

    /// <summary>
    /// The speedometer shows 5.6 mph for 2.5 m/s and 13.7 mph for 6 m/s, one on either side of the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(6f, true)]
    public void Only_riding_faster_than_6_mph_on_the_ground_records_poses(float metresPerSecond, bool records)
    {
        using var ride = RideHarness.OnFlat();
        ride.StartRiding(0.5f);
        ride.HoldSpeed(metresPerSecond, 2.0);
        var added = ride.Bike.Teleport.riderPOS.Count - teleportRider.SeedCount;
        if (records)
            Assert.InRange(added, 3, 5);
        else
            Assert.Equal(0, added);
    }

    [Fact]
    public void Airborne_riding_records_nothing()
    {
        using var ride = RideHarness.InAir();
        // 10 m/s is about 22 mph, so speed is no obstacle and being airborne is what stops the
        // recording.
        ride.HoldSpeed(10f, 2.0);
        Assert.Equal(teleportRider.SeedCount, ride.Bike.Teleport.riderPOS.Count);
    }

    [Fact]
    public void Static_flash_is_17_waits_of_0_03_s()
    {
        // One frame per wait, so every frame shows the next step of the flash.
        using var ride = RideHarness.OnFlat(frameTime: 0.03f);
        var teleport = ride.Bike.Teleport;
        teleport.StartSequence(teleport.StaticGO());
        Assert.True(teleport.Static!.ActiveSelf);
        var frames = new List<Material?>();
        for (var i = 0; i < 16; i++)
        {
            ride.Frames(1);
            Assert.True(teleport.Static.ActiveSelf);
            frames.Add(teleport.StaticImage!.Material);
        }

        // The seventeenth wait ends the flash, after 17 * 0.03 = 0.51 s.
        ride.Frames(1);
        Assert.False(teleport.Static.ActiveSelf);
        var cycle = new[] { teleport.Static02, teleport.Static03, teleport.Static04, teleport.Static05 };
        // The sixteen sampled frames are four rounds of four materials, so frame 4 shows Static02
        // again.
        for (var i = 0; i < 16; i++)
            Assert.Same(cycle[i % 4], frames[i]);
    }
}
