using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.Mountain;

/// <summary>
/// The solid and trigger shapes of the mountain: the terrain, the water volumes, bridge decks and rock slabs,
/// and capsules for the trees and boulders near the trails.
/// </summary>
public static class MountainColliders
{
    public static void AddTerrain(SceneObject terrain, MountainData mountain)
    {
        _ = terrain;
        _ = mountain;
    }

    public static void AddWaterVolume(SceneObject water, Vector3 centre, Vector3 size)
    {
        _ = water;
        _ = centre;
        _ = size;
    }

    public static void AddRiverVolumes(Scene scene, SceneObject river, WaterBodies water)
    {
        _ = scene;
        _ = river;
        _ = water;
    }

    public static void AddTrigger(SceneObject volume, Vector3 centre, Vector3 size)
    {
        _ = volume;
        _ = centre;
        _ = size;
    }

    public static void AddSolidBox(SceneObject prop, Vector3 centre, Vector3 size)
    {
        _ = prop;
        _ = centre;
        _ = size;
    }

    public static void AddPlants(Scene scene, SceneObject plants, MountainData mountain, TrailCourse? focus)
    {
        _ = scene;
        _ = plants;
        _ = mountain;
        _ = focus;
    }
}
