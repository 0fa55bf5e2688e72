using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Tests.Ui;
using Singletrack.Window;
using EngineColor = Singletrack.Engine.Rendering.Color;

namespace Singletrack.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class WindowHostTests
{
    /// <summary>
    /// A real window draws a red box up and to the right of the camera and a green one down and to the
    /// left, at full and at half render scale; the saved frame must show them there, so neither the
    /// view nor the scaled-up render texture mirrors the world.
    /// </summary>
    [DisplayFact]
    public void The_window_draws_the_world_the_right_way_round_at_every_render_scale()
    {
        foreach (var scale in new[] { 1f, 0.5f })
        {
            var path = Path.Combine(Path.GetTempPath(), $"singletrack-window-{Environment.ProcessId}-{scale}.png");
            using var runtime = new Runtime();
            RenderSettings.Of(runtime).RenderScale = scale;
            runtime.Scenes.Register("boxes", 0, BuildBoxes);
            runtime.Scenes.LoadScene("boxes");
            var code = WindowHost.Run(runtime, new WindowOptions { Width = 640, Height = 360, Seconds = 0.3, ScreenshotPath = path });
            Assert.Equal(0, code);
            Assert.True(runtime.Stats.FrameCount > 0);
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal(640, image.Width);
                var upRight = Raylib.GetImageColor(image, (int)(640 * 0.72f), (int)(360 * 0.3f));
                var downLeft = Raylib.GetImageColor(image, (int)(640 * 0.28f), (int)(360 * 0.7f));
                Assert.True(upRight.R > 100 && upRight.R > 2 * upRight.G, $"expected red up right at scale {scale}, got {upRight.R},{upRight.G},{upRight.B}");
                Assert.True(downLeft.G > 100 && downLeft.G > 2 * downLeft.R, $"expected green down left at scale {scale}, got {downLeft.R},{downLeft.G},{downLeft.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
                File.Delete(path);
            }
        }
    }

    private static void BuildBoxes(Scene scene)
    {
        scene.CreateObject("Camera").AddComponent<Engine.Rendering.Camera>();
        AddBox(scene, new Vector3(3.5f, 1.8f, 10f), new EngineColor(0.9f, 0.1f, 0.1f));
        AddBox(scene, new Vector3(-3.5f, -1.8f, 10f), new EngineColor(0.1f, 0.9f, 0.1f));
    }

    private static void AddBox(Scene scene, Vector3 at, EngineColor color)
    {
        var obj = scene.CreateObject("Box");
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(2.5f)).ToMesh("box");
        renderer.Material = new Engine.Rendering.Material("box", color) { Unlit = true };
    }
}
