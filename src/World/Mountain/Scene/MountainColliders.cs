using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.World.Mountain;

/// <summary>
/// The solid and trigger shapes of the mountain: the terrain, the water volumes, bridge decks and rock slabs,
/// and a capsule for each tree and boulder close to the scene's trail; the rest of the forest turns solid
/// around the rider through a small pool of capsules (<see cref="PlantSolids"/>), which keeps the physics cheap.
/// </summary>
public static class MountainColliders
{
    /// <summary>Trees and boulders this close to a tread's edge are solid.</summary>
    public const float SolidPlantReach = 10f;

    public static void AddTerrain(SceneObject terrain, MountainData mountain)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        ArgumentNullException.ThrowIfNull(mountain);
        terrain.AddComponent(new TerrainCollider { Data = mountain.Terrain });
    }

    public static void AddWaterVolume(SceneObject water, Vector3 centre, Vector3 size) => AddTrigger(water, centre, size);

    /// <summary>A chain of trigger boxes along the stream, each lying along its stretch.</summary>
    public static void AddRiverVolumes(Scene scene, SceneObject river, WaterBodies water, IEnumerable<TrailCourse> trails)
    {
        // No water volume under a bridge: a rider on the deck is not in the stream.
        var crossings = trails.SelectMany(t => t.Features.Where(f => f.Kind == FeatureKind.Bridge)
            .Select(f => (Centre: t.CentreLine[(f.Start + f.End) / 2], Reach: (f.Length * 0.5f) + 8f))).ToList();
        crossings.AddRange(RoadCrossings(water));
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(river);
        ArgumentNullException.ThrowIfNull(water);
        var bed = water.RiverBed;
        const int Stride = 5;
        for (var i = 0; i + Stride < bed.Count; i += Stride)
        {
            var a = bed[i];
            var b = bed[i + Stride];
            var mid = (a + b) * 0.5f;
            if (crossings.Any(c => Vector2.Distance(new Vector2(c.Centre.X, c.Centre.Z), new Vector2(mid.X, mid.Z)) < c.Reach))
                continue;
            var along = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
            var yaw = MathF.Atan2(along.X, along.Z) * EngineMath.Rad2Deg;
            var stretch = scene.CreateObject("River", mid, EngineMath.FromEuler(0f, yaw, 0f), river.Transform);
            stretch.Tag = "River";
            AddTrigger(stretch, new Vector3(0f, 0.2f + (MathF.Abs(a.Y - b.Y) * 0.5f), 0f), new Vector3((WaterTable.RiverHalfWidth * 2f) + 1f, 1f + MathF.Abs(a.Y - b.Y), along.Length() + 1f));
        }
    }

    private static IEnumerable<(Vector3 Centre, float Reach)> RoadCrossings(WaterBodies water)
    {
        foreach (var p in RoadTable.Points)
        {
            if (water.DistanceToRiver(p.X, p.Y) < 40f)
                yield return (new Vector3(p.X, 0f, p.Y), 0f);
        }

        for (var i = 0; i + 1 < RoadTable.Points.Count; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                var p = Vector2.Lerp(RoadTable.Points[i], RoadTable.Points[i + 1], t);
                if (water.IsWater(p.X, p.Y, 3f))
                    yield return (new Vector3(p.X, 0f, p.Y), 10f);
            }
        }
    }

    public static void AddTrigger(SceneObject volume, Vector3 centre, Vector3 size)
    {
        ArgumentNullException.ThrowIfNull(volume);
        volume.AddComponent(new BoxCollider { Center = centre, Size = size, IsTrigger = true });
    }

    public static void AddSolidBox(SceneObject prop, Vector3 centre, Vector3 size)
    {
        ArgumentNullException.ThrowIfNull(prop);
        prop.AddComponent(new BoxCollider { Center = centre, Size = size });
    }

    /// <summary>Capsules for the trunks and boulders near the trails (near the one trail of a race scene).</summary>
    public static void AddPlants(Scene scene, SceneObject plants, MountainData mountain, TrailCourse? focus)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(plants);
        ArgumentNullException.ThrowIfNull(mountain);
        var focusIndex = focus == null ? -1 : mountain.IndexOf(focus);
        var solid = scene.CreateObject("Trunks", plants.Transform);

        // The rest of the forest, off the trail the scene is about, turns solid around the rider as it rides.
        var pool = solid.AddComponent<PlantSolids>();
        foreach (var p in mountain.Vegetation.Plants)
        {
            var (radius, height) = p.Kind switch
            {
                PlantKind.Conifer or PlantKind.Broadleaf => (0.35f, 6f),
                PlantKind.ConiferSmall or PlantKind.BroadleafSmall => (0.2f, 3f),
                PlantKind.Boulder => (1.6f, 3.2f),
                _ => (0f, 0f),
            };
            if (radius == 0f)
                continue;
            if (p.TrailDistance > SolidPlantReach || (focusIndex >= 0 && p.NearestTrail != focusIndex))
            {
                pool.Add(p.Position, radius * p.Scale, height * p.Scale);
                continue;
            }

            var trunk = scene.CreateObject(p.Kind.ToString(), p.Position, Quaternion.Identity, solid.Transform);
            trunk.AddComponent(new CapsuleCollider { Center = new Vector3(0f, height * 0.5f, 0f), Radius = radius * p.Scale, Height = height * p.Scale });
        }
    }
}
