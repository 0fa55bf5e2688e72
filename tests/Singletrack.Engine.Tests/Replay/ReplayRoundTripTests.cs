/*
 * Records the fixture's bike through the replay manager, plays the file back on the ghost and
 * compares the two as the scene runs frame by frame. The tests share one pattern: record, give the
 * ghost the bike's identity, begin playback, run frames. The identity must be set before playback
 * begins, or the ghost stays where it is. Other tests cover what surrounds a ride: its end, the
 * overwriting of files and recordings of nothing.
 */
using System.Numerics;
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

public sealed class ReplayRoundTripTests
{
    [Fact]
    public void Ghost_follows_the_recorded_path_and_wheel_spin()
    {
        using var f = new ReplayFixture();
        var recorded = new List<(Vector3 Pos, Quaternion Wheel)>();
        var target = new ReplayFileTarget(f.PathOf("run.replay"));
        var rec = f.Manager.BeginRecording(target, new ReplayScene(f.Bike));
        for (var i = 0; i < 300; i++)
        {
            f.Runner.RunFrames(1);
            recorded.Add((f.Bike.Transform.Position, f.Bike.Parts[0].LocalRotation));
        }

        f.Manager.StopRecording(ref rec);
        // Stopping takes the handle by reference and leaves it invalid, so the caller can't go on
        // using a finished recording.
        Assert.False(rec.IsValid);
        Assert.True(File.Exists(target.Path));

        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;
        var play = f.Manager.BeginPlayback(new ReplayFileSource(target.Path), new ReplayScene(f.Ghost));
        Assert.True(play.IsValid);
        var ghostWheel = f.Ghost.SceneObject.Find("Wheel")!.Transform;
        // Playback is compared up to sample 250 of 0 to 299, so the ride is still under way when
        // IsReplaying is checked after the loop.
        for (var i = 0; i < 250; i++)
        {
            f.Runner.RunFrames(1);
            // The fixture moves the bike inside the step, before the manager samples it, so sample k
            // is the pose after recorded frame k; playback time is one step along after its first frame.
            var (pos, wheel) = recorded[i + 1];
            Assert.True(Vector3.Distance(pos, f.Ghost.Transform.Position) < 0.002f, $"frame {i}: {f.Ghost.Transform.Position} vs {pos}");
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows about 1.6 degrees, while the wheel turns 28 * 0.02 = 0.56
            // rad, about 32 degrees, each step, so a pose one step off fails.
            Assert.True(MathF.Abs(Quaternion.Dot(wheel, ghostWheel.LocalRotation)) > 0.9999f, $"wheel at frame {i}");
        }

        Assert.True(f.Manager.IsReplaying(play));
    }

    [Fact]
    public void The_warm_up_ride_made_up_in_memory_comes_back_whole_every_time()
    {
        Assert.True(ReplayFile.Warm());
        // The second call checks that the first leaves nothing behind that makes a repeat fail.
        Assert.True(ReplayFile.Warm());
    }

    [Fact]
    public void End_of_playback_raises_the_event_once_and_puts_the_ghost_back()
    {
        using var f = new ReplayFixture();
        var path = f.Record(50);
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;
        var home = f.Ghost.Transform.Position;
        var ends = new List<ReplayHandle>();
        f.Manager.PlaybackEnded += ends.Add;
        var play = f.Manager.BeginPlayback(new ReplayFileSource(path), new ReplayScene(f.Ghost));
        f.Runner.RunFrames(20);
        Assert.NotEqual(home, f.Ghost.Transform.Position);
        // The 50 samples span 49 steps: 20 frames stop in mid-ride, and 80 in all run well past
        // the end, leaving time for a wrongly repeated event to show up in the list.
        f.Runner.RunFrames(60);
        Assert.Equal([play], ends);
        Assert.False(f.Manager.IsReplaying(play));
        Assert.Equal(home, f.Ghost.Transform.Position);
    }

    [Fact]
    public void A_ghost_with_another_identity_is_not_driven()
    {
        using var f = new ReplayFixture();
        var path = f.Record(30);
        var home = f.Ghost.Transform.Position;
        // The ghost keeps its own identity here, so the recorded bike has no match in the set.
        var play = f.Manager.BeginPlayback(new ReplayFileSource(path), new ReplayScene(f.Ghost));
        f.Runner.RunFrames(10);
        Assert.Equal(home, f.Ghost.Transform.Position);
        f.Manager.StopPlayback(ref play);
    }

    [Fact]
    public void Overwriting_target_replaces_the_old_file_and_a_protected_one_is_kept()
    {
        using var f = new ReplayFixture();
        var path = f.Record(400);
        var longSize = new FileInfo(path).Length;
        // The same default file name is used again. A much shorter ride must give a smaller file,
        // which would not happen if the new bytes were only laid over the start of the old ones.
        f.Record(20);
        Assert.True(new FileInfo(path).Length < longSize);

        var keep = new ReplayFileTarget(path, overwrite: false);
        var rec = f.Manager.BeginRecording(keep, new ReplayScene(f.Bike));
        f.Runner.RunFrames(100);
        f.Manager.StopRecording(ref rec);
        Assert.Equal(0, keep.BytesWritten);
        Assert.True(f.Runtime.Log.Contains("not written"));
    }

    [Fact]
    public void An_empty_set_is_refused_unless_allowed()
    {
        using var f = new ReplayFixture();
        // A set without objects gives an invalid handle rather than an exception, so callers have
        // to check IsValid.
        var none = f.Manager.BeginRecording(new ReplayFileTarget(f.PathOf("e.replay")), new ReplayScene());
        Assert.False(none.IsValid);
        var some = f.Manager.BeginRecording(new ReplayFileTarget(f.PathOf("e.replay")), new ReplayScene(), allowEmptyScene: true);
        Assert.True(some.IsValid);
    }

    [Fact]
    public void Frames_between_samples_show_an_interpolated_pose()
    {
        using var f = new ReplayFixture();
        var path = f.Record(100);
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;
        var play = f.Manager.BeginPlayback(new ReplayFileSource(path), new ReplayScene(f.Ghost));
        // Frames of 0.01 s are half a physics step. Without interpolation the ghost would move 0 m
        // and 0.2 m in turn, and both fall outside the range checked below. Z is used because it
        // grows evenly with time on this curve, unlike X.
        var halfFrames = new HeadlessRunner(f.Runtime, 0.01f);
        var seen = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            halfFrames.RunFrames(1);
            seen.Add(f.Ghost.Transform.Position.Z);
        }

        // The bike covers 0.2 m per step: half-step frames land halfway, about 0.1 m apart.
        for (var i = 1; i < seen.Count; i++)
            Assert.InRange(seen[i] - seen[i - 1], 0.09f, 0.11f);
        f.Manager.StopPlayback(ref play);
    }
}
