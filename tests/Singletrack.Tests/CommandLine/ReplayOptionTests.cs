/*
 * Plays the game twice in the test process on one data folder: first an autopilot race, then a
 * replay of what that race stored. Run returns each report as a JSON element, and the test
 * compares the two for duration and final bike position. The order matters, because a replay is
 * refused while the folder holds no finished run of the trail.
 */
using System.Numerics;
using System.Text.Json;

namespace Singletrack.Tests.CommandLine;

/// <summary>--replay watches the best run an autopilot run left in the data folder, headless, to its end.</summary>
public sealed class ReplayOptionTests
{
    [Fact]
    public void The_theatre_plays_the_autopilots_best_run_to_the_finish_where_the_run_ended()
    {
        var dir = Directory.CreateTempSubdirectory("st-replay-").FullName;
        try
        {
            var race = Run(dir, "--scene", "01 Little Ridge", "--autopilot");
            var watched = Run(dir, "--replay", "01 Little Ridge", "--replay-camera", "trackside");

            var time = race.GetProperty("run").GetProperty("time").GetDouble();
            var replay = watched.GetProperty("replay");
            Assert.Equal("Little Ridge", replay.GetProperty("trail").GetString());
            Assert.Equal("trackside", replay.GetProperty("camera").GetString());
            Assert.InRange(replay.GetProperty("duration").GetDouble(), time - 0.05, time + 0.05);
            // The playback clock standing exactly at the duration shows that the replay ran to its
            // end and did not stop short.
            Assert.Equal(replay.GetProperty("duration").GetDouble(), replay.GetProperty("time").GetDouble());
            // Watching a replay must not start a run of its own.
            Assert.False(watched.GetProperty("run").GetProperty("started").GetBoolean());
            Assert.InRange(Vector3.Distance(Position(race), Position(watched)), 0f, 1f);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Each call writes the same report.json, so a later run replaces the earlier report; the
    /// caller keeps the returned element instead of the file.
    /// </summary>
    private static JsonElement Run(string dir, params string[] args)
    {
        var report = Path.Combine(dir, "report.json");
        var options = Singletrack.CommandLine.Parse(["--headless", "--until-finish", "--data-dir", dir, "--report", report, .. args], out var error)!;
        Assert.Null(error);
        Assert.Equal(0, GameLauncher.Run(options));
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // Cloned because the element would otherwise become unusable once its document is disposed
        // on return.
        return json.RootElement.Clone();
    }

    /// <summary>
    /// Reads the bike's final position from the report's x, y, z array.
    /// </summary>
    private static Vector3 Position(JsonElement report)
    {
        var p = report.GetProperty("bike").GetProperty("position").EnumerateArray().Select(e => (float)e.GetDouble()).ToArray();
        return new Vector3(p[0], p[1], p[2]);
    }
}
