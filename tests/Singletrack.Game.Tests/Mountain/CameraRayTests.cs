/*
 * Checks that ScreenPointToRay and WorldToViewportPoint undo each other for a tilted, turned
 * camera: a point 60 units along the ray must project back to the starting pixel as a fraction of
 * the screen, so (300, 900) gives about (0.156, 0.833).
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using MapCamera = Singletrack.Engine.Rendering.Camera;

namespace Singletrack.Game.Tests.Mountain;

public sealed class CameraRayTests
{
    [Theory]
    [InlineData(960f, 540f)]
    [InlineData(0f, 0f)]
    [InlineData(1920f, 1080f)]
    [InlineData(300f, 900f)]
    public void A_ray_through_a_screen_point_passes_through_the_world_points_drawn_there(float x, float y)
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("View", 1, scene =>
            scene.CreateObject("Cam", new Vector3(5f, 80f, -40f), EngineMath.FromEuler(55f, 20f, 0f)).AddComponent<MapCamera>());
        var cam = runtime.Scenes.LoadNow("View").FindComponent<MapCamera>()!;
        var size = new Vector2(1920f, 1080f);
        var ray = cam.ScreenPointToRay(new Vector2(x, y), size);

        var seen = cam.WorldToViewportPoint(ray.GetPoint(60f), size.X / size.Y);
        Assert.Equal(x / size.X, seen.X, 3);
        Assert.Equal(y / size.Y, seen.Y, 3);
        // A positive depth rules out a ray pointing backwards, which could still match in X and Y.
        Assert.True(seen.Z > 0f);
    }
}
