/*
 * Tests a keyed path that moves an object through four points, raising named events on the way.
 * Truck builds the shared route and names only the third and last keys, so a complete run reports
 * exactly two events. The tests then drive the runtime frame by frame and check the position, the
 * event order, the effect of speed and time scale, and the key times that are refused.
 */
using System.Numerics;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Tests.Core;

namespace Singletrack.Engine.Tests.Animation;

public sealed class TransformPathTests
{
    private static readonly Vector3[] Route = [new(0, 0, 0), new(0, 0, 10), new(10, 2, 20), new(20, 4, 20)];

    private static TransformPath Truck(out Runtime runtime, float speed = 5f)
    {
        TransformPath path = null!;
        runtime = TestScenes.WithScene(s =>
        {
            path = s.CreateObject("truck").AddComponent<TransformPath>();
            var keys = PathKey.AlongPoints(Route, speed);
            // The event has to be on the key before SetKeys receives the array.
            keys[2] = keys[2] with { Event = "halfway" };
            keys[^1] = keys[^1] with { Event = "end" };
            path.SetKeys(keys);
        });
        return path;
    }

    [Fact]
    public void The_path_passes_through_its_keys_and_ends_on_the_last_with_its_events_in_order()
    {
        var path = Truck(out var runtime);
        using (runtime)
        {
            var events = new List<string>();
            var finished = 0;
            path.KeyReached += events.Add;
            path.Finished += () => finished++;
            path.Play();
            foreach (var key in path.Keys)
                Assert.True(Vector3.Distance(key.Position, path.Sample(key.Time).Position) < 1e-4f);

            // Length is in seconds, so dividing by the 0.02 s frame gives the frames needed; the
            // 20 extra let the path finish and show that Finished is not raised again.
            runtime.RunFrames((int)(path.Length / 0.02f) + 20);
            Assert.Equal(["halfway", "end"], events);
            Assert.Equal(1, finished);
            Assert.False(path.IsPlaying);
            Assert.True(Vector3.Distance(Route[^1], path.Transform.Position) < 1e-4f);
        }
    }

    [Fact]
    public void Fast_forward_runs_the_clock_faster_without_changing_the_route_or_skipping_events()
    {
        var path = Truck(out var runtime);
        using (runtime)
        {
            var events = new List<string>();
            path.KeyReached += events.Add;
            path.Play();
            path.Speed = 40f;
            // Ten frames at 40 times speed cover 8 s of path, 0.8 s a frame. Keys are thus stepped
            // over between frames, yet their events must still arrive, in order.
            runtime.RunFrames(10);
            Assert.Equal(["halfway", "end"], events);
            Assert.True(Vector3.Distance(Route[^1], path.Transform.Position) < 1e-4f);
        }
    }

    [Fact]
    public void A_pause_holds_the_path_and_the_truck_faces_along_it()
    {
        var path = Truck(out var runtime);
        using (runtime)
        {
            path.Play();
            // Half a second at speed 5 is about 2.5 units, still on the first leg towards +Z.
            runtime.RunFrames(25);
            var held = path.Transform.Position;
            Assert.True(held.Z > 1f, "the truck moves forward along +Z at first");
            Assert.True(Vector3.Dot(path.Transform.Forward, Vector3.UnitZ) > 0.95f);
            runtime.Time.TimeScale = 0f;
            runtime.RunFrames(50);
            Assert.Equal(held, path.Transform.Position);
        }
    }

    [Theory]
    [InlineData(new[] { 0.5f, 1f })]
    [InlineData(new[] { 0f, 2f, 2f })]
    [InlineData(new[] { 0f, 3f, 1f })]
    public void Keys_that_do_not_start_at_zero_and_increase_are_refused(float[] times)
    {
        var path = new TransformPath();
        // Positions and rotations are all alike, so only the times can cause the refusal: a late
        // start, a repeat, or a step back.
        Assert.Throws<ArgumentException>(() => path.SetKeys(times.Select(t => new PathKey(t, Vector3.Zero, Quaternion.Identity))));
    }
}
