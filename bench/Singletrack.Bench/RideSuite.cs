using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Bench;

/// <summary>
/// The whole fixed step of a ride scene (every behaviour plus physics) while the autopilot rides the
/// fixture course and the terrain descent, and how much faster than real time a headless ride runs.
/// One JSON line.
/// </summary>
internal static class RideSuite
{
    public static int Run(bool quick)
    {
        var course = Measure(quick, RideFixture.SceneName, RideFixture.Build, RideFixture.CoursePath);
        var terrain = Measure(quick, TerrainFixture.SceneName, TerrainFixture.Build, TerrainFixture.Path);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"suite\":\"ride\",\"ride_step_ms_p50\":{course.StepP50:0.0000},\"realtime_factor\":{course.Factor:0.0},\"terrain_ride_step_ms_p50\":{terrain.StepP50:0.0000},\"terrain_realtime_factor\":{terrain.Factor:0.0},\"crashes\":{course.Crashes + terrain.Crashes}}}"));
        return 0;
    }

    private static (double StepP50, double Factor, int Crashes) Measure(bool quick, string name, SceneBuilder build, IReadOnlyList<Vector3> path)
    {
        var rides = quick ? 1 : 5;
        var seconds = quick ? 20.0 : 40.0;
        var steps = new List<double>();
        var gameSeconds = 0.0;
        var wallSeconds = 0.0;
        var crashes = 0;

        // A first ride only warms the JIT up; its figures are dropped.
        for (var i = -1; i < rides; i++)
        {
            using var runtime = new Runtime();
            runtime.Scenes.Register(name, 901, build);
            runtime.Scenes.LoadNow(name);
            Autopilot.Attach(runtime.ActiveScene!, path);
            var runner = new HeadlessRunner(runtime);

            // Warm up the JIT and the physics caches before measuring.
            runner.RunSeconds(2.0);
            runtime.Stats.Clear();
            var start = Stopwatch.GetTimestamp();
            runner.RunSeconds(seconds);
            var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (i < 0)
                continue;
            wallSeconds += wall;
            gameSeconds += seconds;
            steps.Add(runtime.Stats.StepPercentile(50));
            crashes += RideReport.From(runtime.ActiveScene!)?.Crashes ?? 0;
        }

        steps.Sort();
        return (steps[steps.Count / 2], gameSeconds / wallSeconds, crashes);
    }
}
