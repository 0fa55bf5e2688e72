/*
 * Sets out the finds of the lower mountain: the map letters and the lost drone. AddMapLetters is
 * the way in. It turns each trail and fraction in LetterSpots into a centre-line point, puts a
 * letter with a trigger there, and ends by calling AddLostDrone, which does the same for
 * DroneSpot. Trail names in both must exist in mountain.Trails.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Progression;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

public static partial class OpenMountainWorld
{
    /// <summary>Where the map quest's 16 letters lie: a trail of the lower mountain and how far along it, as a fraction.</summary>
    public static readonly IReadOnlyList<(string Trail, float Along)> LetterSpots =
    [
        ("Little Ridge", 0.35f), ("Little Ridge", 0.8f), ("Ten Turns", 0.3f), ("Ten Turns", 0.75f),
        ("Over The Top", 0.3f), ("Over The Top", 0.7f), ("Swampy Bottoms", 0.3f), ("Swampy Bottoms", 0.8f),
        ("Rocky Road", 0.25f), ("Rocky Road", 0.7f), ("Flow Home", 0.3f), ("Flow Home", 0.75f),
        ("Lumber Yard", 0.4f), ("Lumber Yard", 0.85f), ("The Orchard", 0.5f), ("Drunk Monkey", 0.8f),
    ];

    private static void AddMapLetters(Scene scene, SceneObject earth, MountainData mountain, MountainMaterials materials)
    {
        var letters = scene.CreateObject("TrailMapLETTERS", earth.Transform);
        // One mesh serves all the letters. The cube is drawn 1.2 m up, so each object's origin can
        // stay on the trail.
        var mesh = new MeshBuilder().WithColor(Color.Yellow).Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.8f, 0.8f, 0.15f)).ToMesh("Letter");
        for (var i = 0; i < LetterSpots.Count; i++)
        {
            var (trail, along) = LetterSpots[i];
            var course = mountain.Trails[trail];
            // Scaling by the last index keeps fractions from 0 to 1 in range, and the cast rounds
            // down: with 200 points, 0.75 times 199 is 149.25, giving point 149.
            var index = (int)(along * (course.CentreLine.Count - 1));
            // Numbers follow the order of LetterSpots, from 01 to 16, so reordering that list
            // renames the letters.
            var name = $"TrailMapLETTER{i + 1:00}";
            var letter = scene.CreateObject(name, course.CentreLine[index], EngineMath.FromEuler(0f, course.HeadingAt(index), 0f), letters.Transform);
            letter.AddComponent(new MeshRenderer { Mesh = mesh, Material = materials.Props });
            MountainColliders.AddTrigger(letter, new Vector3(0f, 1.2f, 0f), new Vector3(3f, 2.4f, 1.5f));
        }

        // The drone is the lower mountain's other find.
        AddLostDrone(scene, earth, mountain, materials);
    }

    /// <summary>Where the lost drone lies: on a stump at the inside of a bend of a lower trail.</summary>
    public static readonly (string Trail, float Along) DroneSpot = ("The Orchard", 0.62f);

    /// <summary>
    /// Lazy puts off building until the drone is placed, then keeps the same mesh for later calls.
    /// </summary>
    private static readonly Lazy<Mesh> DroneMesh = new(() =>
    {
        var b = new MeshBuilder().WithColor(Color.FromHex(0x5B4632)).Cylinder(Vector3.Zero, 0.45f, 0.7f, 10)
            .WithColor(Color.FromHex(0x2B2F36)).Box(new Vector3(0f, 0.85f, 0f), new Vector3(0.45f, 0.16f, 0.45f))
            .WithColor(Color.FromHex(0xFF7A1A)).Box(new Vector3(0f, 0.96f, 0.18f), new Vector3(0.18f, 0.06f, 0.08f));
        foreach (var (x, z) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            // Each tip is 0.42 out on both axes and level with the body, so the arms run along the
            // diagonals.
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
        var index = (int)(along * (course.CentreLine.Count - 1));
        // The extra 35 degrees turn the drone out of line with the trail.
        var drone = scene.CreateObject(unlockParkingLot.DroneQuestName, course.CentreLine[index], EngineMath.FromEuler(0f, course.HeadingAt(index) + 35f, 0f), earth.Transform);
        drone.AddComponent(new MeshRenderer { Mesh = DroneMesh.Value, Material = materials.Props });
        // Centred at 1.2 and 2.4 high, the trigger starts at the object's origin and reaches 2 m
        // to either side of it.
        MountainColliders.AddTrigger(drone, new Vector3(0f, 1.2f, 0f), new Vector3(4f, 2.4f, 4f));
    }
}
