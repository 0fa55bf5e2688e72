/*
 * Places the mountain's objects in a scene and returns the rider. MountainWorld supplies the
 * ground object first, because the trailhead and shuttle steps parent their groups to it and the
 * other steps receive it too. One MountainMaterials instance is made per build and shared by the
 * steps that need it. ShuttleWiring later looks the trucks up by the names given here, so Build
 * must have run before it, and a renamed truck would be passed over there.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.World.Mountain;
using Singletrack.World.Race;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The open mountain: every trail with its trailhead trigger "Trail LOCK", the shuttle stops with their
/// boarding zones and trucks, the parking lot, the skills area and the map quest's letters, with the rider
/// waiting in the parking lot.
/// </summary>
public static partial class OpenMountainWorld
{
    public static SceneObject Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var mountain = MountainData.Shared;
        var earth = MountainWorld.Build(scene, mountain, null);
        var materials = new MountainMaterials();
        AddTrailheads(scene, earth, mountain);
        AddShuttles(scene, earth, materials);
        AddParkingLot(scene, earth, materials);
        AddSkillsArea(scene, earth, materials);
        AddSkillCourses(scene, earth, materials);
        AddSkillProps(scene, earth, mountain, materials);
        AddMapLetters(scene, earth, mountain, materials);
        return RiderPlacement.Add(scene, Landmarks.ParkingLot);
    }

    private static void AddTrailheads(Scene scene, SceneObject earth, MountainData mountain)
    {
        var heads = scene.CreateObject("Trailheads", earth.Transform);
        // Ordinal order keeps the creation order independent of the dictionary's own order and of
        // the machine's culture.
        foreach (var trail in mountain.Trails.Values.OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            // Position, heading and width all come from index 4, so a trail needs at least five
            // centre-line points or the indexing throws.
            var at = trail.CentreLine[4];
            var lockObject = scene.CreateObject($"{trail.Name} LOCK", at, EngineMath.FromEuler(0f, trail.HeadingAt(4), 0f), heads.Transform);
            // The trigger reaches 1.5 past each edge of the trail: a half-width of 2 gives 2 * 2 +
            // 3 = 7 across.
            MountainColliders.AddTrigger(lockObject, new Vector3(0f, 1.5f, 0f), new Vector3((trail.HalfWidthAt(4) * 2f) + 3f, 3f, 3f));
        }
    }

    private static void AddShuttles(Scene scene, SceneObject earth, MountainMaterials materials)
    {
        var stops = scene.CreateObject("ShuttleStops", earth.Transform);
        var trucks = scene.CreateObject("ShuttleTRUCKS", earth.Transform);
        var truckMesh = PropMeshes.Vehicle(Palette.VehicleBodies[3], true, "Shuttle Truck");
        foreach (var stop in ShuttleStopTable.All)
        {
            var go = scene.CreateObject(stop.Go, stop.Pose.Position, stop.Pose.Rotation, stops.Transform);
            var zone = scene.CreateObject(stop.TriggerName, stop.Pose.Position + (stop.Pose.Forward * ShuttleStopTable.ZoneAhead), stop.Pose.Rotation, go.Transform);
            MountainColliders.AddTrigger(zone, new Vector3(0f, 1.5f, 0f), new Vector3(5f, 3f, 5f));
            // The zone stands 6 ahead of the stop's pose and the truck 3 beyond it, so 9 in all.
            // Poses float PoseAboveGround over the terrain; taking that off puts the wheels on the
            // ground.
            var parked = scene.CreateObject($"{stop.Go} Truck", zone.Transform.Position + (stop.Pose.Forward * 3f) - new Vector3(0f, Landmarks.PoseAboveGround, 0f), stop.Pose.Rotation, go.Transform);
            parked.AddComponent(new MeshRenderer { Mesh = truckMesh, Material = materials.Props });
            Bike.TruckSound.Attach(parked);
            var live = scene.CreateObject(stop.Live, parked.Transform.Position, stop.Pose.Rotation, trucks.Transform);
            live.AddComponent(new MeshRenderer { Mesh = truckMesh, Material = materials.Props });
            Bike.TruckSound.Attach(live);
            // The live truck waits unseen on the parked one's spot. It has to start switched off,
            // since switching it on is what starts a ride.
            live.SetActive(false);
            scene.CreateObject(stop.Exit, stop.RideEnd.Position, stop.RideEnd.Rotation, stops.Transform);
        }
    }
}
