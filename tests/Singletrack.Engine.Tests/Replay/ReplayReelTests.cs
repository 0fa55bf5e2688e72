/*
 * Checks playback steered by a given time rather than by the running scene: a ride is recorded to
 * a file, opened as a reel, and the ghost's pose compared with the curve the bike rode. The ghost
 * has to take the bike's identity before the reel is opened, because that is how the recording
 * finds the object it drives. The second test leaves that step out and expects no reel, with the
 * reason as text.
 */
using System.Numerics;
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>A recording opened for watching poses its object where the run was at any time asked, in any order.</summary>
public sealed class ReplayReelTests
{
    public enum Build
    {
        Current,
        BeforeSplits,
    }

    [Theory]
    [InlineData(Build.Current)]
    [InlineData(Build.BeforeSplits)]
    public void The_reel_puts_the_object_where_the_run_was_and_scrubbing_either_way_lands_on_the_same_pose(Build build)
    {
        using var f = new ReplayFixture();
        // The first sample is taken on the next step, of the pose the rider set a step ahead of the clock.
        var start = f.Runtime.Time.FixedElapsed + f.Runtime.Time.FixedDeltaTime;
        var path = f.Record(200, label: "Little Ridge", splits: [1.25f, 2.5f]);
        if (build == Build.BeforeSplits)
            File.WriteAllBytes(path, CraftedReplays.Unsplit(File.ReadAllBytes(path)));
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;

        var reel = ReplayReel.Open(path, "Little Ridge", new ReplayScene(f.Ghost), out var error);

        Assert.NotNull(reel);
        Assert.Equal("", error);
        Assert.Equal(build == Build.Current ? [1.25f, 2.5f] : [], reel.Splits);
        // 200 steps give 200 samples with 199 gaps between them, so the run lasts 199 * 0.02 =
        // 3.98 s; the times posed below stay inside it.
        Assert.Equal(199 * 0.02f, reel.Duration, 3);
        var ghost = f.Ghost.Transform;
        foreach (var t in new[] { 0.5, 2.7, 1.3 })
        {
            reel.Pose(t);
            Assert.True(Vector3.Distance(ReplayFixture.CurveRider.PositionAt(start + t), ghost.Position) < 0.01f, $"at {t} s the ghost is at {ghost.Position}");
        }

        // The pose at 3.1 s is compared exactly, without a tolerance, so a reel whose result
        // depended on the pose before it would fail here.
        reel.Pose(3.1);
        var forward = (ghost.Position, ghost.Rotation, ghost.Find("Wheel")!.LocalRotation);
        reel.Pose(0.2);
        reel.Pose(3.9);
        reel.Pose(3.1);
        Assert.Equal(forward, (ghost.Position, ghost.Rotation, ghost.Find("Wheel")!.LocalRotation));
    }

    [Fact]
    public void A_missing_file_or_one_for_nothing_in_the_set_opens_no_reel()
    {
        using var f = new ReplayFixture();
        var path = f.Record(20, label: "Little Ridge");

        Assert.Null(ReplayReel.Open(f.PathOf("none.replay"), "Little Ridge", new ReplayScene(f.Ghost), out var missing));
        Assert.Equal("no such file", missing);
        // This file exists and its label matches, but the ghost still has its own identity.
        Assert.Null(ReplayReel.Open(path, "Little Ridge", new ReplayScene(f.Ghost), out var foreign));
        Assert.Equal("it drives nothing of this scene", foreign);
    }
}
