/*
 * Builds a JSON summary of a finished session from the runtime's clocks, statistics, scene loads
 * and audio, then sends it to the console or a file. Write opens the root object, adds its own
 * figures and passes the same writer to WriteStartup, WriteAudio and the scene's helpers, which
 * add properties to that open object. The text is complete in memory before any output starts, so
 * an exception while gathering figures leaves an existing report file untouched.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack;

/// <summary>The JSON summary written at exit by --report.</summary>
internal static class Report
{
    /// <summary>Writes the report; false after one line on standard error when the file could not be written.</summary>
    /// <param name="rideWallSeconds">Headless: wall seconds of the loop after its first frame (which builds the first scene).</param>
    public static bool Write(Runtime runtime, double wallSeconds, string path, double? rideWallSeconds = null)
    {
        using var buffer = new MemoryStream();
        // The inner scope matters: disposing the writer flushes its last bytes into the buffer,
        // which is read only after this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", runtime.ActiveScene?.Name ?? "");
            json.WriteNumber("game_seconds", Math.Round(runtime.Time.Elapsed, 3));
            json.WriteNumber("wall_seconds", Math.Round(wallSeconds, 3));
            if (rideWallSeconds is { } ride)
                json.WriteNumber("ride_wall_seconds", Math.Round(ride, 4));
            json.WriteNumber("frames", runtime.Time.FrameCount);
            json.WriteNumber("fixed_steps", runtime.Time.FixedStepCount);
            json.WriteNumber("step_ms_p50", Math.Round(runtime.Stats.StepPercentile(50), 4));
            json.WriteNumber("step_ms_p99", Math.Round(runtime.Stats.StepPercentile(99), 4));
            json.WriteNumber("frame_ms_p50", Math.Round(runtime.Stats.FramePercentile(50), 3));
            json.WriteNumber("frame_ms_p99", Math.Round(runtime.Stats.FramePercentile(99), 3));
            json.WriteStartArray("loads");
            foreach (var load in runtime.Scenes.Loads)
            {
                json.WriteStartObject();
                json.WriteString("scene", load.Scene);
                json.WriteNumber("ms", Math.Round(load.Milliseconds, 1));
                json.WriteEndObject();
            }

            json.WriteEndArray();
            WriteStartup(json, runtime);
            // Integer division drops the fraction, so a peak of 300.9 MiB is reported as 300.
            using (var process = Process.GetCurrentProcess())
                json.WriteNumber("peak_working_set_mb", process.PeakWorkingSet64 / (1024 * 1024));
            WriteAudio(json, runtime);
            // Without an active scene the name above is empty and the scene's own figures are left
            // out.
            if (runtime.ActiveScene != null)
            {
                GameHooks.WriteGameFigures(json, runtime.ActiveScene);
                MountainStart.WriteFigures(json, runtime.ActiveScene);
            }

            json.WriteEndObject();
        }

        var text = Encoding.UTF8.GetString(buffer.ToArray());
        if (path == "-")
        {
            Console.WriteLine(text);
            return true;
        }

        try
        {
            // An existing file is replaced; exceptions other than the two kinds caught below reach
            // the caller.
            File.WriteAllText(path, text + Environment.NewLine);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Singletrack: the report could not be written to {OutputPaths.Shown(path)}: {e.Message}");
            return false;
        }
    }

    private static void WriteAudio(Utf8JsonWriter json, Runtime runtime)
    {
        var audio = runtime.Audio;
        json.WriteStartObject("audio");
        json.WriteNumber("sources_playing_max", audio.SourcesPlayingMax);
        json.WriteNumber("clips", audio.ClipsPlayed);
        json.WriteNumber("mix_ms_p50", Math.Round(audio.MixMsPercentile(50), 4));
        json.WriteEndObject();
    }

    // Where the start went: the runtime's own start, the window, the first scene's build, its first frame.
    private static void WriteStartup(Utf8JsonWriter json, Runtime runtime)
    {
        // The value stays at -1 until a first frame is shown, and then the whole block is omitted.
        if (StartupClock.ToFirstFrameMs < 0)
            return;
        var build = runtime.Scenes.Loads.Count > 0 ? runtime.Scenes.Loads[0].Milliseconds : 0;
        // Without a window the clock holds -1, which would otherwise add a millisecond to the
        // remainder below.
        var window = Math.Max(0, StartupClock.ToWindowMs);
        json.WriteStartObject("startup");
        json.WriteNumber("process_to_main_ms", Math.Round(StartupClock.ToMainMs, 1));
        json.WriteNumber("window_ms", Math.Round(window, 1));
        json.WriteNumber("scene_build_ms", Math.Round(build, 1));
        // The remainder after window and build: 900 ms to the first frame, with 200 for the window
        // and 500 for the build, leaves 200.
        json.WriteNumber("first_frame_ms", Math.Round(StartupClock.ToFirstFrameMs - window - build, 1));
        // The two spans meet at the game's first line, so their sum runs from process start to
        // first frame.
        json.WriteNumber("process_to_first_frame_ms", Math.Round(StartupClock.ToMainMs + StartupClock.ToFirstFrameMs, 1));
        json.WriteEndObject();
    }
}
