/*
 * Turns the shared valley data into scene objects and puts the rider on its loop trail. `Build`
 * makes the lighting, terrain and pond, lets `AddForest` add the plants, and finally places the
 * rider at `StartPose` and returns that object. Plants are drawn as instanced groups, one per
 * kind, while their colliders are separate objects made just for the solid kinds near the trail.
 * The valley and the pond mesh are built once and reused by later scenes; the materials are made
 * anew for each.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Camera;
using Singletrack.World.Mountain;
using Singletrack.World.Race;

namespace Singletrack.World.Mossgrove;

/// <summary>Puts the valley into a scene: terrain, pond, forest with solid trunks near the loop, and the rider on the loop.</summary>
public static class MossgroveWorld
{
    /// <summary>Trunks and boulders this close to the loop's tread are solid.</summary>
    public const float SolidReach = 12f;

    private static readonly Lazy<Mesh> PondMesh = new(() => PropMeshes.WaterDisc(MossgroveValley.PondRadius, "Mossgrove Pond"));

    public static SceneObject Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The first use in the process computes the whole valley, so it takes far longer than
        // later ones.
        var valley = MossgroveValley.Shared;
        var materials = new MountainMaterials();
        var earth = scene.CreateObject("theEARTH");
        scene.CreateObject("Lighting", earth.Transform).AddComponent(new SceneLighting());

        var terrain = scene.CreateObject("Terrain", valley.Terrain.Origin, Quaternion.Identity, earth.Transform);
        terrain.Tag = "Ground";
        terrain.AddComponent(new TerrainRenderer { Data = valley.Terrain, LayerColors = Palette.TerrainLayers });
        terrain.AddComponent(new TerrainCollider { Data = valley.Terrain });

        // The bowl's floor is at 3.6 in the middle (6 less the dish's 2.4), which puts the water
        // at 4.8. At the disc's edge, 16 out, the ground is at about 4.7, so the rim of the water
        // meets the shore.
        var pondLevel = valley.Terrain.GetHeight(0f, 0f) + 1.2f;
        var pond = scene.CreateObject("Pond", new Vector3(0f, pondLevel, 0f), Quaternion.Identity, earth.Transform);
        pond.Tag = "Pond";
        pond.AddComponent(new MeshRenderer { Mesh = PondMesh.Value, Material = materials.Water, CastShadows = false });

        AddForest(scene, earth, valley, materials);
        return RiderPlacement.Add(scene, StartPose(valley));
    }

    /// <summary>Where the rider starts: on the loop, facing along it.</summary>
    public static Pose StartPose(MossgroveValley valley)
    {
        ArgumentNullException.ThrowIfNull(valley);
        var a = valley.Loop[0];
        var b = valley.Loop[3];
        // X comes first in `Atan2` because yaw is counted from +Z: a step along +Z gives 0, one
        // along +X gives 90. Aiming three points ahead, 6 degrees round the ring, evens out small
        // kinks in the line.
        var yaw = MathF.Atan2(b.X - a.X, b.Z - a.Z) * EngineMath.Rad2Deg;
        return new Pose("Mossgrove Start", a + new Vector3(0f, Landmarks.PoseAboveGround, 0f), new Vector3(0f, yaw, 0f));
    }

    private static void AddForest(Scene scene, SceneObject earth, MossgroveValley valley, MountainMaterials materials)
    {
        var forest = scene.CreateObject("Vegetation", earth.Transform);
        // A renderer draws one mesh, so plants are split by kind. A kind with no plants gets no
        // group and no object.
        foreach (var group in valley.Plants.GroupBy(p => p.Kind))
        {
            var plants = forest.CreateChild(group.Key.ToString());
            if (PlantMeshes.IsFoliage(group.Key))
                plants.Tag = fadeOBJECT.FoliageTag;
            plants.AddComponent(new InstancedMeshRenderer
            {
                Mesh = PlantMeshes.For(group.Key),
                LodMesh = PlantMeshes.FarFor(group.Key),
                Material = materials.Plants,
                Instances = [.. group.Select(p => p.World)],
                DrawDistance = 260f,
                LodDistance = 70f,
            });
        }

        // Colliders hang apart from the drawn groups, so they carry no foliage tag.
        var trunks = scene.CreateObject("Trunks", forest.Transform);
        foreach (var p in valley.Plants)
        {
            // Sizes are for a plant of scale 1. Bushes and small rocks fall through to zero and
            // stay passable.
            var (radius, height) = p.Kind switch
            {
                PlantKind.Conifer or PlantKind.Broadleaf => (0.35f, 6f),
                PlantKind.ConiferSmall or PlantKind.BroadleafSmall => (0.2f, 3f),
                PlantKind.Boulder => (1.6f, 3.2f),
                _ => (0f, 0f),
            };
            // Distance counts from the tread's edge, so 12 means 13.6 from the centre line. Plants
            // beyond that are drawn but can be ridden through.
            if (radius == 0f || p.TrailDistance > SolidReach)
                continue;
            var trunk = scene.CreateObject(p.Kind.ToString(), p.Position, Quaternion.Identity, trunks.Transform);
            // The centre is raised by half the height so the capsule stands on the plant's foot. A
            // conifer of scale 1.2 gets radius 0.42, height 7.2 and centre 3.6. The plant's turn
            // is left out because an upright capsule is round.
            trunk.AddComponent(new CapsuleCollider { Center = new Vector3(0f, height * 0.5f * p.Scale, 0f), Radius = radius * p.Scale, Height = height * p.Scale });
        }
    }
}
