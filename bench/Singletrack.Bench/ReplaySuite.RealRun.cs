/*
 * Measures what a recorded race costs on real trails, in file size per minute and in time to end a
 * recording. For each trail the autopilot rides a freshly loaded scene to the start gate, where a
 * second "twin" recording of the same set begins, and on to the finish, where only the stopping of
 * the twin is timed. The size comes from the file the race itself leaves in the round's data
 * folder. One line per trail reports the median and worst finish times.
 */
using System.Diagnostics;
using System.Globalization;
using Singletrack.Engine;
using Singletrack.Engine.Replay;
using Singletrack.Engine.Storage;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack.Bench;

internal static partial class ReplaySuite
{
    private const string Race = "01 Little Ridge";

    /// <summary>Other trails the full suite rides once each, for the size on rougher ground.</summary>
    private static readonly string[] MoreRaces = ["03 Swampy Bottoms", "06 Big Ridge", "07 Stone Cold", "10 Drunk Monkey"];

    /// <summary>
    /// Full autopilot runs from fresh data folders. The run's own file gives the size; a second recording
    /// of the same set, begun with the run and ended right after the finish, gives the finish cost.
    /// </summary>
    private static void RealRuns(string folder, int rounds, bool quick)
    {
        RealRuns(folder, Race, rounds);
        if (quick)
            return;
        foreach (var race in MoreRaces)
            RealRuns(folder, race, 1);
    }

    private static void RealRuns(string folder, string race, int rounds)
    {
        var finishMs = new List<double>();
        var kbPerMinute = 0.0;
        var runSeconds = 0f;
        var tracks = 0;
        // The bound is inclusive. With rounds = 12 there are 13 rides and ride 0 is dropped,
        // leaving 12 figures; with rounds = 1 there are two rides and both count.
        for (var round = 0; round <= rounds; round++)
        {
            var data = Path.Combine(folder, $"{race} {round}");
            Directory.CreateDirectory(data);
            using var runtime = new Runtime(PrefStore.Open(data));
            runtime.DataFolder = new DataFolder(data);
            SceneRegistry.RegisterAll(runtime);
            runtime.Scenes.LoadNow(race);
            var scene = runtime.ActiveScene!;
            Autopilot.Attach(scene, MountainData.Shared.TrailLineOf(race)!);
            var timer = timerCode.Of(scene)!;
            var runner = new HeadlessRunner(runtime);
            if (!runner.RunUntil(() => timer.goTime, 60))
                throw new InvalidOperationException("the autopilot never reached the start gate");
            // The twin may start only once goTime is set, so that it covers the same stretch as
            // the race's own recording.
            var manager = ReplayManager.Of(scene);
            var target = new ReplayFileTarget(Path.Combine(data, "twin.replay"));
            var twin = manager.BeginRecording(target, timer.recordScene!);
            if (!runner.RunUntil(() => RunReport.HasFinished(scene), 400))
            {
                Console.WriteLine($"replay  real run \"{race}\": the autopilot never reached the finish");
                // Leaves without a summary line for this trail; the caller still goes on to the
                // next one.
                return;
            }

            var t0 = Stopwatch.GetTimestamp();
            manager.StopRecording(ref twin);
            var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // The first round warms the JIT up and is not counted.
            if (round == 0 && rounds > 1)
                continue;
            finishMs.Add(ms);
            // These figures are overwritten each round, so the last ride's are printed. A 120 KB
            // file over 90 s gives 120 / 1.5 = 80 KB per minute.
            var best = new FileInfo(Path.Combine(data, timer.trailName + ".replay"));
            runSeconds = timer.lastTime;
            kbPerMinute = best.Length / 1024.0 / (runSeconds / 60.0);
            tracks = timer.playerCar!.Parts.Count + 1;
        }

        finishMs.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay  real run \"{race}\" {runSeconds:F2} s, {tracks} tracks: {kbPerMinute,5:F1} KB per minute (budget 64)  " +
            $"finish+write median {finishMs[finishMs.Count / 2]:F2} ms, worst {finishMs[^1]:F2} ms over {finishMs.Count} runs (budget 5)"));
    }
}
