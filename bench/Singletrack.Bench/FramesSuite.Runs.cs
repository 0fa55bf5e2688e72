/*
 * Publishes the game, runs it as a child process and turns the JSON report it writes into a
 * GameReport. BuildGame must succeed first, since RunGame needs the path it returns. RunGame gives
 * each run a fresh data folder holding a prefs file, starts the game under xvfb-run and passes the
 * report's text to Read. Both start their process through Run, which the headless suite shares
 * along with RepositoryRoot. A failed build or run is logged to stderr and comes back as null, so
 * the caller can stop.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Singletrack.Bench;

internal static partial class FramesSuite
{
    // The frame-rate choice in the settings: 2 caps at 62 fps, 3 lifts the cap.
    private const string FrameRateKey = "[GAME] FrameRate";

    /// <summary>What one run's report says.</summary>
    private sealed record GameReport(long Frames, double FrameP50, double FrameP99, double StepP50, double ToMain, double Window, double Build, double FirstFrame, double ToFirstFrame)
    {
        /// <summary>The frame rate a median frame gives (the start and the load are not in it).</summary>
        public double Fps => FrameP50 > 0 ? 1000.0 / FrameP50 : 0;
    }

    /// <summary>Builds the game as it is shipped and gives the path of its program, or null when that failed.</summary>
    private static string? BuildGame()
    {
        var root = RepositoryRoot();
        if (root == null)
        {
            Console.Error.WriteLine("frames: the repository was not found above the bench");
            return null;
        }

        var output = Path.Combine(Path.GetTempPath(), "singletrack-frames-game");
        var code = Run("dotnet", ["publish", "-c", "Release", Path.Combine(root, "src", "Singletrack"), "-o", output], out var log);
        if (code != 0)
        {
            Console.Error.WriteLine($"frames: the game did not build:\n{log}");
            return null;
        }

        return Path.Combine(output, "Singletrack.dll");
    }

    /// <summary>The repository's folder, found above the bench's own; null when there is none.</summary>
    internal static string? RepositoryRoot()
    {
        var root = AppContext.BaseDirectory;
        // The trailing separator is trimmed first, because GetDirectoryName of "/a/b/" gives
        // "/a/b" and the walk would spend a turn on the same folder. Above the file system's root
        // it gives null, which ends the loop.
        while (root != null && !File.Exists(Path.Combine(root, "Singletrack.slnx")))
            root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar));
        return root;
    }

    /// <summary>Runs the game once in a virtual display of that size and reads its report.</summary>
    private static GameReport? RunGame(string game, string scene, int width, int height, double seconds, bool uncapped)
    {
        var folder = Directory.CreateTempSubdirectory("singletrack-frames-").FullName;
        try
        {
            // Doubled braces are literal ones, so an uncapped run writes
            // {"version":1,"values":{"[GAME] FrameRate":{"type":"int","value":3}}}.
            File.WriteAllText(
                Path.Combine(folder, "prefs.json"),
                $"{{\"version\":1,\"values\":{{\"{FrameRateKey}\":{{\"type\":\"int\",\"value\":{(uncapped ? 3 : 2)}}}}}}}");
            var report = Path.Combine(folder, "report.json");
            var time = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // With -a, xvfb-run picks a free display number. Screen and window get the same size,
            // so the window fills the display.
            var code = Run(
                "xvfb-run",
                ["-a", "-s", $"-screen 0 {width}x{height}x24", "dotnet", game, "--data-dir", folder, "--scene", scene, "--autopilot", "--window", $"{width}x{height}", "--seconds", time, "--report", report],
                out var log);
            // An exit code of 0 without a report counts as a failure too.
            if (code != 0 || !File.Exists(report))
            {
                Console.Error.WriteLine($"frames: {scene} at {width}x{height} did not run (exit {code}):\n{log}");
                return null;
            }

            return Read(File.ReadAllText(report));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static GameReport Read(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var r = doc.RootElement;
        // Startup figures are optional and read as -1 when absent, while a missing frame or step
        // figure makes GetProperty throw.
        double Startup(string name) => r.TryGetProperty("startup", out var s) && s.TryGetProperty(name, out var v) ? v.GetDouble() : -1;
        return new GameReport(
            r.GetProperty("frames").GetInt64(),
            r.GetProperty("frame_ms_p50").GetDouble(),
            r.GetProperty("frame_ms_p99").GetDouble(),
            r.GetProperty("step_ms_p50").GetDouble(),
            Startup("process_to_main_ms"),
            Startup("window_ms"),
            Startup("scene_build_ms"),
            Startup("first_frame_ms"),
            Startup("process_to_first_frame_ms"));
    }

    /// <summary>
    /// Waits for the process to end and gives its exit code; the log is all of stdout followed by
    /// all of stderr, not interleaved by time.
    /// </summary>
    internal static int Run(string file, IEnumerable<string> args, out string log)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList keeps each argument whole, so a scene name with spaces needs no quoting.
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Stderr is drained in the background while stdout is read. Read one after the other, a
        // child that fills the stderr pipe would block and stdout would never end.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        log = stdout + stderr.Result;
        return process.ExitCode;
    }
}
