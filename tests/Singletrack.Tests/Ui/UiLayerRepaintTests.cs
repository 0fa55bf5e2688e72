/*
 * Compares two ways of reaching the same picture. One painter draws the showcase into a kept
 * texture, the scene is changed, and the same painter then redraws only the spoiled regions; a
 * second painter draws the changed scene whole into another texture. The two textures must match
 * pixel by pixel. A painter has to stay with the texture it drew before, because it skips whatever
 * it believes is already there.
 */
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Ui;

namespace Singletrack.Tests.Ui;

/// <summary>A layer kept from frame to frame and drawn again only where the UI changed looks as if drawn whole.</summary>
[Collection(Singletrack.Tests.Rendering.WindowCollection.Name)]
public sealed class UiLayerRepaintTests
{
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>
    /// Prepare takes the scene and the layer's size first, and DrawChanges then paints what Prepare
    /// found to be spoiled. The texture mode brackets send that drawing to the target instead of
    /// the window.
    /// </summary>
    private static void DrawInto(UiPainter painter, RenderTexture2D target, Scene scene)
    {
        painter.Prepare(scene, Width, Height);
        Raylib.BeginTextureMode(target);
        painter.DrawChanges();
        Raylib.EndTextureMode();
    }

    [DisplayFact]
    public void Changes_drawn_into_the_kept_layer_match_a_layer_drawn_from_nothing()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("showcase", 0, ShowcaseScene.Build);
        var scene = runtime.Scenes.LoadNow("showcase");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Singletrack UI layer");
        // Render textures live on the graphics device, so they can only be made after InitWindow
        // and must be unloaded before CloseWindow.
        var kept = Raylib.LoadRenderTexture(Width, Height);
        var fresh = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            using var painter = new UiPainter();
            runtime.Frame(1f / 60f);
            DrawInto(painter, kept, scene);
            // Nothing has changed since the draw before, so this one must find no region to paint.
            // It proves that the regions counted further down come from the edits alone.
            DrawInto(painter, kept, scene);
            Assert.Equal(0, painter.Repaint.RegionCount);

            // The clock ticks, a stick moves, the selection shows, and one panel goes away.
            scene.FindObject("Time")!.GetComponent<Label>()!.Text = "1:24<size=46>.07</size>";
            scene.FindObject("StickLeft")!.GetComponent<Joystick>()!.DisplayValue = new System.Numerics.Vector2(0.6f, -0.2f);
            var events = runtime.Ui.EventSystem!;
            events.SetSelected(ShowcaseScene.Resume);
            events.ShowSelection = true;
            scene.FindObject("Record")!.GetComponent<Singletrack.Engine.UI.Image>()!.Enabled = false;
            runtime.Frame(1f / 60f);
            DrawInto(painter, kept, scene);
            // Sums the area of the regions, counting any overlap twice. At least 1 shows that
            // something was repainted; at most 60% of 518,400 pixels, which is 311,040, shows that
            // it was not simply the whole layer.
            var spoiled = 0f;
            foreach (var r in painter.Repaint.Regions)
                spoiled += r.Width * r.Height;
            Assert.InRange(spoiled, 1f, Width * Height * 0.6f);

            // A new painter has no earlier frame to compare with, so it draws everything.
            using (var whole = new UiPainter())
                DrawInto(whole, fresh, scene);
            AssertSamePicture(kept, fresh);
        }
        finally
        {
            Raylib.UnloadRenderTexture(kept);
            Raylib.UnloadRenderTexture(fresh);
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Copies both textures into images in main memory, since pixels can't be read one by one from
    /// the device. Both are read back the same way, so a vertical flip in the copy does not affect
    /// the comparison.
    /// </summary>
    private static void AssertSamePicture(RenderTexture2D a, RenderTexture2D b)
    {
        var ia = Raylib.LoadImageFromTexture(a.Texture);
        var ib = Raylib.LoadImageFromTexture(b.Texture);
        try
        {
            var differ = 0;
            var first = "";
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var pa = Raylib.GetImageColor(ia, x, y);
                    var pb = Raylib.GetImageColor(ib, x, y);
                    // The differences of the four channels are added up, and a total of 4 is let
                    // through as rounding from blending; one channel off by 5 already counts as a
                    // different pixel.
                    if (Math.Abs(pa.R - pb.R) + Math.Abs(pa.G - pb.G) + Math.Abs(pa.B - pb.B) + Math.Abs(pa.A - pb.A) <= 4)
                        continue;
                    // Only the first difference is described, while the rest are counted, so a
                    // failure gives one short message however many pixels differ.
                    if (differ++ == 0)
                        first = $"({x}, {y}): {pa} against {pb}";
                }
            }

            Assert.True(differ == 0, $"{differ} pixels differ, first at {first}");
        }
        finally
        {
            Raylib.UnloadImage(ia);
            Raylib.UnloadImage(ib);
        }
    }
}
