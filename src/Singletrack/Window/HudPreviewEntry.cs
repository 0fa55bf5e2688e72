/*
 * Opens a window on the HUD preview scene and ends the process with the window's exit code, before
 * the program's own entry point runs. The module initializer returns at once when the switch is
 * absent, so an ordinary start goes on. Otherwise Run builds its own runtime, loads the scene,
 * blocks in WindowHost until the window closes, then prints frame times and the bike's state.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Singletrack.Engine;
using Singletrack.World.Hud;

namespace Singletrack.Window;

/// <summary>
/// A stopgap way to look at the ride presentation before the command line opens scenes: "--hud-preview"
/// opens the HUD preview scene ("--seconds S", "--screenshot FILE", "--width W", "--height H" also read).
/// </summary>
internal static class HudPreviewEntry
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Temporary developer entry until the command line opens the window.")]
    internal static void RunIfAsked()
    {
        var args = Environment.GetCommandLineArgs();
        if (!args.Contains("--hud-preview"))
            return;
        Environment.Exit(Run(args));
    }

    private static int Run(string[] args)
    {
        // Takes whatever argument follows the first occurrence of the name; null when the name is
        // absent or comes last, so the caller's fallback applies.
        string? Value(string name)
        {
            var i = Array.IndexOf(args, name);
            return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        }

        int Int(string name, int fallback) => Value(name) is { } v ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

        using var runtime = new Runtime();
        runtime.Log.Sink = Console.WriteLine;
        HudPreviewScene.Register(runtime);
        runtime.Scenes.LoadScene(HudPreviewScene.Name);
        var options = new WindowOptions
        {
            Width = Int("--width", 1280),
            Height = Int("--height", 720),
            Seconds = Value("--seconds") is { } s ? double.Parse(s, CultureInfo.InvariantCulture) : null,
            ScreenshotPath = Value("--screenshot"),
        };
        var code = WindowHost.Run(runtime, options);
        // The window is closed by now, but the runtime lives until this method returns, so the
        // scene can still be searched. Without a bike, position and speed print as zeros.
        var bike = runtime.ActiveScene?.FindComponent<Game.Ride.bicycle_code>();
        var at = bike?.Transform.Position ?? default;
        Console.WriteLine(FormattableString.Invariant(
            $"frames={runtime.Stats.FrameCount} frame_ms_p50={runtime.Stats.FramePercentile(50):F2} frame_ms_p99={runtime.Stats.FramePercentile(99):F2} bike=({at.X:F1}, {at.Y:F1}, {at.Z:F1}) speed_mph={bike?.bikeSpeed ?? 0f:F1}"));
        return code;
    }
}
