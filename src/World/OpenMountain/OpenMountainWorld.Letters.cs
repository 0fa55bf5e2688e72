/*
 * Places the map letters along the lower trails, each with a trigger, and then has AddLostDrone
 * add the drone. A letter's place is a fraction of its trail's centre line, and its number is its
 * position in LetterSpots.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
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
        // The letters share this parent, while the drone goes straight under earth, so this
        // object's children are the letters alone.
        var letters = scene.CreateObject("TrailMapLETTERS", earth.Transform);
        var mesh = new MeshBuilder().WithColor(Color.Yellow).Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.8f, 0.8f, 0.15f)).ToMesh("Letter");
        for (var i = 0; i < LetterSpots.Count; i++)
        {
            var (trail, along) = LetterSpots[i];
            var course = mountain.Trails[trail];
            // A fraction picks an existing point, without blending between two: with 50 points,
            // 0.5 times 49 is 24.5, giving point 24.
            var index = (int)(along * (course.CentreLine.Count - 1));
            var name = $"TrailMapLETTER{i + 1:00}";
            var letter = scene.CreateObject(name, course.CentreLine[index], EngineMath.FromEuler(0f, course.HeadingAt(index), 0f), letters.Transform);
            letter.AddComponent(new MeshRenderer { Mesh = mesh, Material = materials.Props });
            // The trigger is wider than the 0.8 m cube, 1.5 m to each side of the line, so a rider
            // need not hit the letter itself.
            MountainColliders.AddTrigger(letter, new Vector3(0f, 1.2f, 0f), new Vector3(3f, 2.4f, 1.5f));
        }

        // The drone is the lower mountain's other find.
        AddLostDrone(scene, earth, mountain, materials);
    }
}
