/*
 * Times single physics steps, one ray and the terrain build. Setup makes two scenes on the shared
 * mountain, and the step benchmarks keep advancing them, so each call starts from the state the
 * last one left.
 */
using BenchmarkDotNet.Attributes;

namespace Singletrack.Bench.Physics;

/// <summary>The full run of the physics figures under BenchmarkDotNet.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private BenchScene? bike;
    private BenchScene? ragdoll;

    [GlobalSetup]
    public void Setup()
    {
        bike = new BenchScene(BenchTerrain.Mountain, ragdoll: false);
        ragdoll = new BenchScene(BenchTerrain.Mountain, ragdoll: true);
        // Fifty steps take both scenes past their first contacts before anything is timed.
        for (var i = 0; i < 50; i++)
        {
            bike.Step();
            ragdoll.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bike?.Dispose();
        ragdoll?.Dispose();
    }

    [Benchmark]
    public void BikeStep() => bike!.Step();

    [Benchmark]
    public void BikeAndRagdollStep() => ragdoll!.Step();

    [Benchmark]
    public bool DownwardRay() => bike!.Physics.Raycast(new System.Numerics.Vector3(812.5f, 1500f, 1201.25f), -System.Numerics.Vector3.UnitY, out _, 3000f);

    [Benchmark]
    public object TerrainBuild() => BenchTerrain.Build();
}
