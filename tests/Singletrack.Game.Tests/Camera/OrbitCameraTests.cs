/*
 * Drives the orbit camera headless with scripted fingers and a gamepad, then checks its heading,
 * tilt and distance or the pose it gives the main camera. Each test builds its own Stand, a scene
 * with one target and one camera looking at it. Input goes in through the runtime's InputSource
 * callback, so a test installs a script first and then runs the frames that play it. Zoom is
 * checked both as the wanted distance and as the real gap to the target, which is given further
 * frames to settle.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Game.Camera;

namespace Singletrack.Game.Tests.Camera;

public sealed class OrbitCameraTests
{
    /// <summary>
    /// Owns the runtime, so a test holds it in a using; the scene is loaded and one frame run
    /// before the constructor returns, so Target and Orbit are set by then.
    /// </summary>
    private sealed class Stand : IDisposable
    {
        public Stand()
        {
            Runner = new HeadlessRunner(Runtime);
            Runtime.Scenes.Register("Orbit", 930, scene =>
            {
                Target = scene.CreateObject("Target", new Vector3(3f, 1f, -2f), Quaternion.Identity).Transform;
                // Target has to exist first, since Place works from its position.
                Place(scene.CreateObject("Main Camera"), 20f, 40f, 5f);
                Orbit = scene.FindObject("Main Camera")!.AddComponent<birdsEye>();
                Orbit.target = Target;
            });
            Runtime.Scenes.LoadNow("Orbit");
            Runner.RunFrames(1);
        }

        public Runtime Runtime { get; } = new();

        public HeadlessRunner Runner { get; }

        public Transform Target { get; private set; } = null!;

        public birdsEye Orbit { get; private set; } = null!;

        /// <summary>Puts the camera at a heading, tilt and distance from the target, looking at it.</summary>
        public void Place(SceneObject camera, float heading, float tilt, float distance, Vector3 offset = default)
        {
            var rotation = EngineMath.FromEuler(tilt, heading, 0f);
            // Rotated unit Z is the view direction; stepping back along it by distance, and by
            // offset as well, makes the camera look at the point Target - offset.
            camera.Transform.SetPositionAndRotation(Target.Position - offset - (Vector3.Transform(Vector3.UnitZ, rotation) * distance), rotation);
        }

        /// <summary>Fingers down at the given points, then each moved by its own step every frame.</summary>
        public void Drag(int frames, params (Vector2 From, Vector2 Step)[] fingers)
        {
            // Captured by the callback, so it counts the polls: frame 0 puts the fingers down, and
            // 60 frames give 59 moves.
            var frame = 0;
            Runtime.InputSource = input =>
            {
                for (var i = 0; i < fingers.Length; i++)
                {
                    if (frame == 0)
                        input.TouchDown(i, fingers[i].From);
                    else
                        input.TouchMove(i, fingers[i].From + (fingers[i].Step * frame));
                }

                frame++;
            };
            Runner.RunFrames(frames);
            // The fingers lift in a frame of their own and one frame without input follows, so the
            // next Drag starts with fresh touches.
            Runtime.InputSource = input =>
            {
                for (var i = 0; i < fingers.Length; i++)
                    input.TouchUp(i);
            };
            Runner.RunFrames(1);
            Runtime.InputSource = null;
            Runner.RunFrames(1);
        }

        public void Dispose() => Runtime.Dispose();
    }

    [Theory]
    [InlineData(3000f, 80f)]
    [InlineData(-3000f, -80f)]
    public void A_long_drag_stops_the_tilt_at_its_limit_while_the_heading_turns_on(float stepY, float tilt)
    {
        using var s = new Stand();
        // 59 moves of 800 carry the finger 47200 sideways, enough to take the heading past 360,
        // where it must not wrap.
        s.Drag(60, (new Vector2(900, 500), new Vector2(800f, stepY)));
        Assert.Equal(tilt, s.Orbit.yDeg, 3);
        Assert.True(s.Orbit.xDeg > 360f, $"heading {s.Orbit.xDeg}");
    }

    [Theory]
    [InlineData(100f, 1700f, 0.6f)]
    [InlineData(1700f, 100f, 20f)]
    public void Pinching_again_and_again_keeps_the_distance_between_its_limits(float fromGap, float toGap, float limit)
    {
        using var s = new Stand();
        // Each finger takes half the change in gap, spread over 80 frames: (1700 - 100) / 2 / 80 =
        // 10 a frame. Spreading the fingers zooms in to 0.6, closing them zooms out to 20.
        var step = new Vector2((toGap - fromGap) / 2f / 80f, 0f);
        for (var pinch = 0; pinch < 4; pinch++)
            s.Drag(80, (new Vector2(960 - (fromGap / 2f), 500), -step), (new Vector2(960 + (fromGap / 2f), 500), step));
        Assert.Equal(limit, s.Orbit.desiredDistance, 3);
        s.Runner.RunFrames(200);
        Assert.Equal(limit, Vector3.Distance(s.Orbit.Transform.Position, s.Target.Position), 2);
    }

    [Fact]
    public void Three_fingers_neither_zoom_nor_turn()
    {
        using var s = new Stand();
        var (x, y, d) = (s.Orbit.xDeg, s.Orbit.yDeg, s.Orbit.desiredDistance);
        // The first two fingers spread as a pinch would, so the third is what must hold the view
        // still.
        s.Drag(30, (new Vector2(900, 500), new Vector2(-30, 20)), (new Vector2(1000, 500), new Vector2(30, 20)), (new Vector2(950, 700), new Vector2(0, 20)));
        Assert.Equal((x, y, d), (s.Orbit.xDeg, s.Orbit.yDeg, s.Orbit.desiredDistance));
    }

    // A heading past 180 or a tilt below the horizon once read back as their mirror images, and the view
    // swung round; a panned view measured its distance to the wrong point and leapt.
    [Theory]
    [InlineData(250f, 30f, 7f)]
    [InlineData(-60f, -25f, 2.5f)]
    public void Enabling_again_reads_the_cameras_pose_so_the_view_does_not_jump(float heading, float tilt, float distance)
    {
        using var s = new Stand();
        s.Drag(10, (new Vector2(900, 500), new Vector2(40f, -15f)));
        s.Orbit.Enabled = false;
        s.Orbit.targetOffset = new Vector3(0.5f, -0.8f, 0f);
        s.Place(s.Orbit.SceneObject, heading, tilt, distance, s.Orbit.targetOffset);
        var (position, rotation) = (s.Orbit.Transform.Position, s.Orbit.Transform.Rotation);
        // Enabling alone must read the pose: the next two checks run before any frame does.
        s.Orbit.Enabled = true;

        Assert.Equal(distance, s.Orbit.desiredDistance, 3);
        Assert.Equal(tilt, s.Orbit.yDeg, 2);
        s.Runner.RunFrames(20);
        Assert.True(Vector3.Distance(position, s.Orbit.Transform.Position) < 1e-3f, $"moved to {s.Orbit.Transform.Position}");
        // q and -q are the same rotation, hence the absolute value; above 0.99999 the two differ
        // by about half a degree at most.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, s.Orbit.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_sign_turns_with_the_main_camera_on_every_step()
    {
        using var s = new Stand();
        var sign = s.Orbit.Scene.CreateObject("Sign", new Vector3(0f, 2f, 8f), Quaternion.Identity).AddComponent<faceMainCam>();
        s.Runner.RunFrames(1);
        s.Drag(15, (new Vector2(900, 500), new Vector2(60f, 10f)));
        Assert.Same(s.Orbit.SceneObject, sign.mainCam);
        Assert.True(MathF.Abs(Quaternion.Dot(s.Orbit.Transform.Rotation, sign.Transform.Rotation)) > 0.99999f);
        Assert.False(MathF.Abs(Quaternion.Dot(Quaternion.Identity, sign.Transform.Rotation)) > 0.999f, "the sign never turned");
    }

    [Fact]
    public void The_pads_right_stick_turns_the_view_and_the_triggers_zoom_once_a_rate_is_set()
    {
        using var s = new Stand();
        void Hold(float rightX, float rightTrigger) => s.Runtime.InputSource = input =>
        {
            var pad = input.GetGamepad(0);
            pad.Connected = true;
            pad.SetAxis(GamepadAxis.RightX, rightX);
            pad.SetAxis(GamepadAxis.RightTrigger, rightTrigger);
        };

        var heading = s.Orbit.xDeg;
        Hold(1f, 0f);
        s.Runner.RunSeconds(1.0);
        Assert.Equal(heading, s.Orbit.xDeg, 3);

        s.Orbit.padTurnRate = 90f;
        s.Runner.RunSeconds(1.0);
        Assert.Equal(heading + 90f, s.Orbit.xDeg, 0);

        var distance = s.Orbit.desiredDistance;
        Hold(0f, 1f);
        s.Runner.RunSeconds(0.5);
        // Half a second of full trigger must bring the camera closer, a distance of 5 landing
        // between 2.5 and 3.5.
        Assert.InRange(s.Orbit.desiredDistance, 0.5f * distance, 0.7f * distance);
    }
}
