/*
 * Builds the skills area's courses with their start markers, lamps, flags, finish volumes and
 * cones. AddSkillCourses makes the two shared parents first, then lays out Slalom and Snake itself
 * and leaves Brakes and Berms to their own methods. They all use the small helpers below, which
 * take plan points, along then across, and let L.Ground find the world position. Every cone set is
 * built twice, once under its course and once under the templates root, so that a restart has an
 * untouched set to copy.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Skills;
using Singletrack.World.Mountain;
using L = Singletrack.World.OpenMountain.SkillsLayout;

namespace Singletrack.World.OpenMountain;

public static partial class OpenMountainWorld
{
    /// <summary>Root of the cone sets a restart lays out anew from.</summary>
    public const string ConeTemplates = "SkillsTEMPLATES";

    // The four courses inside the fence: start markers, props shown while a course runs, and two lamps each.
    private static void AddSkillCourses(Scene scene, SceneObject earth, MountainMaterials materials)
    {
        var courses = scene.CreateObject("SkillsCOURSES", earth.Transform);
        // This root hangs outside earth and is switched off before any cones go in, so the
        // template cones neither show nor fall over.
        var templates = scene.CreateObject(ConeTemplates);
        templates.SetActive(false);
        var heading = EngineMath.FromEuler(0f, L.AlongHeading, 0f);
        foreach (var (name, at) in L.StartMarkers)
        {
            var marker = scene.CreateObject(name, L.Ground(at.X, at.Y), heading, courses.Transform);
            marker.AddComponent(new MeshRenderer { Mesh = SkillsMeshes.Marker, Material = materials.Props });
            MountainColliders.AddTrigger(marker, new Vector3(0f, 1.2f, 0f), new Vector3(3.4f, 2.4f, 1.2f));
            // Markers start hidden, along with their triggers; other code has to switch them on.
            marker.SetActive(false);
        }

        var slalom = Course(scene, courses, "Slalom", new Vector2(-42f, -4f), new Vector2(-42f, 4f), materials);
        var cones = L.SlalomCones.Select(a => new Vector2(a, 0f)).ToList();
        ConeSet(scene, slalom, templates, SkillCourses.Slalom.ConeTag, cones, materials);
        Flag(scene, slalom, "SlalomLEFT", new Vector2(-38f, -4f), materials);
        Flag(scene, slalom, "SlalomRIGHT", new Vector2(-38f, 4f), materials);
        // Centred 2.2 out and 3.5 wide, each volume covers 0.45 to 3.95 m on its side. That leaves
        // a 0.9 m gap in the middle, so the two sides stay distinct, with the flags just beyond
        // the outer edges.
        Volume(scene, slalom, "Start LEFT", new Vector2(-38f, -2.2f), new Vector3(3.5f, 2.4f, 1.5f));
        Volume(scene, slalom, "Start RIGHT", new Vector2(-38f, 2.2f), new Vector3(3.5f, 2.4f, 1.5f));
        Volume(scene, slalom, "SlalomEND", new Vector2(L.SlalomEnd, 0f), new Vector3(10f, 3f, 1.5f));

        var snake = Course(scene, courses, "Snake", new Vector2(16f, L.SnakeAcross - 4f), new Vector2(16f, L.SnakeAcross + 4f), materials);
        var lane = new List<Vector2>();
        // A pair of cones every 2.5 m, the same distance either side of the curve. From 0 to 10
        // this would give five pairs, both ends included. The distance is measured straight
        // across, not square to the curve.
        for (var a = L.SnakeFrom; a <= L.SnakeTo; a += 2.5f)
        {
            lane.Add(new Vector2(a, L.SnakeLine(a) - L.SnakeLaneHalf));
            lane.Add(new Vector2(a, L.SnakeLine(a) + L.SnakeLaneHalf));
        }

        ConeSet(scene, snake, templates, SkillCourses.Snake.ConeTag, lane, materials);
        Volume(scene, snake, "SnakeEND", new Vector2(L.SnakeEnd, L.SnakeAcross), new Vector3(6f, 3f, 1.5f));

        AddBrakesCourse(scene, courses, templates, materials);
        AddBermsCourse(scene, courses, templates, materials);
    }

    /// <summary>
    /// Lamps go under the shared parent, not under the returned root, so switching a course's root
    /// off leaves its lamps standing. The name prefix makes, for example, SlalomLIGHT, SlalomLIGHT2
    /// and SlalomSKILL.
    /// </summary>
    private static SceneObject Course(Scene scene, SceneObject courses, string name, Vector2 lamp1, Vector2 lamp2, MountainMaterials materials)
    {
        Lamp(scene, courses, name + "LIGHT", lamp1, materials);
        Lamp(scene, courses, name + "LIGHT2", lamp2, materials);
        return scene.CreateObject(name + "SKILL", courses.Transform);
    }

    /// <summary>A lamp post whose lamp head carries the material the skills area switches.</summary>
    private static void Lamp(Scene scene, SceneObject parent, string name, Vector2 at, MountainMaterials materials)
    {
        var post = scene.CreateObject(name + " Post", L.Ground(at.X, at.Y), Quaternion.Identity, parent.Transform);
        post.AddComponent(new MeshRenderer { Mesh = SkillsMeshes.Post, Material = materials.Props });
        // The head is a separate object at the post's position, so its material can change without
        // touching the post. It starts with the Off material.
        var lamp = scene.CreateObject(name, post.Transform.Position, Quaternion.Identity, parent.Transform);
        lamp.AddComponent(new MeshRenderer { Mesh = SkillsMeshes.Lamp, Material = SkillsLights.Off });
    }

    private static void Flag(Scene scene, SceneObject parent, string name, Vector2 at, MountainMaterials materials) =>
        scene.CreateObject(name, L.Ground(at.X, at.Y), EngineMath.FromEuler(0f, L.AlongHeading, 0f), parent.Transform)
            .AddComponent(new MeshRenderer { Mesh = SkillsMeshes.Flag, Material = materials.Props });

    /// <summary>
    /// Size is across, up and along, since the object is turned to the area's heading. The box is
    /// raised by half its height to start at the ground: a height of 3 is centred at 1.5.
    /// </summary>
    private static SceneObject Volume(Scene scene, SceneObject parent, string name, Vector2 at, Vector3 size)
    {
        var volume = scene.CreateObject(name, L.Ground(at.X, at.Y), EngineMath.FromEuler(0f, L.AlongHeading, 0f), parent.Transform);
        MountainColliders.AddTrigger(volume, new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(size.X, size.Y, size.Z));
        return volume;
    }

    // A course's cone set in the scene, and the same set as the template a restart copies.
    private static void ConeSet(Scene scene, SceneObject course, SceneObject templates, string tag, IReadOnlyList<Vector2> cones, MountainMaterials materials)
    {
        // Both sets get the same name, tag and positions, so a copy of the template matches the
        // set it stands in for.
        foreach (var parent in new[] { course, templates })
        {
            var set = scene.CreateObject(tag, parent.Transform);
            set.Tag = tag;
            foreach (var at in cones)
                Cone(scene, set, L.Ground(at.X, at.Y, 0.01f), materials);
        }
    }

    /// <summary>A loose cone: a light body on a square foot, and a volume at its tip that meets the ground only when it lies over.</summary>
    private static void Cone(Scene scene, SceneObject set, Vector3 at, MountainMaterials materials)
    {
        var cone = scene.CreateObject("Cone", at, Quaternion.Identity, set.Transform);
        cone.AddComponent(new MeshRenderer { Mesh = PropMeshes.TrafficCone, Material = materials.Props });
        // The box is 0.34 square and stands in for the whole cone in collisions.
        cone.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.2f, 0f), Size = new Vector3(0.34f, 0.4f, 0.34f) });
        cone.AddComponent(new RigidBody { Mass = 1.5f });
        var tip = scene.CreateObject("Tip", cone.Transform);
        // Upright, the tip's sphere reaches down to 0.28 above the base. With the cone on its side
        // the axis lies about 0.17 up, half the foot's width, so the 0.2 sphere touches the
        // ground.
        tip.Transform.LocalPosition = new Vector3(0f, 0.48f, 0f);
        tip.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        tip.AddComponent<coneFall>();
    }
}
