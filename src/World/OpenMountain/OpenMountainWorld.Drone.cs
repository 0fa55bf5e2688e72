/*
 * Places the lost drone on the lower mountain as one object with a mesh and a trigger.
 * AddLostDrone turns DroneSpot's trail and fraction into a centre-line point, and the mesh is
 * built the first time it is asked for.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Progression;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

public static partial class OpenMountainWorld
{
    /// <summary>Where the lost drone lies: on a stump at the inside of a bend of a lower trail.</summary>
    public static readonly (string Trail, float Along) DroneSpot = ("The Orchard", 0.62f);

    /// <summary>
    /// Stump and drone are one mesh, so a single renderer shows both and hiding the object hides
    /// both.
    /// </summary>
    private static readonly Lazy<Mesh> DroneMesh = new(() =>
    {
        var b = new MeshBuilder().WithColor(Color.FromHex(0x5B4632)).Cylinder(Vector3.Zero, 0.45f, 0.7f, 10)
            .WithColor(Color.FromHex(0x2B2F36)).Box(new Vector3(0f, 0.85f, 0f), new Vector3(0.45f, 0.16f, 0.45f))
            .WithColor(Color.FromHex(0xFF7A1A)).Box(new Vector3(0f, 0.96f, 0.18f), new Vector3(0.18f, 0.06f, 0.08f));
        // The sign pairs give the four corners: an arm from the body to each tip, with a flat
        // rotor disc on it.
        foreach (var (x, z) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            var tip = new Vector3(x * 0.42f, 0.88f, z * 0.42f);
            b.WithColor(Color.FromHex(0x2B2F36)).Tube(new Vector3(0f, 0.88f, 0f), tip, 0.03f, 0.03f, 6)
                .WithColor(Color.FromHex(0xD9DEE4)).Cylinder(tip, 0.2f, 0.03f, 12);
        }

        return b.ToMesh("Lost Drone");
    });

    // The drone beside the line, its trigger wide enough to ride into on the way past.
    private static void AddLostDrone(Scene scene, SceneObject earth, MountainData mountain, MountainMaterials materials)
    {
        var (trail, along) = DroneSpot;
        var course = mountain.Trails[trail];
        // The fraction runs over the last index, not the count, so 1 would still be in range. The
        // cast drops the remainder: with 100 points, 0.62 times 99 is 61.38, giving point 61.
        var index = (int)(along * (course.CentreLine.Count - 1));
        // The name comes from unlockParkingLot, so the object and the quest code share one
        // constant.
        var drone = scene.CreateObject(unlockParkingLot.DroneQuestName, course.CentreLine[index], EngineMath.FromEuler(0f, course.HeadingAt(index) + 35f, 0f), earth.Transform);
        drone.AddComponent(new MeshRenderer { Mesh = DroneMesh.Value, Material = materials.Props });
        MountainColliders.AddTrigger(drone, new Vector3(0f, 1.2f, 0f), new Vector3(4f, 2.4f, 4f));
    }
}
