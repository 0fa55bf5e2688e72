/*
 * Checks the camera maths by pushing known points through view, projection and viewport mapping
 * and looking at which side of the screen they land on. The world looks along +Z while view space
 * looks along -Z, so the view has to mirror Z exactly once; a missing or second mirror would swap
 * left and right. A last test loads a scene of competing cameras and asks which one is active.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Tests.Rendering;

public sealed class CameraMathTests
{
    [Theory]
    // Camera yaw in degrees, a world point, and where it must land: +1 right / -1 left, +1 up / -1 down.
    [InlineData(0f, 3f, 0f, 10f, 1, 0)]
    [InlineData(0f, -3f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 2f, 10f, 0, 1)]
    [InlineData(90f, 10f, 0f, -3f, 1, 0)]
    [InlineData(90f, 10f, 0f, 3f, -1, 0)]
    [InlineData(180f, 3f, 0f, -10f, -1, 0)]
    public void The_view_mirrors_z_once_so_the_world_is_not_mirrored_on_screen(float yaw, float x, float y, float z, int side, int height)
    {
        var rotation = EngineMath.FromEuler(0f, yaw, 0f);
        // At yaw 90 the camera looks along +X with -Z on its right, so (10, 0, -3) is 10 ahead and
        // must land right of centre.
        var view = CameraMath.View(Vector3.Zero, rotation);
        var projection = CameraMath.Projection(60f, 16f / 9f, 0.1f, 1000f);
        var p = CameraMath.WorldToViewport(view, projection, new Vector3(x, y, z));
        Assert.True(p.Z > 0f, "the point is in front of the camera");
        // Rounding to four places turns float noise around the centre into exactly zero, so
        // Math.Sign can return the expected 0.
        Assert.Equal(side, Math.Sign(MathF.Round(p.X - 0.5f, 4)));

        // Viewport Y grows downwards, so a point above the centre has Y below one half.
        Assert.Equal(height, -Math.Sign(MathF.Round(p.Y - 0.5f, 4)));
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth_and_the_clip_planes_map_to_the_depth_range()
    {
        var view = CameraMath.View(new Vector3(5, 2, 5), Quaternion.Identity);
        // The identity projection leaves only the view to decide the sign: the point is 5 units
        // behind a camera standing at z 5.
        Assert.True(CameraMath.WorldToViewport(view, Matrix4x4.Identity, new Vector3(5, 2, 0)).Z < 0f);

        var projection = CameraMath.Projection(60f, 1f, 0.5f, 200f);
        float Ndc(float distance)
        {
            // View space looks along -Z, hence the negated distance. After the divide by W, near
            // 0.5 gives -1 and far 200 gives 1.
            var clip = Vector4.Transform(new Vector4(0, 0, -distance, 1), projection);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, Ndc(0.5f), 4);
        Assert.Equal(1f, Ndc(200f), 4);
    }

    [Fact]
    public void The_active_camera_is_the_enabled_one_with_the_highest_depth_on_an_active_object()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("cams", 0, scene =>
        {
            scene.CreateObject("low").AddComponent<Camera>().Depth = 1;
            scene.CreateObject("off").AddComponent<Camera>().Depth = 9;
            scene.FindObjectIncludingInactive("off")!.SetActive(false);
            var disabled = scene.CreateObject("disabled").AddComponent<Camera>();
            disabled.Depth = 8;
            disabled.Enabled = false;
            var parent = scene.CreateObject("rig");
            scene.CreateObject("child", parent.Transform).AddComponent<Camera>().Depth = 5;
        });
        var scene = runtime.Scenes.LoadNow("cams");
        // Depth 9 is out because its object is inactive and depth 8 because the component is
        // disabled, so 5 beats 1.
        Assert.Equal("child", Camera.FindActive(scene)!.Name);
    }
}
