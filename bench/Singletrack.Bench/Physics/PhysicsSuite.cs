/*
 * Measures the physics engine and prints the figures as one JSON line in quick mode, or hands over
 * to BenchmarkDotNet otherwise. Run calls one Measure method per figure group and collects the
 * results by name. Each method builds and disposes its own world, so no simulation state passes
 * between them, though most share the one mountain terrain. Times are sorted and read by index,
 * which keeps a few slow samples from shifting the median.
 */
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Singletrack.Bench.Physics;

/// <summary>
/// Physics figures: a bike riding the full-size terrain, the same with a 15-body ragdoll tumbling on it,
/// downward ray casts, and building the terrain's collision data.
/// </summary>
internal static class PhysicsSuite
{
    public static int Run(string[] args)
    {
        if (!args.Contains("--quick"))
        {
            BenchmarkRunner.Run<PhysicsBenchmarks>(args: args);
            return 0;
        }

        var (buildMs, buildMb) = MeasureTerrainBuild();
        var terrain = BenchTerrain.Mountain;
        var bike = MeasureSteps(terrain, ragdoll: false, steps: 3000);
        // Fewer steps than for the bike alone, so the ragdoll's p99 rests on just 150 samples.
        var ragdoll = MeasureSteps(terrain, ragdoll: true, steps: 150);
        var ray = MeasureRays(terrain);
        var longRay = MeasureLongRays(terrain);
        var (mountainStep, mountainColliders) = MeasureMountainScene();
        var figures = new (string Name, double Value)[]
        {
            ("bike_step_ms_p50", bike.P50),
            ("bike_step_ms_p99", bike.P99),
            ("ragdoll_step_ms_p50", ragdoll.P50),
            ("ragdoll_step_ms_p99", ragdoll.P99),
            ("bike_step_alloc_bytes", bike.BytesPerStep),
            ("ragdoll_step_alloc_bytes", ragdoll.BytesPerStep),
            ("raycast_us_p50", ray),
            ("raycast_long_us_p50", longRay),
            ("terrain_build_ms", buildMs),
            ("terrain_mb", buildMb),
            ("mountain_physics_step_ms_p50", mountainStep),
            ("mountain_colliders", mountainColliders),
        };
        // The invariant culture keeps the decimal point that JSON needs. At most four decimals are
        // written: 0.12346 becomes 0.1235.
        var json = string.Join(", ", figures.Select(f => $"\"{f.Name}\": {f.Value.ToString("0.####", CultureInfo.InvariantCulture)}"));
        Console.WriteLine("{ " + json + " }");
        return 0;
    }

    /// <summary>Time and managed memory to make the 2048 m terrain's height map and its collision.</summary>
    private static (double Ms, double Mb) MeasureTerrainBuild()
    {
        GC.Collect();
        // Counts what this thread allocates, including garbage already dropped, so the figure is
        // not the memory still held; work on other threads is not in it.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        var data = BenchTerrain.Build();
        using var rig = new BenchScene(data, ragdoll: false);
        // The ray makes the world answer a query before the clock stops, so any collision work
        // left until first use is counted.
        rig.Physics.Raycast(new System.Numerics.Vector3(1000, 2000, 1000), -System.Numerics.Vector3.UnitY, out _);
        var ms = sw.Elapsed.TotalMilliseconds;
        var mb = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (1024.0 * 1024.0);
        return (ms, mb);
    }

    private static (double P50, double P99, double BytesPerStep) MeasureSteps(Singletrack.Engine.Terrain.TerrainData terrain, bool ragdoll, int steps)
    {
        using var rig = new BenchScene(terrain, ragdoll);
        // A hundred untimed steps let the code warm up and the bike land.
        for (var i = 0; i < 100; i++)
            rig.Step();
        var times = new double[steps];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            // Drive stays outside the timed span, so only the solver's step is measured. The
            // allocation count spans the whole loop, Drive included.
            rig.Drive();
            var t = Stopwatch.GetTimestamp();
            rig.Physics.Step(BenchScene.Dt);
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)steps;
        Array.Sort(times);
        // With 3000 sorted steps the median is index 1500 and p99 is index 2970; with 150 they are
        // 75 and 148.
        return (times[steps / 2], times[(int)(steps * 0.99)], bytes);
    }

    /// <summary>The physics step alone in the open mountain scene, with all its scenery, bike and rider.</summary>
    private static (double StepMs, double Colliders) MeasureMountainScene()
    {
        using var runtime = new Singletrack.Engine.Runtime();
        Singletrack.World.Scenes.SceneRegistry.RegisterAll(runtime);
        var scene = runtime.Scenes.LoadNow("01 Trail Map");
        // Two simulated seconds of full frames let the scene start and settle. The timed loop then
        // steps the physics directly, without runtime.Frame.
        for (var i = 0; i < 100; i++)
            runtime.Frame(BenchScene.Dt);
        var physics = scene.Physics;
        var times = new double[500];
        for (var i = 0; i < times.Length; i++)
        {
            var t = Stopwatch.GetTimestamp();
            physics.Step(BenchScene.Dt);
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        Array.Sort(times);
        return (times[times.Length / 2], physics.Colliders.Count);
    }

    /// <summary>Rays skimming 2 m above the surface in any horizontal direction, unbounded (camera sight lines).</summary>
    private static double MeasureLongRays(Singletrack.Engine.Terrain.TerrainData terrain)
    {
        using var rig = new BenchScene(terrain, ragdoll: false);
        // A fixed seed gives the same rays on each run, so figures can be compared.
        var random = new Random(11);
        var samples = new double[2000];
        for (var s = 0; s < samples.Length; s++)
        {
            // Origins lie between 24 and 2024, inside the 2048 map, where GetHeight has ground to
            // read.
            var x = (random.NextSingle() * 2000f) + 24f;
            var z = (random.NextSingle() * 2000f) + 24f;
            var origin = new System.Numerics.Vector3(x, terrain.GetHeight(x, z) + 2f, z);
            var angle = random.NextSingle() * MathF.Tau;
            // The slight fall of 0.01 would take 200 m to drop the 2 m to level ground, so rays
            // travel far before they hit or leave the map.
            var direction = new System.Numerics.Vector3(MathF.Cos(angle), -0.01f, MathF.Sin(angle));
            var t = Stopwatch.GetTimestamp();
            rig.Physics.Raycast(origin, direction, out _);
            samples[s] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
        }

        Array.Sort(samples);
        return samples[samples.Length / 2];
    }

    /// <summary>
    /// Gives microseconds per downward ray, as the median of 200 batch averages. One ray is too
    /// brief to time well alone, so 1000 are timed together and the total divided.
    /// </summary>
    private static double MeasureRays(Singletrack.Engine.Terrain.TerrainData terrain)
    {
        using var rig = new BenchScene(terrain, ragdoll: false);
        var random = new Random(7);
        const int batch = 1000;
        var points = new System.Numerics.Vector3[batch];
        var samples = new double[200];
        for (var s = 0; s < samples.Length; s++)
        {
            // Points are drawn before the clock starts, which keeps the random numbers out of the
            // timing. A height of 1500 clears the peak, about 475 at most, and a length of 3000
            // reaches past the lowest ground.
            for (var i = 0; i < batch; i++)
                points[i] = new System.Numerics.Vector3(random.NextSingle() * 2040f + 4f, 1500f, random.NextSingle() * 2040f + 4f);
            var t = Stopwatch.GetTimestamp();
            for (var i = 0; i < batch; i++)
                rig.Physics.Raycast(points[i], -System.Numerics.Vector3.UnitY, out _, 3000f);
            samples[s] = Stopwatch.GetElapsedTime(t).TotalMicroseconds / batch;
        }

        Array.Sort(samples);
        return samples[samples.Length / 2];
    }
}
