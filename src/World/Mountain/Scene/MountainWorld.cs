/*
 * Builds one scene's object tree from the shared mountain data, which it only reads. Build makes
 * the root, then runs the steps for terrain, water, plants and trail props, each hanging its
 * objects below that root. The focus trail sets the scope: null takes every plant chunk, the road
 * and all trails' props, while a course keeps the chunks near it and its own props. Terrain and
 * water are whole either way. MountainColliders adds the physical shapes beside the visible ones.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Camera;

namespace Singletrack.World.Mountain;

/// <summary>
/// Puts the mountain into a scene under one root, "theEARTH": the terrain, the water, the plants and the
/// trails' props. A race scene takes only what lies near its trail; the open mountain takes everything.
/// </summary>
public static partial class MountainWorld
{
    /// <summary>How far around a race trail the plants are kept.</summary>
    public const float RaceSurround = 320f;

    /// <summary>
    /// A focus must be one of this mountain's own courses: it is matched against them for the props
    /// and for the index that plants keep as their nearest trail.
    /// </summary>
    public static SceneObject Build(Scene scene, MountainData mountain, TrailCourse? focus)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(mountain);
        var earth = scene.CreateObject("theEARTH");
        var materials = new MountainMaterials();
        scene.CreateObject("Lighting", earth.Transform).AddComponent(new SceneLighting());
        AddTerrain(scene, earth, mountain);
        AddWater(scene, earth, mountain, materials);
        AddPlants(scene, earth, mountain, materials, focus);
        if (focus == null)
            AddRoad(scene, earth, mountain, materials);
        var trails = scene.CreateObject("Trails", earth.Transform);
        // Sorting by ordinal name fixes the order in which objects are created, which a
        // dictionary's own order does not promise.
        foreach (var trail in mountain.Trails.Values.OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            if (focus == null || trail == focus)
                AddTrailProps(scene, trails, mountain, trail, materials);
        }

        return earth;
    }

    private static void AddTerrain(Scene scene, SceneObject earth, MountainData mountain)
    {
        var terrain = scene.CreateObject("Terrain", mountain.Terrain.Origin, Quaternion.Identity, earth.Transform);
        terrain.Tag = "Ground";
        terrain.AddComponent(new TerrainRenderer { Data = mountain.Terrain, LayerColors = Palette.TerrainLayers });
        // The collider reads the same height data as the renderer, so the ground ridden on matches
        // the ground drawn.
        MountainColliders.AddTerrain(terrain, mountain);
    }

    private static void AddWater(Scene scene, SceneObject earth, MountainData mountain, MountainMaterials materials)
    {
        var w = mountain.Water;
        var lake = scene.CreateObject("Lake", w.Lake, Quaternion.Identity, earth.Transform);
        lake.Tag = "Lake";
        lake.AddComponent(new MeshRenderer { Mesh = WaterMeshes.Lake, Material = materials.Water, CastShadows = false });
        // A centre 1.5 m down with a height of 3 m puts the box's top at the water level. Sides of
        // 1.6 radii reach 0.8 radius from the centre, and the corners about 1.13, so the square
        // roughly fits the round lake.
        MountainColliders.AddWaterVolume(lake, new Vector3(0f, -1.5f, 0f), new Vector3(w.LakeRadius * 1.6f, 3f, w.LakeRadius * 1.6f));
        var pond = scene.CreateObject("Pond", w.Pond, Quaternion.Identity, earth.Transform);
        pond.Tag = "Pond";
        pond.AddComponent(new MeshRenderer { Mesh = WaterMeshes.Pond, Material = materials.Water, CastShadows = false });
        MountainColliders.AddWaterVolume(pond, new Vector3(0f, -0.8f, 0f), new Vector3(w.PondRadius * 1.6f, 1.6f, w.PondRadius * 1.6f));
        var river = scene.CreateObject("River", Vector3.Zero, Quaternion.Identity, earth.Transform);
        river.Tag = "River";
        river.AddComponent(new MeshRenderer { Mesh = WaterMeshes.River, Material = materials.Water, CastShadows = false });
        // All trails are passed, even in a race scene, because the volumes leave gaps at every
        // trail's bridges.
        MountainColliders.AddRiverVolumes(scene, river, w, mountain.Trails.Values);
    }

    private static void AddPlants(Scene scene, SceneObject earth, MountainData mountain, MountainMaterials materials, TrailCourse? focus)
    {
        var plants = scene.CreateObject("Vegetation", earth.Transform);
        // These are level bounds, so Y here holds world Z. Without a focus they span the whole
        // float range and no chunk falls outside.
        var (min, max) = focus == null ? (new Vector2(float.MinValue), new Vector2(float.MaxValue)) : Extent(focus, RaceSurround);
        foreach (var chunk in mountain.Vegetation.Chunks)
        {
            var c = chunk.Centre;
            var half = VegetationSet.ChunkSize * 0.5f;
            // A chunk is dropped only when its whole square lies outside the box; one that merely
            // touches the edge is kept entire.
            if (c.X + half < min.X || c.X - half > max.X || c.Y + half < min.Y || c.Y - half > max.Y)
                continue;
            var o = scene.CreateObject($"{chunk.Kind} {chunk.X}-{chunk.Z}", plants.Transform);
            if (PlantMeshes.IsFoliage(chunk.Kind))
                o.Tag = fadeOBJECT.FoliageTag;
            o.AddComponent(new InstancedMeshRenderer
            {
                Mesh = PlantMeshes.For(chunk.Kind),
                LodMesh = PlantMeshes.FarFor(chunk.Kind),
                Material = materials.Plants,
                Instances = chunk.Instances,
                DrawDistance = DrawDistanceOf(chunk.Kind),
                LodDistance = 70f,
            });
        }

        // This goes through all the mountain's plants, not just the chunks kept above; those away
        // from the focus trail go to the capsule pool.
        MountainColliders.AddPlants(scene, plants, mountain, focus);
    }

    /// <summary>
    /// Bigger plants are drawn from farther off. Every value stays above the 70 m LodDistance, so
    /// even the smallest kinds keep a 10 m band beyond it.
    /// </summary>
    private static float DrawDistanceOf(PlantKind kind) => kind switch
    {
        PlantKind.Conifer or PlantKind.Broadleaf or PlantKind.Boulder => 330f,
        PlantKind.ConiferSmall or PlantKind.BroadleafSmall => 190f,
        PlantKind.Bush or PlantKind.Log => 110f,
        _ => 80f,
    };

    /// <summary>The level box around a trail, grown by a margin.</summary>
    public static (Vector2 Min, Vector2 Max) Extent(TrailCourse trail, float margin)
    {
        // Starting inverted lets the first point set both corners. A trail spanning X 100 to 500
        // with a margin of 320 gives -220 to 820.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in trail.CentreLine)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }

        return (min - new Vector2(margin), max + new Vector2(margin));
    }
}
