using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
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
            runtime.RenderSettings.RenderScale = scale;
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

    /// <summary>
    /// The UI is drawn into a layer of its own and laid over the view: a half see-through white panel
    /// over the red box must blend with it once (not darkened by a second multiply, not missing where
    /// the layer is skipped, not upside down where it is laid on while the view is stretched), and the
    /// view away from any UI must come through untouched.
    /// </summary>
    [DisplayFact]
    public void The_ui_layer_blends_over_the_view_as_if_drawn_onto_it()
    {
        foreach (var scale in new[] { 1f, 0.5f })
        {
            var path = Path.Combine(Path.GetTempPath(), $"singletrack-ui-layer-{Environment.ProcessId}-{scale}.png");
            using var runtime = new Runtime();
            runtime.RenderSettings.RenderScale = scale;
            runtime.Scenes.Register("boxes", 0, scene =>
            {
                BuildBoxes(scene);
                var canvas = UiFactory.CreateCanvas(scene, "HUD", 0).SceneObject;
                var panel = UiFactory.CreateImage(canvas, "Veil", new EngineColor(1f, 1f, 1f, 0.5f), default, ImageShape.Rectangle);
                panel.Rect().Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-320, -200), new Vector2(300, 260));
            });
            runtime.Scenes.LoadScene("boxes");
            Assert.Equal(0, WindowHost.Run(runtime, new WindowOptions { Width = 640, Height = 360, Seconds = 0.3, ScreenshotPath = path }));
            var image = Raylib.LoadImage(path);
            try
            {
                // The panel spans x 1300-1600, y 200-460 of the 1920 x 1080 canvas: (0.72, 0.3) of the window is inside it.
                var veiled = Raylib.GetImageColor(image, (int)(640 * 0.72f), (int)(360 * 0.3f));
                var plain = Raylib.GetImageColor(image, (int)(640 * 0.28f), (int)(360 * 0.7f));

                // Unlit red (230, 26, 26) half under white: about (242, 140, 140).
                var at = $"at scale {scale}, got {veiled.R},{veiled.G},{veiled.B}";
                Assert.True(veiled.R is >= 230 and <= 250 && veiled.G is >= 125 and <= 155 && veiled.B is >= 125 and <= 155, $"expected red half under white {at}");
                Assert.True(plain.G > 200 && plain.R < 50, $"expected the green box untouched at scale {scale}, got {plain.R},{plain.G},{plain.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
                File.Delete(path);
            }
        }
    }

    /// <summary>
    /// An opaque backdrop over the whole window hides the view, which is then not drawn at all; the frame
    /// the backdrop goes away (or turns see-through) must show the world again, at full and half scale.
    /// </summary>
    [DisplayFact]
    public void The_view_comes_back_on_the_frame_a_full_screen_backdrop_leaves()
    {
        foreach (var (scale, removed) in new[] { (1f, true), (0.5f, true), (0.5f, false) })
        {
            var path = Path.Combine(Path.GetTempPath(), $"singletrack-backdrop-{Environment.ProcessId}-{scale}-{removed}.png");
            using var runtime = new Runtime();
            runtime.RenderSettings.RenderScale = scale;
            Engine.UI.Image? backdrop = null;
            runtime.Scenes.Register("boxes", 0, scene =>
            {
                BuildBoxes(scene);
                backdrop = UiFactory.CreateImage(UiFactory.CreateCanvas(scene, "Menu", 0).SceneObject, "Backdrop", new EngineColor(0f, 0f, 0f, 1f));
                backdrop.Rect().Stretch();
            });
            runtime.Scenes.LoadScene("boxes");
            var frames = 0;

            // The capture draws one frame more after the loop: the first one without the backdrop.
            bool LastFrame()
            {
                if (++frames < 8)
                    return false;
                if (removed)
                    backdrop!.Enabled = false;
                else
                    backdrop!.Color = new EngineColor(0f, 0f, 0f, 0.5f);
                return true;
            }

            Assert.Equal(0, WindowHost.Run(runtime, new WindowOptions { Width = 640, Height = 360, Seconds = 5, ShouldQuit = LastFrame, ScreenshotPath = path }));
            var image = Raylib.LoadImage(path);
            try
            {
                var upRight = Raylib.GetImageColor(image, (int)(640 * 0.72f), (int)(360 * 0.3f));
                var downLeft = Raylib.GetImageColor(image, (int)(640 * 0.28f), (int)(360 * 0.7f));
                var at = $"at scale {scale} with the backdrop {(removed ? "gone" : "half see-through")}";
                Assert.True(upRight.R > 100 && upRight.R > 2 * upRight.G, $"expected red up right {at}, got {upRight.R},{upRight.G},{upRight.B}");
                Assert.True(downLeft.G > 100 && downLeft.G > 2 * downLeft.R, $"expected green down left {at}, got {downLeft.R},{downLeft.G},{downLeft.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
                File.Delete(path);
            }
        }
    }

    /// <summary>
    /// The window registers the display's own size, which the first-run defaults store, and keeps the
    /// size it was closed at for the next run.
    /// </summary>
    [DisplayFact]
    public void The_window_stores_the_display_size_and_the_size_it_was_left_at()
    {
        var folder = Directory.CreateTempSubdirectory("singletrack-placement-").FullName;
        try
        {
            using var runtime = new Runtime();
            runtime.Scenes.Register("defaults", 0, scene => scene.CreateObject("prefsHUB").AddComponent<Game.App.prefsHUB>());
            runtime.Scenes.LoadScene("defaults");
            // A size no display has, so only the window's own setting passes the checks below.
            runtime.Screen = new Screen { Width = 1, Height = 1 };
            WindowHost.Run(runtime, new WindowOptions { Width = 640, Height = 360, Seconds = 0.2, PlacementFolder = folder });
            var display = runtime.Screen;
            Assert.True(display.Width >= 640 && display.Height >= 360, $"display {display.Width}x{display.Height}");
            Assert.Equal(display.Width, runtime.Prefs.GetInt("[GAME] ScreenHORIZ"));
            Assert.Equal(display.Height, runtime.Prefs.GetInt("[GAME] ScreenVERT"));
            Assert.Equal((640, 360), WindowPlacement.Load(folder) is { } left ? (left.Width, left.Height) : default);
        }
        finally
        {
            Directory.Delete(folder, true);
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
