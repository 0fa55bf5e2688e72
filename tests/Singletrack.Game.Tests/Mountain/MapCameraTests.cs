/*
 * Covers the map views: pinch and drag on mapControls, the canvas pinch in trailMapZoom, the orbit
 * camera in trailMapControls, and canvas scaling in the UI layout. The pure calculations are
 * called directly with numbers. The others load a small scene into a fresh Runtime, and the orbit
 * test also steps frames through a HeadlessRunner, because its camera moves with time.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.UI;
using Singletrack.Game.Mountain;
using MapCamera = Singletrack.Engine.Rendering.Camera;

namespace Singletrack.Game.Tests.Mountain;

public sealed class MapCameraTests
{
    private static readonly Plane Ground = new(Vector3.UnitY, 0f);

    /// <summary>
    /// Loads a camera looking straight down and the controls wired to it. The caller owns the
    /// returned runtime and has to dispose it.
    /// </summary>
    private static (Runtime Runtime, mapControls Controls, MapCamera Camera) MapScene(Vector3 cameraAt)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Map", 1, scene =>
        {
            var cam = scene.CreateObject("mapCAM", cameraAt, EngineMath.FromEuler(90f, 0f, 0f)).AddComponent<MapCamera>();
            var ground = scene.CreateObject("mapMINI").AddComponent<mapControls>();
            ground.Camera_ = cam;
            // Both bounds are distances from the camera's starting height, not absolute heights:
            // 100 + 50 is the ceiling and 100 - 80 the floor.
            ground.CameraUpperHeightBound = 50f;
            ground.CameraLowerHeightBound = 80f;
        });
        var scene = runtime.Scenes.LoadNow("Map");
        var controls = scene.FindComponent<mapControls>()!;
        return (runtime, controls, controls.Camera_!);
    }

    /// <summary>
    /// NaN compares false with every number, so a guard built only from "too small" and "too large"
    /// tests would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(10.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_pinch_ratio_of_zero_or_above_ten_leaves_the_camera_alone(float ratio)
    {
        var (runtime, controls, cam) = MapScene(new Vector3(0f, 100f, 0f));
        using (runtime)
        {
            Assert.False(controls.Zoom(cam, new Vector3(10f, 0f, 10f), ratio));
            Assert.Equal(new Vector3(0f, 100f, 0f), cam.Transform.Position);
        }
    }

    [Theory]
    [InlineData(2f, 50f, true)]
    [InlineData(0.5f, 100f, false)]
    [InlineData(0.8f, 100f, true)]
    [InlineData(3f, 100f, true)]
    [InlineData(6f, 100f, false)]
    [InlineData(10f, 100f, false)]
    public void A_pinch_moves_towards_the_finger_only_within_the_height_bounds(float ratio, float startHeight, bool moves)
    {
        // Start height 100: the camera may go up to 150 and down to 20, never to 1 or below.
        var (runtime, controls, cam) = MapScene(new Vector3(0f, 100f, 0f));
        using (runtime)
        {
            // Moved after loading, so the bounds still count from 100. At height 50 a ratio of 2
            // gives 25, above the floor of 20; from 100, a ratio of 0.5 gives 200 and 6 gives
            // about 16.7, both refused.
            cam.Transform.Position = new Vector3(0f, startHeight, 0f);
            var finger = new Vector3(20f, 0f, 0f);
            controls.Zoom(cam, finger, ratio);
            var expected = moves ? finger + ((new Vector3(0f, startHeight, 0f) - finger) / ratio) : new Vector3(0f, startHeight, 0f);
            Assert.Equal(expected, cam.Transform.Position);
        }
    }

    [Fact]
    public void A_drag_keeps_the_map_point_under_the_finger()
    {
        var (runtime, _, cam) = MapScene(new Vector3(0f, 100f, 0f));
        using (runtime)
        {
            var size = new Vector2(1920f, 1080f);
            var before = cam.ScreenPointToRay(new Vector2(900f, 500f), size);
            var now = cam.ScreenPointToRay(new Vector2(1000f, 560f), size);
            var drag = mapControls.DragVector(before, now, Ground);
            // Worked out before the camera moves, as the fixed point that the finger's new ray
            // must hit afterwards.
            var grabbed = mapControls.OnPlane(before, Ground);
            cam.Transform.Position += drag;

            var under = mapControls.OnPlane(cam.ScreenPointToRay(new Vector2(1000f, 560f), size), Ground);
            Assert.InRange(Vector3.Distance(grabbed, under), 0f, 1e-3f);
        }
    }

    [Fact]
    public void A_ray_that_misses_the_plane_drags_nothing()
    {
        // Starts above the ground and points away from it, so it never meets the plane. A miss on
        // either side of the drag must give zero, or the camera would jump.
        var up = new Ray(new Vector3(0f, 10f, 0f), Vector3.UnitY);
        var down = new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY);
        Assert.Equal(Vector3.Zero, mapControls.DragVector(up, down, Ground));
        Assert.Equal(Vector3.Zero, mapControls.DragVector(down, up, Ground));
        Assert.Equal(Vector3.Zero, mapControls.OnPlane(up, Ground));
    }

    /// <summary>
    /// The change in finger distance times the speed is added to the scale: 1 + (110 - 100) * 0.1 =
    /// 2. The first case would reach 1 - 10 = -9 and stops at 0.01.
    /// </summary>
    [Theory]
    [InlineData(1f, 300f, 200f, 0.1f, 0.01f)]
    [InlineData(0.5f, 100f, 50f, 0.1f, 0.01f)]
    [InlineData(1f, 100f, 110f, 0.1f, 2f)]
    [InlineData(1f, 110f, 100f, 0.05f, 0.5f)]
    public void The_canvas_pinch_never_shrinks_the_canvas_below_a_hundredth(float scale, float before, float now, float speed, float expected) =>
        Assert.Equal(expected, trailMapZoom.NextScale(scale, before, now, speed), 4);

    /// <summary>
    /// One full turn is added or taken off before clamping: -400 becomes -40, then -20; 370 becomes
    /// 10 and is already inside the limits.
    /// </summary>
    [Theory]
    [InlineData(-400f, -20f, 20f, -20f)]
    [InlineData(400f, -20f, 20f, 20f)]
    [InlineData(370f, 0f, 20f, 10f)]
    [InlineData(-370f, -20f, 0f, -10f)]
    [InlineData(5f, -20f, 20f, 5f)]
    public void ClampAngle_wraps_once_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, trailMapControls.ClampAngle(angle, min, max), 4);

    [Fact]
    public void The_orbit_camera_holds_still_while_time_stands_still()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Orbit", 1, scene =>
        {
            scene.CreateObject("Target", new Vector3(0f, 0f, 20f), Quaternion.Identity);
            var orbit = scene.CreateObject("Orbit Cam").AddComponent<trailMapControls>();
            orbit.target = scene.FindObject("Target")!.Transform;
        });
        var scene = runtime.Scenes.LoadNow("Orbit");
        var runner = new HeadlessRunner(runtime);
        runner.RunFrames(2);
        var cam = scene.FindObject("Orbit Cam")!.Transform;
        runtime.Time.TimeScale = 0f;
        var at = cam.Position;
        // The touch slides 5 pixels per frame count and stays installed for both halves, so only
        // the time scale differs between holding still and moving.
        runtime.InputSource = input => input.TouchDown(1, new Vector2(500f, 500f) + new Vector2(runtime.Time.FrameCount * 5f, 0f));
        runner.RunFrames(20);
        Assert.Equal(at, cam.Position);

        runtime.Time.TimeScale = 1f;
        runner.RunFrames(20);
        Assert.NotEqual(at, cam.Position);
        // The distance eases from 20 towards the far limit of 10.
        Assert.InRange(Vector3.Distance(cam.Position, new Vector3(0f, 0f, 20f)), 10f, 19.9f);
    }

    [Fact]
    public void A_zoomed_canvas_lays_out_larger()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Ui", 1, scene => UiFactory.CreateCanvas(scene, "Map UI"));
        var scene = runtime.Scenes.LoadNow("Ui");
        var canvas = scene.FindComponent<Canvas>()!;
        var ui = runtime.Ui;
        ui.Layout(new Vector2(1920f, 1080f), 1);
        Assert.Equal(1f, canvas.ScaleFactor);
        canvas.ScaleMultiplier = 2f;
        ui.Layout(new Vector2(1920f, 1080f), 2);
        Assert.Equal(2f, canvas.ScaleFactor);
        // The setter itself applies the floor, so the value reads back as 0.01 without another
        // layout.
        canvas.ScaleMultiplier = -3f;
        Assert.Equal(0.01f, canvas.ScaleMultiplier);
    }
}
