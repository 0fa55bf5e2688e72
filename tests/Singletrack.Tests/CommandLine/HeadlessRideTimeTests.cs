/*
 * Runs the game headless for two seconds of riding and compares the timings in its JSON report, so
 * that the time given for the ride leaves out the building of the first scene.
 */
using System.Text.Json;

namespace Singletrack.Tests.CommandLine;

public sealed class HeadlessRideTimeTests
{
    [Fact]
    public void The_headless_report_times_the_ride_without_the_first_scene_build()
    {
        var dir = Directory.CreateTempSubdirectory("st-ride-time-").FullName;
        try
        {
            var report = Path.Combine(dir, "report.json");
            var options = Singletrack.CommandLine.Parse(["--headless", "--seconds", "2", "--data-dir", dir, "--scene", "01 Little Ridge", "--autopilot", "--report", report], out _)!;
            Assert.Equal(0, GameLauncher.Run(options));

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var root = json.RootElement;
            var wall = root.GetProperty("wall_seconds").GetDouble();
            // The load time is in milliseconds, the other two in seconds.
            var build = root.GetProperty("loads")[0].GetProperty("ms").GetDouble() / 1000;
            var ride = root.GetProperty("ride_wall_seconds").GetDouble();
            // With a wall time of 5 s and a build of 3 s, the ride may be at most 2.002 s; the 2
            // ms are slack. The lower bound refuses a ride time of zero.
            Assert.InRange(ride, 1e-4, wall - build + 0.002);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
