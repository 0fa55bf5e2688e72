/*
 * Measures rendering in a real window and ends the process with the window's exit code before the
 * program's own entry point runs. The module initializer starts this only when its switch is
 * present. Run applies the settings from the command line, loads a scene and hands the loop to
 * WindowHost. A callback in the options, called from that loop, takes baselines once the warm-up
 * is over, and the report subtracts them after the window has closed.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Window;

/// <summary>
/// A developer's way into the window for measuring the renderer: "--render-test" opens the render
/// test scene, or "--scene NAME" of the game's ("--seconds S", "--screenshot FILE", "--render-scale F",
/// "--detail F", "--fps N" also read). It prints frame times, triangles, CPU and allocations per frame
/// at the end, counted after the first second.
/// </summary>
internal static class RenderTestEntry
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Temporary developer entry until the command line opens the window.")]
    internal static void RunIfAsked()
    {
        var args = Environment.GetCommandLineArgs();
        if (!args.Contains("--render-test"))
            return;
        Environment.Exit(Run(args));
    }

    private static int Run(string[] args)
    {
        string? Value(string name)
        {
            var i = Array.IndexOf(args, name);
            return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        }

        using var runtime = new Runtime();
        runtime.Log.Sink = Console.WriteLine;
        RenderTestScene.Register(runtime);
        var settings = RenderSettings.Of(runtime);
        if (Value("--render-scale") is { } scale)
            settings.RenderScale = float.Parse(scale, CultureInfo.InvariantCulture);
        if (Value("--detail") is { } detail)
            settings.DetailDistance = float.Parse(detail, CultureInfo.InvariantCulture);
        // Without a given rate, -1 makes WindowHost ask for vsync and skip its own pacing; a
        // positive rate does the reverse.
        runtime.Time.TargetFrameRate = Value("--fps") is { } fps ? int.Parse(fps, CultureInfo.InvariantCulture) : -1;
        var scene = Value("--scene");
        // The hooks go in before the scene is loaded, with a data folder under the temporary
        // directory instead of the player's own.
        if (scene != null)
            GameHooks.Install(runtime, new Engine.Storage.DataFolder(Path.Combine(Path.GetTempPath(), "singletrack-render-test")));
        runtime.Scenes.LoadScene(scene ?? RenderTestScene.Name);
        var seconds = Value("--seconds") is { } s ? double.Parse(s, CultureInfo.InvariantCulture) : (double?)null;
        var warmup = true;
        var cpuAtWarmup = 0.0;
        var framesAtWarmup = 0L;
        var bytesAtWarmup = 0L;
        // ShouldQuit serves as a per-frame hook here: it answers false each time, so the run ends
        // by the seconds given or by closing the window.
        var options = new WindowOptions
        {
            Seconds = seconds,
            ScreenshotPath = Value("--screenshot"),
            ShouldQuit = () =>
            {
                // Forget the load and the first uploads: the figures are about riding.
                if (warmup && runtime.Time.UnscaledElapsed > 1.0)
                {
                    // Frame statistics restart at the same moment as the CPU, frame and allocation
                    // baselines are taken, so both printed lines cover the same stretch.
                    runtime.Stats.Clear();
                    warmup = false;
                    cpuAtWarmup = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
                    framesAtWarmup = runtime.Time.FrameCount;
                    bytesAtWarmup = GC.GetTotalAllocatedBytes();
                }

                return false;
            },
        };
        var code = WindowHost.Run(runtime, options);
        var stats = runtime.Services.Get<RenderStats>();
        Console.WriteLine(FormattableString.Invariant(
            $"frames={runtime.Stats.FrameCount} frame_ms_p50={runtime.Stats.FramePercentile(50):F2} frame_ms_p99={runtime.Stats.FramePercentile(99):F2} triangles={stats?.Triangles} peak_triangles={stats?.PeakTriangles} draw_calls={stats?.DrawCalls} instances={(scene == null ? RenderTestWorld.Instance.InstanceCount : 0)}"));
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        // With the baseline at frame 60 and the end at frame 660, the totals are divided by 600.
        // The floor of 1 prevents division by zero. If the run ends before the warm-up does, the
        // baselines are still zero and the figures include startup. CPU time is summed over the
        // process's threads, so it can exceed the frame time.
        var measured = Math.Max(1, runtime.Time.FrameCount - framesAtWarmup);
        Console.WriteLine(FormattableString.Invariant(
            $"cpu_ms_per_frame={(cpu - cpuAtWarmup) / measured:F2} bytes_allocated_per_frame={(GC.GetTotalAllocatedBytes() - bytesAtWarmup) / measured}"));
        return code;
    }
}
