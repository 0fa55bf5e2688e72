using System.Diagnostics;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Replay;

namespace Singletrack.Bench;

/// <summary>
/// Replay budgets: file size per minute of riding (budget 64 KB) and the cost of ending a recording
/// and writing its file at the finish (budget 5 ms), plus the per-step sampling cost and allocations.
/// </summary>
internal static class ReplaySuite
{
    private const int StepsPerMinute = 3000;

    public static int Run(string[] args)
    {
        var minutes = args.Contains("--quick") ? 1 : args.Length > 0 && int.TryParse(args[0], out var m) ? m : 3;
        var folder = Directory.CreateTempSubdirectory("replay-bench-").FullName;
        try
        {
            foreach (var bones in new[] { 0, 20 })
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
            runtime.Scenes.Register("bench", 0, s => bike = BuildBike(s, bones));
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
        Console.WriteLine($"replay  bones={bones,2}  {bytes / 1024.0 / minutes,6:F1} KB per minute (budget 64)  " +
            $"finish+write median {finishMs[finishMs.Count / 2]:F2} ms, worst {finishMs[^1]:F2} ms (budget 5)  " +
            $"frame with sampling {sampleNs / 1000:F1} us  allocated while riding {allocated / 1024.0:F0} KB");
    }

    private static ReplayObject BuildBike(Scene scene, int bones)
    {
        var bike = scene.CreateObject("Bike");
        var rec = bike.AddComponent<ReplayObject>();
        var parts = new List<Transform>();
        foreach (var name in new[] { "FrontWheel", "RearWheel" })
        {
            var w = bike.CreateChild(name);
            parts.Add(w.Transform);
            rec.AddPart(w.Transform);
        }

        for (var i = 0; i < bones; i++)
        {
            var b = bike.CreateChild("Bone" + i);
            parts.Add(b.Transform);
            rec.AddPart(b.Transform);
        }

        bike.AddComponent<BumpyRide>().Parts = [.. parts];
        return rec;
    }

    /// <summary>
    /// A downhill ride: speed, heading, pitch and roll wander smoothly, the ground adds small bumps and
    /// the solver a little jitter, the wheels spin with the speed and bob on their suspension, and the
    /// rider's bones sway.
    /// </summary>
    private sealed class BumpyRide : Behaviour
    {
        public Transform[] Parts = [];
        private readonly GameRandom random = new(7);
        private Vector3 position = new(1000, 300, 800);
        private float heading;
        private float turn;
        private float pitch;
        private float roll;
        private float spin;
        private float speed = 8f;
        private float bump;

        protected internal override void FixedUpdate()
        {
            var dt = Time.FixedDeltaTime;
            var t = (float)Time.FixedElapsed;
            speed = Math.Clamp(speed + random.Range(-0.05f, 0.05f), 2f, 16f);
            turn = (turn * 0.98f) + random.Range(-0.002f, 0.002f);
            heading += turn;
            pitch = (pitch * 0.95f) + random.Range(-0.002f, 0.002f);
            roll = (roll * 0.95f) + random.Range(-0.003f, 0.003f) - (turn * 0.05f);
            bump = (bump * 0.9f) + random.Range(-0.004f, 0.004f);
            position += new Vector3(MathF.Sin(heading), -0.15f, MathF.Cos(heading)) * speed * dt;
            var jitter = new Vector3(random.Range(-0.0005f, 0.0005f), bump, random.Range(-0.0005f, 0.0005f));
            Transform.SetPositionAndRotation(position + jitter, Quaternion.CreateFromYawPitchRoll(heading, pitch, roll));
            spin += speed / 0.35f * dt;
            for (var i = 0; i < Parts.Length; i++)
            {
                var p = Parts[i];
                if (i < 2)
                    p.SetLocalPositionAndRotation(new Vector3(0, 0.35f + (bump * 0.5f), i == 0 ? 0.6f : -0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin));
                else
                    p.LocalRotation = Quaternion.CreateFromYawPitchRoll((0.2f * MathF.Sin((t * 1.3f) + i)) + (roll * 2f), 0.1f * MathF.Sin((t * 0.7f) + i) + pitch, 0);
            }
        }
    }
}
