using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Singletrack.Engine;

namespace Singletrack;

/// <summary>The JSON summary written at exit by --report.</summary>
internal static class Report
{
    public static void Write(Runtime runtime, double wallSeconds, string path)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", runtime.ActiveScene?.Name ?? "");
            json.WriteNumber("game_seconds", Math.Round(runtime.Time.Elapsed, 3));
            json.WriteNumber("wall_seconds", Math.Round(wallSeconds, 3));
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
            using (var process = Process.GetCurrentProcess())
                json.WriteNumber("peak_working_set_mb", process.PeakWorkingSet64 / (1024 * 1024));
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
            return;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllText(path, text + Environment.NewLine);
    }
}
