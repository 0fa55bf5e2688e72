using System.Globalization;
using System.Text;
using System.Text.Json;
using Singletrack.Game.App;

namespace Singletrack.Bench;

/// <summary>
/// Headless ride speed: every race trail ridden to its finish by the built-in rider, one process each
/// and one data folder for all (as a player's would be), in simulated seconds per wall second after the
/// start-up (the first frame, which builds and starts the scene, is left out). One JSON line: per trail
/// and overall (all simulated seconds over all wall seconds). Quick mode rides the trails once, the full
/// suite three times and keeps each trail's median.
/// </summary>
internal static class HeadlessSuite
{
    private sealed record Ride(string Scene, double GameSeconds, double RideWall, double StepP50, double FrameP50)
    {
        public double Speed => RideWall > 0 ? GameSeconds / RideWall : 0;
    }

    public static int Run(string[] args)
    {
        var passes = args.Contains("--quick") ? 1 : 3;
        var game = BuildGame();
        if (game == null)
            return 1;
        var folder = Directory.CreateTempSubdirectory("singletrack-headless-").FullName;
        try
        {
            var rides = new List<Ride>[GameScenes.Races.Length];
            for (var pass = 0; pass < passes; pass++)
            {
                for (var i = 0; i < rides.Length; i++)
                {
                    if (RideOnce(game, GameScenes.Races[i], folder) is not { } ride)
                        return 1;
                    (rides[i] ??= []).Add(ride);
                }
            }

            Console.WriteLine(Json([.. rides.Select(r => r.OrderBy(x => x.Speed).ElementAt(r.Count / 2))]));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Json(IReadOnlyList<Ride> rides)
    {
        var json = new StringBuilder();
        var game = rides.Sum(r => r.GameSeconds);
        var wall = rides.Sum(r => r.RideWall);
        json.Append(CultureInfo.InvariantCulture, $"{{\"suite\":\"headless\",\"game_seconds\":{game:0.0},\"ride_wall_seconds\":{wall:0.000},\"speed\":{game / wall:0},\"trails\":[");
        for (var i = 0; i < rides.Count; i++)
        {
            var r = rides[i];
            json.Append(i == 0 ? "" : ",");
            json.Append(CultureInfo.InvariantCulture, $"{{\"scene\":\"{r.Scene}\",\"game_seconds\":{r.GameSeconds:0.00},\"ride_wall_seconds\":{r.RideWall:0.0000},\"speed\":{r.Speed:0},\"step_ms_p50\":{r.StepP50:0.0000},\"frame_ms_p50\":{r.FrameP50:0.000}}}");
        }

        json.Append("]}");
        return json.ToString();
    }

    private static Ride? RideOnce(string game, string scene, string folder)
    {
        var code = FramesSuite.Run("dotnet", [game, "--headless", "--data-dir", folder, "--scene", scene, "--autopilot", "--until-finish", "--report", "-"], out var log);
        var start = log.IndexOf('{', StringComparison.Ordinal);
        if (code != 0 || start < 0)
        {
            Console.Error.WriteLine($"headless: {scene} did not run (exit {code}):\n{log}");
            return null;
        }

        using var doc = JsonDocument.Parse(log[start..log.LastIndexOf('}')] + "}");
        var r = doc.RootElement;
        return new Ride(
            scene,
            r.GetProperty("game_seconds").GetDouble(),
            r.GetProperty("ride_wall_seconds").GetDouble(),
            r.GetProperty("step_ms_p50").GetDouble(),
            r.GetProperty("frame_ms_p50").GetDouble());
    }

    // The game as the tests and the sweep run it: the release build, compiled ahead.
    private static string? BuildGame()
    {
        var root = FramesSuite.RepositoryRoot();
        if (root == null)
        {
            Console.Error.WriteLine("headless: the repository was not found above the bench");
            return null;
        }

        var project = Path.Combine(root, "src", "Singletrack");
        if (FramesSuite.Run("dotnet", ["build", "-c", "Release", "-v", "q", project], out var log) != 0)
        {
            Console.Error.WriteLine($"headless: the game did not build:\n{log}");
            return null;
        }

        var game = Path.Combine(project, "bin", "Release", "net10.0", "linux-x64", "Singletrack.dll");
        return File.Exists(game) ? game : Path.Combine(project, "bin", "Release", "net10.0", "Singletrack.dll");
    }
}
