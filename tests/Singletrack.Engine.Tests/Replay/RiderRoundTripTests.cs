using System.Numerics;
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>A recording of a bike and its rider's bones played back on a second model of the same shape.</summary>
[Collection(AllocationChecks.Name)]
public sealed class RiderRoundTripTests
{
    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    [Theory]
    [InlineData(24, 600)]
    [InlineData(7, 333)]
    [InlineData(1, 90)]
    public void Ghost_takes_the_bike_and_bones_at_every_kept_sample_within_the_quantisation(int chunkSize, int steps)
    {
        using var f = new RiderFixture(chunkSize);
        var (path, seen) = f.Record(steps);
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;
        var play = f.Manager.BeginPlayback(new ReplayFileSource(path), new ReplayScene(f.Ghost));
        Assert.True(play.IsValid);
        var ghost = f.Ghost;
        // The bones' last kept sample; after it they hold still until the end.
        var lastBones = (steps - 1) / 4 * 4;
        for (var i = 0; i < lastBones - 1; i++)
        {
            f.Runner.RunFrames(1);
            // After its first frame the playback is one step along: sample i + 1.
            var sample = i + 1;
            var want = seen[sample];
            var got = RiderFixture.Snapshot.Of(ghost);
            Assert.True(Vector3.Distance(want.Position, got.Position) < 0.001f, $"body at step {sample}");
            Assert.True(Degrees(want.Rotation, got.Rotation) < 0.06f, $"body turn at step {sample}: {Degrees(want.Rotation, got.Rotation)}");
            if (sample % 2 == 0)
            {
                Assert.True(Vector3.Distance(want.WheelPosition, got.WheelPosition) < 0.001f, $"wheel at step {sample}");
                Assert.True(Degrees(want.Wheel, got.Wheel) < 0.1f, $"wheel turn at step {sample}: {Degrees(want.Wheel, got.Wheel)}");
            }

            // Bones are kept every fourth step in steps of 1/512: about a tenth of a degree. In between
            // they are interpolated, which for this swing stays within a degree.
            var tolerance = sample % 4 == 0 ? 0.25f : 1f;
            Assert.True(Degrees(want.Hip, got.Hip) < tolerance, $"hip at step {sample}: {Degrees(want.Hip, got.Hip)}");
            Assert.True(Degrees(want.Knee, got.Knee) < tolerance, $"knee at step {sample}: {Degrees(want.Knee, got.Knee)}");
        }

        // Parts that are not recorded (the bones' offsets) stay as the ghost was built.
        Assert.Equal(new Vector3(0, 1, 0), ghost.FindPart(RiderFixture.Hip)!.LocalPosition);
    }

    [Fact]
    public void A_rider_hidden_during_the_run_is_hidden_on_the_ghost_for_as_long_and_shown_again_after()
    {
        using var f = new RiderFixture();
        var hips = f.Bike.FindPart(RiderFixture.Hip)!.SceneObject;
        // Hidden from step 40 to step 79, as a crash hides the rider while the ragdoll tumbles.
        var (path, _) = f.Record(160, i => hips.SetActive(i is < 40 or >= 80));
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;
        var ghostHips = f.Ghost.FindPart(RiderFixture.Hip)!.SceneObject;
        var play = f.Manager.BeginPlayback(new ReplayFileSource(path), new ReplayScene(f.Ghost));
        var shown = new List<bool>();
        for (var i = 0; i < 150; i++)
        {
            f.Runner.RunFrames(1);
            shown.Add(ghostHips.ActiveSelf);
        }

        // The recording samples a step's start, so the change shows one sample later; the ghost is one step along.
        Assert.Equal(40, shown.Count(s => !s));
        Assert.False(shown[45]);
        Assert.True(shown[10] && shown[100]);
        Assert.True(f.Ghost.FindPart("Wheel")!.SceneObject.ActiveSelf);
        f.Manager.StopPlayback(ref play);
        Assert.True(ghostHips.ActiveSelf);
    }

    [Fact]
    public void Recording_a_step_allocates_nothing()
    {
        using var f = new RiderFixture();
        using var recorder = new ReplayRecorder(new ReplayFileTarget(Path.Combine(f.Folder, "a.replay")), new ReplayScene(f.Bike), 0.02f);
        AllocationChecks.Settle();
        for (var i = 0; i < 200; i++)
            recorder.Sample();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3000; i++)
            recorder.Sample();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
