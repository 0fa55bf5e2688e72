using System.Numerics;
using Singletrack.Engine;
using Singletrack.World.Mountain;

namespace Singletrack.World.Tests.Mountain;

/// <summary>Trunks and boulders far from any trail are solid wherever the rider goes, from a small pool of capsules.</summary>
public sealed class PlantSolidsTests
{
    [Fact]
    public void The_trunks_around_the_rider_are_solid_and_follow_it_through_the_forest()
    {
        using var runtime = new Runtime();
        PlantSolids solids = null!;
        Transform rider = null!;
        runtime.Scenes.Register("wood", 0, scene =>
        {
            rider = scene.CreateObject("Rider").Transform;
            solids = scene.CreateObject("Trunks").AddComponent<PlantSolids>();
            solids.Follow = rider;
            // A row of trunks every 5 m along Z, a kilometre long: far more than the pool holds.
            for (var z = 0; z <= 1000; z += 5)
                solids.Add(new Vector3(2f, 0f, z), 0.35f, 6f);
        });
        runtime.Scenes.LoadNow("wood");
        var runner = new HeadlessRunner(runtime);
        var physics = runtime.ActiveScene!.Physics;

        foreach (var z in new[] { 0f, 500f, 990f })
        {
            rider.Position = new Vector3(0f, 1f, z);
            runner.RunFrames(6);
            Assert.All(solids.Solid, p => Assert.InRange(MathF.Abs(p.Z - z), 0f, PlantSolids.Reach));
            Assert.Contains(solids.Solid, p => MathF.Abs(p.Z - z) < 5f);

            // Riding sideways into the nearest trunk meets it.
            var nearest = solids.Solid.OrderBy(p => MathF.Abs(p.Z - z)).First();
            var hit = physics.Raycast(new Vector3(-3f, 1f, nearest.Z), Vector3.UnitX, out var found, 10f);
            Assert.True(hit, $"no trunk at z {nearest.Z}");
            Assert.InRange(found.Distance, 4.6f, 4.7f);
        }
    }
}
