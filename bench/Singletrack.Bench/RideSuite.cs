using System.Diagnostics;
using System.Globalization;
using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Bench;

/// <summary>
/// The whole fixed step of a ride scene (every behaviour plus physics) while the autopilot rides the
/// fixture course, and how much faster than real time a headless ride runs. One JSON line.
/// </summary>
internal static class RideSuite
{
    public static int Run(bool quick)
    {
        var rides = quick ? 1 : 5;
        var seconds = quick ? 30.0 : 60.0;
        var steps = new List<double>();
        var gameSeconds = 0.0;
        var wallSeconds = 0.0;
        var crashes = 0;
        for (var i = 0; i < rides; i++)
        {
            using var runtime = new Runtime();
            runtime.Scenes.Register(RideFixture.SceneName, 901, RideFixture.Build);
            runtime.Scenes.LoadNow(RideFixture.SceneName);
            Autopilot.Attach(runtime.ActiveScene!, RideFixture.CoursePath);
            var runner = new HeadlessRunner(runtime);

            // Warm up the JIT and the physics caches before measuring.
            runner.RunSeconds(2.0);
            runtime.Stats.Clear();
            var start = Stopwatch.GetTimestamp();
            runner.RunSeconds(seconds);
            wallSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
            gameSeconds += seconds;
            steps.Add(runtime.Stats.StepPercentile(50));
            crashes += RideReport.From(runtime.ActiveScene!)?.Crashes ?? 0;
        }

        steps.Sort();
        var p50 = steps[steps.Count / 2];
        var factor = gameSeconds / wallSeconds;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"suite\":\"ride\",\"ride_step_ms_p50\":{p50:0.0000},\"realtime_factor\":{factor:0.0},\"rides\":{rides},\"crashes\":{crashes}}}"));
        return 0;
    }
}
