/*
 * Builds the Brakes and Berms courses of the skills area as props, colliders, trigger volumes and
 * cones. Each method starts with Course, which makes two lamps and the root object, then hangs its
 * parts under that root and passes a list of cone positions to ConeSet. Places are plan points,
 * along the area first and across it second, which L.Ground turns into world positions. The code
 * here lays out objects and gives them names and tags; reacting to the rider is left to other
 * components.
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
    // In from the south gate: a ramp up onto the drop plank, held until the rider stands still on it, then the stop box.
    private static void AddBrakesCourse(Scene scene, SceneObject courses, SceneObject templates, MountainMaterials materials)
    {
        var brakes = Course(scene, courses, "Brakes", new Vector2(40f, -3f), new Vector2(40f, 3f), materials);
        var back = EngineMath.FromEuler(0f, L.AlongHeading + 180f, 0f);
        var ramp = scene.CreateObject("Ramp", L.Ground(L.PlankTo + 2.5f, 0f), back, brakes.Transform);
        ramp.AddComponent(new MeshRenderer { Mesh = SkillsMeshes.Ramp(L.PlankWidth, 2.5f, L.PlankTop), Material = materials.Props });
        // The ramp mesh has no collider of its own, so this child carries a thin tilted box. It
        // sits at the middle of the 2.5 m run, lowered 0.05, half its thickness, to bring its top
        // close to the slope.
        var deck = scene.CreateObject("Ramp Deck", ramp.Transform);
        deck.Transform.LocalPosition = new Vector3(0f, (L.PlankTop * 0.5f) - 0.05f, 1.25f);
        deck.Transform.LocalRotation = EngineMath.FromEuler(-MathF.Atan2(L.PlankTop, 2.5f) * EngineMath.Rad2Deg, 0f, 0f);
        deck.AddComponent(new BoxCollider { Size = new Vector3(L.PlankWidth, 0.1f, 2.52f) });

        var length = L.PlankTo - L.PlankFrom;
        var middle = (L.PlankFrom + L.PlankTo) * 0.5f;
        var plankSize = new Vector3(L.PlankWidth, 0.1f, length);
        // The slab is 0.1 thick and placed by its centre, so lowering it 0.05 puts its top at
        // PlankTop, level with the head of the ramp.
        var plank = scene.CreateObject("BrakesTEETER", L.Ground(middle, 0f, L.PlankTop - 0.05f), back, brakes.Transform);
        plank.AddComponent(new MeshRenderer { Mesh = SkillsMeshes.Slab(plankSize, Palette.Wood, "Drop Plank"), Material = materials.Props });
        plank.AddComponent(new BoxCollider { Size = plankSize });
        // Kinematic, so gravity and the rider's weight leave the plank where it is until something
        // clears the flag.
        plank.AddComponent(new RigidBody { Mass = 30f, IsKinematic = true });
        // The volume stops 0.75 m short of each end of the plank, so a rider has to be well onto
        // it to count.
        Volume(scene, brakes, "Teeter TRIGGER", new Vector2(middle, 0f), new Vector3(L.PlankWidth, 2.5f, length - 1.5f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Centred 1.7 m out and 1.4 wide, each volume covers 1.0 to 2.4 m from the middle
            // line, along the whole plank.
            var cancel = Volume(scene, brakes, "Off The Plank", new Vector2(middle, side * 1.7f), new Vector3(1.4f, 1.6f, length));
            cancel.Tag = skillZone.CancelTag;
        }

        var box = scene.CreateObject("Stop Box", L.Ground(L.BoxAlong, 0f), back, brakes.Transform);
        box.AddComponent(new MeshRenderer { Mesh = SkillsMeshes.StopBox(3f, 4f), Material = materials.Props });
        Volume(scene, brakes, "BrakesEND", new Vector2(L.BoxAlong, 0f), new Vector3(2.6f, 2.5f, 3.4f));
        Lamp(scene, brakes, "BrakesLIGHT_STOP", new Vector2(L.BoxAlong, 2.6f), materials);
        var lane = new List<Vector2>();
        // With the box at 30, pairs stand at 28, 30 and 32: six cones in a lane 3.6 m wide.
        for (var a = L.BoxAlong - 2f; a <= L.BoxAlong + 2f; a += 2f)
        {
            lane.Add(new Vector2(a, -1.8f));
            lane.Add(new Vector2(a, 1.8f));
        }

        ConeSet(scene, brakes, templates, SkillCourses.Brakes.ConeTag, lane, materials);
    }

    // Out of the west gate: two wooden banks on the outside of an S down the west side.
    private static void AddBermsCourse(Scene scene, SceneObject courses, SceneObject templates, MountainMaterials materials)
    {
        var berms = Course(scene, courses, "Berms", new Vector2(-15f, L.BermsAcross - 4f), new Vector2(-15f, L.BermsAcross + 4f), materials);
        var size = new Vector3(1.6f, 0.12f, 7f);
        var bankMesh = SkillsMeshes.Slab(size, Palette.Wood, "Wood Bank");
        (float Along, float Side)[] banks = [(-22f, 1f), (-34f, -1f)];
        var inside = new List<Vector2>();
        foreach (var (along, side) in banks)
        {
            // The bank leans in towards the line, its low edge a metre outside the apex.
            var across = L.BermsLine(along) + (side * 1.9f);
            // Side sets both the offset and the sign of the roll, so the two banks mirror each
            // other. Half the width, 0.8, times the sine of 28 degrees is about 0.38, so a lift of
            // 0.35 brings the low edge down to about ground level.
            var bank = scene.CreateObject("Wood Bank", L.Ground(along, across, 0.35f), EngineMath.FromEuler(0f, L.AlongHeading, side * -28f), berms.Transform);
            bank.AddComponent(new MeshRenderer { Mesh = bankMesh, Material = materials.Props });
            bank.AddComponent(new BoxCollider { Size = size });
            // One cone per bank, 2.8 m from the line on the side away from the bank.
            inside.Add(new Vector2(along, L.BermsLine(along) - (side * 2.8f)));
        }

        ConeSet(scene, berms, templates, SkillCourses.Berms.ConeTag, inside, materials);
        Volume(scene, berms, "BermsEND", new Vector2(L.BermsEnd, L.BermsAcross), new Vector3(8f, 3f, 1.5f));
    }
}
