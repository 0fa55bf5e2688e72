using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.World.Rider;

/// <summary>
/// The crash ragdoll "DummyCRASH": the rider's own tree and kit, with a body on each of the eleven bones
/// and a ball joint with swing and twist limits at each of waist, neck, shoulders, elbows, hips and knees.
/// </summary>
/// <remarks>
/// A detached template; the rider spawns a copy per crash and gives it the rider's pose. Each joint sits
/// at its bone's own origin, the point the bone turns about, so any pose keeps the joints together. Elbows
/// and knees are balls rather than hinges because the riding IK bends them about any axis, and a hinge
/// would wrench the copied pose straight on the first step. Its parts do
/// not collide with each other or with the bike: it lives on the bike's layer, which ignores itself.
/// </remarks>
public static class RiderRagdoll
{
    public const string TemplateName = "DummyCRASH";

    /// <summary>Body masses in kilograms, about a 75 kg rider.</summary>
    private const float HipsMass = 14f;
    private const float ChestMass = 20f;
    private const float HeadMass = 5f;
    private const float ArmMass = 2.5f;
    private const float ForearmMass = 1.8f;
    private const float ThighMass = 9f;
    private const float ShinMass = 5f;

    public static SceneObject BuildTemplate(int layer)
    {
        var template = new SceneObject(TemplateName);
        var model = RiderBuilder.Build(template);
        var t = template.Transform;
        var hips = Body(t, RiderBones.Hips, HipsMass, layer);
        Capsule(hips, Vector3.Zero, 0.12f, 0.36f, 0);
        var chest = Body(t, RiderBones.Chest, ChestMass, layer);
        Capsule(chest, new Vector3(0f, 0.06f, 0f), 0.15f, 0.46f, 1);
        Ball(chest, hips, Vector3.Zero, Vector3.UnitY, 35f, 25f);

        var head = Body(t, RiderBones.Head, HeadMass, layer);
        var helmetCentre = head.Transform.InverseTransformPoint(model.Head.Transform.Find("head_geo")!.TransformPoint(new Vector3(0f, 0.1f, 0f)));
        head.AddComponent<SphereCollider>().Center = helmetCentre;
        head.GetComponent<SphereCollider>()!.Radius = 0.14f;
        var neck = head.Transform.Parent!;
        Ball(head, chest, Vector3.Zero, head.Transform.InverseTransformDirection(neck.Parent!.Up), 45f, 70f);

        foreach (var (arm, forearm) in (ReadOnlySpan<(string, string)>)[(RiderBones.LeftArm, RiderBones.LeftForearm), (RiderBones.RightArm, RiderBones.RightForearm)])
            Limb(t, layer, chest, new(arm, ArmMass, -0.14f, 0.05f, 0.38f, 125f, 60f), new(forearm, ForearmMass, -0.17f, 0.045f, 0.42f, 150f, 70f));

        foreach (var (thigh, shin) in (ReadOnlySpan<(string, string)>)[(RiderBones.LeftUpperLeg, RiderBones.LeftLeg), (RiderBones.RightUpperLeg, RiderBones.RightLeg)])
        {
            var s = Limb(t, layer, hips, new(thigh, ThighMass, -0.2f, 0.08f, 0.55f, 110f, 45f), new(shin, ShinMass, -0.22f, 0.06f, 0.5f, 150f, 70f));
            var foot = s.Transform.Find(shin == RiderBones.LeftLeg ? "lFoot" : "rFoot")!.SceneObject;
            var box = foot.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, -0.045f, 0.045f);
            box.Size = new Vector3(0.1f, 0.08f, 0.26f);
        }

        foreach (var obj in Descendants(template))
            obj.Layer = layer;
        return template;
    }

    // An arm or a leg: the upper bone hangs from the trunk, the lower from the upper, each a capsule down
    // its bone and a ball joint at its origin twisting about it. Returns the lower bone.
    private static SceneObject Limb(Transform rider, int layer, SceneObject trunk, Segment upper, Segment lower)
    {
        var top = Hang(rider, layer, trunk, upper);
        return Hang(rider, layer, top, lower);
    }

    private static SceneObject Hang(Transform rider, int layer, SceneObject parent, Segment segment)
    {
        var obj = Body(rider, segment.Bone, segment.Mass, layer);
        Capsule(obj, new Vector3(0f, segment.CentreY, 0f), segment.Radius, segment.Length, 1);
        Ball(obj, parent, Vector3.Zero, -Vector3.UnitY, segment.Swing, segment.Twist);
        return obj;
    }

    private static SceneObject Body(Transform rider, string path, float mass, int layer)
    {
        var obj = rider.Find(path)!.SceneObject;
        obj.Layer = layer;
        var body = obj.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Drag = 0.05f;
        body.AngularDrag = 0.6f;
        body.MaxAngularVelocity = 20f;
        body.Interpolation = RigidBodyInterpolation.Interpolate;
        return obj;
    }

    private static void Capsule(SceneObject obj, Vector3 centre, float radius, float height, int direction)
    {
        var c = obj.AddComponent<CapsuleCollider>();
        c.Center = centre;
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
    }

    private static void Ball(SceneObject obj, SceneObject parent, Vector3 anchor, Vector3 twistAxis, float swing, float twist)
    {
        var joint = obj.AddComponent<CharacterJoint>();
        joint.Anchor = anchor;
        joint.TwistAxis = twistAxis;
        joint.SwingLimit = swing;
        joint.TwistMin = -twist;
        joint.TwistMax = twist;
        joint.ConnectedBody = parent.GetComponent<RigidBody>();
    }

    /// <summary>One limb bone of the ragdoll: its body's mass, its capsule (centre below the joint, radius, length) and its joint's swing and twist limits in degrees.</summary>
    private readonly record struct Segment(string Bone, float Mass, float CentreY, float Radius, float Length, float Swing, float Twist);

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var o in Descendants(child.SceneObject))
                yield return o;
        }
    }
}
