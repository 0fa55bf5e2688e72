using System.Diagnostics;
using System.Globalization;
using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Bench;

/// <summary>
/// The whole fixed step of a ride scene (every behaviour plus physics) while the autopilot rides the
/// fixture course, the terrain descent and a real race scene, and how much faster than real time a
/// headless ride runs; and the race scene's step with its frames paced as in the window. One JSON line.
/// </summary>
internal static partial class RideSuite
{
    public static int Run(bool quick)
    {
        var course = MeasureFixture(quick, RideFixture.SceneName, RideFixture.Build, RideFixture.CoursePath);
        var terrain = MeasureFixture(quick, TerrainFixture.SceneName, TerrainFixture.Build, TerrainFixture.Path);
        var race = MeasureRace(quick);
        var paced = MeasurePacedRace(quick);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"suite\":\"ride\",\"ride_step_ms_p50\":{course.StepP50:0.0000},\"realtime_factor\":{course.Factor:0.0},\"terrain_ride_step_ms_p50\":{terrain.StepP50:0.0000},\"terrain_realtime_factor\":{terrain.Factor:0.0},\"ride_scene_step_ms_p50\":{race.StepP50:0.0000},\"ride_scene_realtime_factor\":{race.Factor:0.0},\"ride_scene_paced_step_ms_p50\":{paced.StepP50:0.0000},\"crashes\":{course.Crashes + terrain.Crashes + race.Crashes}}}"));
        return 0;
    }

    private static Figures MeasureFixture(bool quick, string name, SceneBuilder build, IReadOnlyList<System.Numerics.Vector3> path)
    {
        var seconds = quick ? 20.0 : 40.0;
        return Measure(quick, () =>
        {
            var runtime = new Runtime();
            runtime.Scenes.Register(name, 901, build);
            runtime.Scenes.LoadNow(name);
            Autopilot.Attach(runtime.ActiveScene!, path);
            return runtime;
        }, runner =>
        {
            runner.RunSeconds(seconds);
            return seconds;
        });
    }

    /// <summary>
    /// Rides one scene several times, each on a fresh runtime, and gives the median of the rides' median
    /// step and the loop time over wall time of all measured frames. A first ride only warms the JIT up.
    /// </summary>
    private static Figures Measure(bool quick, Func<Runtime> load, Func<HeadlessRunner, double> ride)
    {
        var rides = quick ? 1 : 5;
        var steps = new List<double>();
        var gameSeconds = 0.0;
        var wallSeconds = 0.0;
        var crashes = 0;
        for (var i = -1; i < rides; i++)
        {
            using var runtime = load();
            var runner = new HeadlessRunner(runtime);

            // Warm up the JIT and the physics caches before measuring.
            runner.RunSeconds(2.0);
            runtime.Stats.Clear();
            var start = Stopwatch.GetTimestamp();
            var seconds = ride(runner);
            var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (i < 0)
                continue;
            wallSeconds += wall;
            gameSeconds += seconds;
            steps.Add(runtime.Stats.StepPercentile(50));
            crashes += RideReport.From(runtime.ActiveScene!)?.Crashes ?? 0;
        }

        steps.Sort();
        return new Figures(steps[steps.Count / 2], gameSeconds / wallSeconds, crashes);
    }

    private readonly record struct Figures(double StepP50, double Factor, int Crashes);
}
