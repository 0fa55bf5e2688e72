/*
 * Builds a rider as a tree of capsule bodies that starts in mid-air and already moving. Build
 * places the parts at fixed offsets from the pelvis, and Part makes each one and joints it to the
 * parent it is given. A parent must therefore be made before its children: pelvis, belly, chest
 * and neck in a chain, then arms from the chest and legs from the pelvis.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Bench.Physics;

/// <summary>A 15-body rider ragdoll of capsules joined by character joints.</summary>
internal static class BenchRagdoll
{
    /// <summary>Layer of the ragdoll's parts; parts of one rider do not collide with each other.</summary>
    public const int Layer = 9;

    public static void Build(Scene scene, Vector3 pelvisAt)
    {
        // Neighbouring capsules overlap at the joints, so collisions within the layer would push
        // them apart against the joints.
        scene.Physics.IgnoreLayerCollision(Layer, Layer);
        var pelvis = Part(scene, "pelvis", pelvisAt, 0.14f, 0.3f, 0, 12f);
        var belly = Part(scene, "belly", pelvisAt + new Vector3(0, 0.2f, 0), 0.13f, 0.28f, 0, 10f, pelvis);
        var chest = Part(scene, "chest", pelvisAt + new Vector3(0, 0.42f, 0), 0.15f, 0.34f, 0, 14f, belly);
        var neck = Part(scene, "neck", pelvisAt + new Vector3(0, 0.62f, 0), 0.05f, 0.12f, 1, 1.5f, chest);
        Part(scene, "head", pelvisAt + new Vector3(0, 0.76f, 0), 0.11f, 0.24f, 1, 5f, neck);
        // Five parts a side, mirrored in X, join the five of the trunk and head to make 15.
        foreach (var side in new[] { -1f, 1f })
        {
            var upperArm = Part(scene, "upper_arm", pelvisAt + new Vector3(side * 0.33f, 0.5f, 0), 0.05f, 0.3f, 0, 2.5f, chest);
            Part(scene, "forearm", pelvisAt + new Vector3(side * 0.6f, 0.5f, 0), 0.045f, 0.28f, 0, 1.8f, upperArm);
            var thigh = Part(scene, "thigh", pelvisAt + new Vector3(side * 0.1f, -0.28f, 0), 0.07f, 0.42f, 1, 8f, pelvis);
            var shin = Part(scene, "shin", pelvisAt + new Vector3(side * 0.1f, -0.68f, 0), 0.055f, 0.4f, 1, 4f, thigh);
            Part(scene, "foot", pelvisAt + new Vector3(side * 0.1f, -0.92f, 0.06f), 0.045f, 0.22f, 2, 1.2f, shin);
        }
    }

    private static RigidBody Part(Scene scene, string name, Vector3 at, float radius, float height, int axis, float mass, RigidBody? parent = null)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        o.Layer = Layer;
        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = axis;
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = mass;
        // All parts start with the same velocity, so the joints see no relative motion at first.
        rb.Velocity = new Vector3(1f, -2f, 3f);
        if (parent != null)
        {
            var joint = o.AddComponent<CharacterJoint>();
            joint.ConnectedBody = parent;
            // The anchor is halfway to the parent, relative to this part: the belly sits 0.2 above
            // the pelvis, so its anchor is (0, -0.1, 0).
            joint.Anchor = (parent.Position - at) * 0.5f;
            // The twist axis follows the capsule's own direction: 0 is X, 1 is Y and 2 is Z.
            joint.TwistAxis = axis switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
            joint.SwingLimit = 60f;
            joint.TwistMin = -30f;
            joint.TwistMax = 30f;
        }

        return rb;
    }
}
