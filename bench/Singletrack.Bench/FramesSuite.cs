using System.Globalization;
using System.Text;

namespace Singletrack.Bench;

/// <summary>
/// The game in its window under a virtual display: frame times of the main menu, the downhill menu, a
/// race and the open mountain at 1280x720 and 1920x1080 with no frame cap, the fixed step in the window,
/// and where a cold start goes (process start to the race's first frame, with the 62 cap). One JSON line.
/// </summary>
/// <remarks>
/// Every figure comes from the game's own report, one process per run. The machine's load average goes
/// with the figures: on a busy machine the software renderer's threads wait their turn.
/// </remarks>
internal static partial class FramesSuite
{
    private const string Race = "06 Big Ridge";

    private static readonly string[] Scenes = ["00 Main Menu", "00 Downhill Menu", Race, "01 Trail Map"];

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public static int Run(string[] args)
    {
        var quick = args.Contains("--quick");
        var game = BuildGame();
        if (game == null)
            return 1;
        var seconds = quick ? 5 : 15;
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{\"suite\":\"frames\",\"load_avg\":{LoadAverage():0.0},\"scenes\":[");
        var first = true;
        foreach (var (w, h) in Sizes)
        {
            foreach (var scene in Scenes)
            {
                if (RunGame(game, scene, w, h, seconds, uncapped: true) is not { } report)
                    return 1;
                json.Append(first ? "" : ",");
                first = false;
                json.Append(CultureInfo.InvariantCulture, $"{{\"scene\":\"{scene}\",\"size\":\"{w}x{h}\",\"frames\":{report.Frames},\"fps\":{report.Fps:0.0},\"frame_ms_p50\":{report.FrameP50:0.00},\"frame_ms_p99\":{report.FrameP99:0.00},\"step_ms_p50\":{report.StepP50:0.0000}}}");
            }
        }

        json.Append("],");
        if (!AppendColdStart(json, game, quick ? 3 : 7))
            return 1;
        json.Append(CultureInfo.InvariantCulture, $",\"load_avg_after\":{LoadAverage():0.0}}}");
        Console.WriteLine(json.ToString());
        return 0;
    }

    // The median of each part of the start over several fresh processes, and the capped race's frames.
    private static bool AppendColdStart(StringBuilder json, string game, int runs)
    {
        var starts = new List<GameReport>();
        for (var i = 0; i < runs; i++)
        {
            if (RunGame(game, Race, 1280, 720, 8, uncapped: false) is not { } report)
                return false;
            starts.Add(report);
        }

        double Median(Func<GameReport, double> figure)
        {
            var values = starts.Select(figure).Order().ToArray();
            return values[values.Length / 2];
        }

        json.Append(CultureInfo.InvariantCulture, $"\"race_capped\":{{\"frame_ms_p50\":{Median(r => r.FrameP50):0.00},\"frame_ms_p99\":{Median(r => r.FrameP99):0.00},\"step_ms_p50\":{Median(r => r.StepP50):0.0000}}},");
        json.Append(CultureInfo.InvariantCulture, $"\"cold_start\":{{\"runs\":{runs},\"process_to_main_ms\":{Median(r => r.ToMain):0},\"window_ms\":{Median(r => r.Window):0},\"scene_build_ms\":{Median(r => r.Build):0},\"first_frame_ms\":{Median(r => r.FirstFrame):0},\"process_to_first_frame_ms\":{Median(r => r.ToFirstFrame):0}}}");
        return true;
    }

    private static double LoadAverage()
    {
        try
        {
            var text = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(text, CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return -1;
        }
    }
}
