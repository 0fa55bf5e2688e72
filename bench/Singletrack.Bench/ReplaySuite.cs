using System.Diagnostics;
using System.Globalization;
using Singletrack.Engine;
using Singletrack.Engine.Replay;

namespace Singletrack.Bench;

/// <summary>
/// Replay budgets: file size per minute of riding (budget 64 KB) and the cost of ending a recording
/// and writing its file at the finish (budget 5 ms). First real runs: the autopilot rides "01 Little
/// Ridge" with the bike and rider recorded as the race records them; then a synthetic bumpy ride that
/// gives the per-step sampling cost and the allocations while riding.
/// </summary>
internal static partial class ReplaySuite
{
    private const int StepsPerMinute = 3000;

    public static int Run(string[] args)
    {
        var quick = args.Contains("--quick");
        var minutes = quick ? 1 : args.Length > 0 && int.TryParse(args[0], out var m) ? m : 3;
        var folder = Directory.CreateTempSubdirectory("replay-bench-").FullName;
        try
        {
            RealRuns(folder, quick ? 5 : 12, quick);
            foreach (var bones in new[] { 0, 15 })
                Measure(folder, minutes, bones);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        return 0;
    }

    private static void Measure(string folder, int minutes, int bones)
    {
        var finishMs = new List<double>();
        long bytes = 0;
        double sampleNs = 0;
        long allocated = 0;
        // The first round warms the JIT up and is not counted.
        for (var round = 0; round < 8; round++)
        {
            using var runtime = new Runtime();
            ReplayObject? bike = null;
            runtime.Scenes.Register("bench", 0, s => bike = BumpyRide.BuildBike(s, bones));
            runtime.Scenes.LoadNow("bench");
            var runner = new HeadlessRunner(runtime);
            runner.RunFrames(2);
            var manager = ReplayManager.Of(runtime.ActiveScene!);
            var target = new ReplayFileTarget(Path.Combine(folder, $"run{bones}.replay"));
            var handle = manager.BeginRecording(target, new ReplayScene(bike!));
            runner.RunFrames(50);
            var alloc0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            runner.RunFrames((StepsPerMinute * minutes) - 50);
            var rideTicks = Stopwatch.GetElapsedTime(t0).TotalNanoseconds;
            allocated = GC.GetAllocatedBytesForCurrentThread() - alloc0;
            var t1 = Stopwatch.GetTimestamp();
            manager.StopRecording(ref handle);
            if (round > 0)
                finishMs.Add(Stopwatch.GetElapsedTime(t1).TotalMilliseconds);
            bytes = target.BytesWritten;
            sampleNs = rideTicks / ((StepsPerMinute * minutes) - 50);
        }

        finishMs.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay  synthetic bones={bones,2}  {bytes / 1024.0 / minutes,6:F1} KB per minute (budget 64)  " +
            $"finish+write median {finishMs[finishMs.Count / 2]:F2} ms, worst {finishMs[^1]:F2} ms (budget 5)  " +
            $"frame with sampling {sampleNs / 1000:F1} us  allocated while riding {allocated / 1024.0:F0} KB"));
    }
}
