/*
 * Turns one trail's dressing into scene objects under a root named after the trail: tagged props
 * with boxes where solid, crash triggers, and garden rocks drawn as one instanced batch.
 */
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Mountain;

public static partial class MountainWorld
{
    private static void AddTrailProps(Scene scene, SceneObject trails, MountainData mountain, TrailCourse trail, MountainMaterials materials)
    {
        var root = scene.CreateObject(trail.Name, trails.Transform);
        // The dressing is built on the first request and then kept by the mountain, so later
        // scenes get the same lists and meshes; treat them as read-only here.
        var dressing = mountain.DressingOf(trail.Name);
        foreach (var prop in dressing.Props)
        {
            var o = scene.CreateObject(prop.Name, prop.Position, prop.Rotation, root.Transform);
            o.Tag = prop.Tag;
            o.AddComponent(new MeshRenderer { Mesh = prop.Mesh, Material = materials.Props });
            if (prop.IsSolid)
                MountainColliders.AddSolidBox(o, prop.BoxCentre, prop.BoxSize);
        }

        foreach (var foot in dressing.CrashZones)
        {
            var zone = scene.CreateObject("Crash Zone", foot, System.Numerics.Quaternion.Identity, root.Transform);
            // The box is centred on the foot, so it reaches 3 m to each side but only 1.5 m above
            // it.
            MountainColliders.AddTrigger(zone, System.Numerics.Vector3.Zero, new System.Numerics.Vector3(6f, 3f, 6f));
            zone.AddComponent<Singletrack.Game.Ride.crashActivate>();
        }

        // A trail without garden rocks gets no renderer, rather than one with an empty instance
        // list.
        if (dressing.GardenRocks.Count > 0)
        {
            var rocks = scene.CreateObject($"{trail.Name} Rocks", root.Transform);
            rocks.Tag = "Rocks";
            rocks.AddComponent(new InstancedMeshRenderer
            {
                Mesh = PlantMeshes.For(PlantKind.Rock),
                Material = materials.Plants,
                Instances = dressing.GardenRocks,
                DrawDistance = 150f,
            });
        }
    }
}
