/*
 * Shows that drawing the bike between physics steps changes what is seen and not what is
 * simulated. RideWith plays the same autopilot ride with interpolation off or on and records the
 * body's state after each frame as raw float bits. The first test compares the two traces through
 * a crash and a respawn. The other measures how evenly the race camera moves with interpolation
 * on, at two frame rates.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.Ride;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Rider;

/// <summary>The window draws the bike between physics steps; the ride itself must not notice.</summary>
public sealed class DrawnRideTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const string Race = "01 Little Ridge";
    /// <summary>
    /// 61 frames make one second, so 61 * 12 frames are a ride of 12 s and a crash at 61 * 6 comes
    /// halfway.
    /// </summary>
    private const float FrameTime = 1f / 61f;

    /// <summary>
    /// A frame adds 13 values to Bike: three each for position, velocity and angular velocity, and
    /// four for rotation. Ragdoll stays empty until a ragdoll is in the scene.
    /// </summary>
    private sealed record Ride(List<uint> Bike, List<uint> Ragdoll, int DrawnFrames);

    private static void Add(List<uint> trace, Vector3 v)
    {
        // Bits are stored instead of floats, so equality means the same number to the last bit,
        // with no tolerance and with 0 and -0 kept apart.
        trace.Add(BitConverter.SingleToUInt32Bits(v.X));
        trace.Add(BitConverter.SingleToUInt32Bits(v.Y));
        trace.Add(BitConverter.SingleToUInt32Bits(v.Z));
    }

    private static void Add(List<uint> trace, Quaternion q)
    {
        Add(trace, new Vector3(q.X, q.Y, q.Z));
        trace.Add(BitConverter.SingleToUInt32Bits(q.W));
    }

    private static Ride RideWith(bool interpolate, int frames, int crashAt)
    {
        using var runtime = new Runtime();
        runtime.InterpolatePoses = interpolate;
        SceneRegistry.RegisterAll(runtime);
        var scene = runtime.Scenes.LoadNow(Race);
        // The autopilot steers both rides along the same trail line, so interpolation is the only
        // setting that differs between them.
        Assert.NotNull(Autopilot.Attach(scene, MountainData.Shared.TrailLineOf(Race)!));
        var root = scene.FindObject("Bike")!;
        var body = root.GetComponent<RigidBody>()!;
        var bike = root.GetComponent<bicycle_code>()!;
        var ride = new Ride([], [], 0);
        var drawn = 0;
        for (var i = 1; i <= frames; i++)
        {
            // The crash comes before the frame is run, at the same frame number in both rides.
            if (i == crashAt)
                bike.MakeCRASH();
            runtime.Frame(FrameTime);
            // The transform is what gets drawn and the body is what is simulated. Where they
            // differ, the frame was drawn between steps.
            if (root.Transform.Position != body.Position)
                drawn++;
            Add(ride.Bike, body.Position);
            Add(ride.Bike, body.Rotation);
            Add(ride.Bike, body.Velocity);
            Add(ride.Bike, body.AngularVelocity);
            // Looked up again each frame, because the ragdoll exists only for part of the ride.
            // Each of its bodies adds six values, position and velocity.
            if (scene.FindObject(biker_logic.RagdollName) is { } ragdoll)
            {
                foreach (var part in ragdoll.GetComponentsInChildren<RigidBody>())
                {
                    Add(ride.Ragdoll, part.Position);
                    Add(ride.Ragdoll, part.Velocity);
                }
            }
        }

        return ride with { DrawnFrames = drawn };
    }

    /// <summary>
    /// Gives the length of the common beginning: for 5, 6, 7 and 5, 6, 8 it is 2. Zip stops at the
    /// shorter list.
    /// </summary>
    private static int SameUntil(List<uint> a, List<uint> b) => a.Zip(b).TakeWhile(p => p.First == p.Second).Count();

    [Fact]
    public void The_ride_through_a_crash_and_respawn_is_bit_for_bit_the_same_when_the_bike_is_drawn_between_steps()
    {
        const int frames = 61 * 12;
        var plain = RideWith(false, frames, crashAt: 61 * 6);
        var drawn = RideWith(true, frames, crashAt: 61 * 6);
        output.WriteLine($"bike equal for {SameUntil(plain.Bike, drawn.Bike)} of {plain.Bike.Count} values; {drawn.DrawnFrames} frames drawn between steps");
        // Guards the comparison below: if interpolation had done nothing, two equal traces would
        // prove nothing.
        Assert.True(drawn.DrawnFrames > frames / 2, "the bike was hardly ever drawn between steps");
        Assert.Equal(plain.Bike.Count, SameUntil(plain.Bike, drawn.Bike));

        // The ragdoll takes the rider's bone rotations, which the rider's IK solves in world space after the
        // frame's updates, at the drawn pose: it starts in the same place up to the last bits of a float a
        // kilometre out, not from a pose a step behind.
        Assert.NotEmpty(plain.Ragdoll);
        // 66 values are 11 bodies × 6, which is the first frame with a ragdoll. The bits are
        // turned back into floats to take the largest difference.
        var start = Enumerable.Range(0, 66).Max(i => MathF.Abs(BitConverter.UInt32BitsToSingle(plain.Ragdoll[i]) - BitConverter.UInt32BitsToSingle(drawn.Ragdoll[i])));
        Assert.InRange(start, 0f, 1e-3f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void The_race_camera_moves_evenly_every_frame_in_the_window(int fps)
    {
        using var runtime = new Runtime();
        runtime.InterpolatePoses = true;
        SceneRegistry.RegisterAll(runtime);
        var scene = runtime.Scenes.LoadNow(Race);
        Assert.NotNull(Autopilot.Attach(scene, MountainData.Shared.TrailLineOf(Race)!));
        var camera = scene.FindObject("Main Camera")!.Transform;
        var frameTime = 1f / fps;
        // Four seconds are run without measuring, so the start of the ride and the camera settling
        // in do not count.
        for (var i = 0; i < fps * 4; i++)
            runtime.Frame(frameTime);

        var moves = new float[fps * 8];
        var last = camera.Position;
        for (var i = 0; i < moves.Length; i++)
        {
            runtime.Frame(frameTime);
            moves[i] = Vector3.Distance(camera.Position, last);
            last = camera.Position;
        }

        // Drawn at the physics steps alone, the camera stands still on some frames and jumps on others.
        var mean = moves.Average();
        // Root mean square of the change between neighbouring moves, divided by the mean move.
        // Moves of 10, 11 and 10 mm change by 1 and -1, so the result is 1 ÷ 10.33, about 0.097
        // and just inside the limit of 0.1.
        var change = MathF.Sqrt(moves.Zip(moves.Skip(1)).Average(p => (p.Second - p.First) * (p.Second - p.First))) / mean;
        output.WriteLine($"{fps} fps: camera moves {mean * 1000f:F1} mm a frame, changing {change:P1} from frame to frame");
        Assert.True(mean > 0.01f, "the camera did not follow a moving bike");
        Assert.InRange(change, 0f, 0.1f);
        // A single stalled frame could vanish in the average, so no move may be less than half the
        // mean.
        Assert.DoesNotContain(moves, m => m < mean * 0.5f);
    }
}
