/*
 * Draws the showcase scene through the whole runtime in a real window and checks the painter's
 * result and cost. The order matters: a few runtime frames set up the picture, extra draws warm
 * the painter up, the next draws must allocate nothing, and only then are fonts and processor time
 * measured. A last frame is drawn and saved as a picture in the temp folder, and one pixel of the
 * Resume button is checked. The timings are only written to the test output and can't fail the
 * test.
 */
using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Ui;
using Xunit.Abstractions;

namespace Singletrack.Tests.Ui;

[Collection(Singletrack.Tests.Rendering.WindowCollection.Name)]
public sealed class UiPainterTests(ITestOutputHelper output)
{
    // Processor time of the whole process (the software renderer's threads included) per frame: other
    // work on the machine slows the wall clock but hardly changes this.
    private static double FrameMs(Action draw)
    {
        var process = System.Diagnostics.Process.GetCurrentProcess();
        const int frames = 60;
        var before = process.TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(120, 160, 110, 255));
            draw();
            Raylib.EndDrawing();
        }

        // Process keeps the figures it has read, so without Refresh the second reading could
        // repeat the first and give a time of zero.
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / frames;
    }

    [DisplayFact]
    public void Painter_draws_the_canvases_in_sorting_order_over_the_view()
    {
        var path = Path.Combine(Path.GetTempPath(), "singletrack-ui-showcase.png");
        using var runtime = new Runtime();
        runtime.Scenes.Register("showcase", 0, ShowcaseScene.Build);
        runtime.Scenes.LoadNow("showcase");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Singletrack UI");
        try
        {
            using var painter = new UiPainter();
            var input = new Singletrack.Input.DeviceInput();
            runtime.InputSource = input.Poll;
            // Called by runtime.Frame. It paints a sky over the background and then the UI, so
            // see-through panels have something behind them.
            runtime.Draw = scene =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(120, 160, 110, 255));
                Raylib.DrawRectangleGradientV(0, 0, 1280, 420, new Raylib_cs.Color(92, 150, 214, 255), new Raylib_cs.Color(190, 215, 230, 255));
                painter.Draw(scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Raylib.EndDrawing();
            };
            for (var i = 0; i < 3; i++)
                runtime.Frame(1f / 60f);
            // Warm-up: the first draws may still load glyphs and grow buffers, and those
            // allocations would be counted below.
            for (var i = 0; i < 30; i++)
                painter.Draw(runtime.ActiveScene!, 1280, 720);
            // Sends the queued shapes off, so the measured draws start with an empty batch.
            Rlgl.DrawRenderBatchActive();
            // Counts this thread's managed allocations only, and the total never falls, so a
            // difference of 0 means the 30 draws allocated nothing at all, not even garbage that
            // was collected again.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 30; i++)
                painter.Draw(runtime.ActiveScene!, 1280, 720);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
            Rlgl.DrawRenderBatchActive();

            var fontClock = System.Diagnostics.Stopwatch.StartNew();
            using (var fonts = new FontLibrary())
            {
                fonts.LoadAll();
                output.WriteLine($"font {fonts.RegularPath}: ascent ratio {fonts.AscentRatio:0.000}");
                // The expected ratio belongs to this one font. On a machine where another font is
                // found, or none, the check is skipped.
                if (fonts.RegularPath?.EndsWith("DejaVuSans.ttf", StringComparison.Ordinal) == true)
                    Assert.Equal(0.797f, fonts.AscentRatio, 2);
            }

            output.WriteLine($"loading every font size: {fontClock.Elapsed.TotalMilliseconds:0} ms");
            // The second figure is the same frame with an empty draw, so the difference between
            // the two is roughly what the UI costs.
            output.WriteLine($"processor time a frame with the UI: {FrameMs(() => painter.Draw(runtime.ActiveScene!, 1280, 720)):0.00} ms, without: {FrameMs(() => { }):0.00} ms");
            // The last frames measured above were drawn without the UI, so the picture has to be
            // drawn again before the screen is read.
            runtime.Frame(1f / 60f);
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, path);
            // The resume button is drawn in the accent orange, on top of the dimmed view and the panel.
            var centre = ShowcaseScene.Resume.Rect().ScreenRect.Center;
            // Samples 30 pixels above the button's centre. The plain background has a red of 120,
            // so a red of at least 200 with low blue can only come from something drawn over it.
            var px = Raylib.GetImageColor(image, (int)centre.X, (int)centre.Y - 30);
            Raylib.UnloadImage(image);
            Assert.InRange(px.R, 200, 255);
            Assert.InRange(px.G, 80, 160);
            Assert.InRange(px.B, 0, 80);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
