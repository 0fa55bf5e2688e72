/*
 * Runs a small scene without a window and checks what virtual cameras pass on to the rendered
 * camera: position, field of view, and which camera is live. A Rig registers the scene, loads it
 * and runs one frame, so a test starts with cameras that have already seen the target at rest. The
 * test then moves the target or changes camera fields, and runs frames before it asserts, because
 * the output camera is updated by the frame loop and not by the setters.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using RenderCamera = Singletrack.Engine.Rendering.Camera;

namespace Singletrack.Game.Tests.Camera;

public sealed class VirtualCameraTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(float frameTime)
        {
            Runtime = new Runtime();
            Runner = new HeadlessRunner(Runtime, frameTime);
            // The callback runs when the scene loads and fills the properties below, so they hold
            // null until LoadNow has returned.
            Runtime.Scenes.Register("Cams", 1, scene =>
            {
                Target = scene.CreateObject("Bike").Transform;
                Front = scene.CreateObject("Front").AddComponent<VirtualCamera>();
                Front.Follow = Target;
                Front.FollowOffset = new Vector3(0f, 2f, -6f);
                Front.FieldOfView = 40f;
                Drone = scene.CreateObject("Drone").AddComponent<VirtualCamera>();
                Drone.Follow = Target;
                Drone.FieldOfView = 70f;
                // Drone starts inactive, which leaves Front as the live camera until a test turns
                // Drone on.
                Drone.SceneObject.SetActive(false);
                var main = scene.CreateObject("Main Camera");
                Output = main.AddComponent<RenderCamera>();
                Brain = main.AddComponent<CameraBrain>();
                // With no blend time a change of live camera is a cut, so its lens can be checked
                // after a single frame.
                Brain.BlendTime = 0f;
            });
            Runtime.Scenes.LoadNow("Cams");
            Runner.RunFrames(1);
        }

        public Runtime Runtime { get; }

        public HeadlessRunner Runner { get; }

        public Transform Target { get; private set; } = null!;

        public VirtualCamera Front { get; private set; } = null!;

        public VirtualCamera Drone { get; private set; } = null!;

        public RenderCamera Output { get; private set; } = null!;

        public CameraBrain Brain { get; private set; } = null!;

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void Yaw_damping_turns_the_same_way_at_30_and_at_240_frames_a_second()
    {
        float HeadingAfterOneSecond(float frameTime)
        {
            using var rig = new Rig(frameTime);
            rig.Front.YawDamping = 2f;
            rig.Target.Rotation = EngineMath.FromEuler(0f, 90f, 0f);
            rig.Runner.RunSeconds(1.0);
            return rig.Front.Heading;
        }

        var slow = HeadingAfterOneSecond(1f / 30f);
        var fast = HeadingAfterOneSecond(1f / 240f);
        // The target is turned 90 degrees, so a heading of 60 to 85 shows the damping still at
        // work. Without this check two cameras that had both arrived at 90 would pass as equal.
        Assert.InRange(slow, 60f, 85f);
        Assert.Equal(slow, fast, 1);
    }

    [Fact]
    public void The_camera_sits_behind_the_bike_and_the_rendered_camera_takes_its_pose_and_lens()
    {
        using var rig = new Rig(0.02f);
        rig.Target.Position = new Vector3(10f, 5f, 0f);
        rig.Target.Rotation = EngineMath.FromEuler(0f, 90f, 0f);
        rig.Front.Snap();
        rig.Runner.RunFrames(1);

        // Facing 90 degrees of yaw, the bike looks along +X, so the offset (0, 2, -6) lands 6 back
        // on X and 2 up: (10 - 6, 5 + 2, 0).
        var expected = new Vector3(4f, 7f, 0f);
        Assert.True(Vector3.Distance(expected, rig.Output.Transform.Position) < 1e-3f, $"{rig.Output.Transform.Position}");
        Assert.Equal(40f, rig.Output.FieldOfView);

        // Front stays active here, so this also shows that a newly activated camera takes over
        // from one that is still on.
        rig.Drone.SceneObject.SetActive(true);
        rig.Runner.RunFrames(1);
        Assert.Same(rig.Drone, rig.Brain.LiveCamera);
        Assert.Equal(70f, rig.Output.FieldOfView);
    }

    [Fact]
    public void An_obstacle_pulls_the_camera_in_but_one_near_the_target_is_ignored()
    {
        using var rig = new Rig(0.02f);
        rig.Front.FollowOffset = new Vector3(0f, 0f, -10f);
        rig.Front.AvoidObstacles = true;
        rig.Front.CollisionRadius = 0.5f;
        rig.Front.MinimumDistanceFromTarget = 2f;
        var wallAt = 6f;
        rig.Front.ObstacleProbe = (Vector3 origin, Vector3 direction, float max, int mask, out float distance) =>
        {
            // A wall across the ray, wallAt metres behind the bike.
            distance = wallAt - (origin.Z * -1f);
            return distance >= 0f && distance <= max;
        };
        rig.Runner.RunFrames(1);
        Assert.True(rig.Front.IsObstructed);
        // The wall is at z = -6 and the camera stops its collision radius of 0.5 short of it.
        Assert.Equal(-5.5f, rig.Output.Transform.Position.Z, 3);

        // A wall 1 metre away is inside the minimum distance of 2, so it must not count. The three
        // seconds give the camera time to move back out to its full 10.
        wallAt = 1f;
        rig.Runner.RunSeconds(3.0);
        Assert.False(rig.Front.IsObstructed);
        Assert.Equal(-10f, rig.Output.Transform.Position.Z, 2);
    }
}
