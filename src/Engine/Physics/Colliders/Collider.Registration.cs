using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

public abstract partial class Collider
{
    internal PhysicsWorld? World { get; set; }

    /// <summary>Small number unique within the world, used to order collider pairs.</summary>
    internal int Id { get; set; }

    /// <summary>The rigid body whose Jitter body carries this collider's shapes; null when static.</summary>
    internal RigidBody? Owner { get; set; }

    /// <summary>The collider's own static body when it has no rigid body.</summary>
    internal JBody? StaticBody { get; set; }

    internal List<TransformedShape> Shapes { get; private set; } = [];

    /// <summary>Each shape's offset in the owning body's frame before the centre of mass is taken off.</summary>
    internal List<Vector3> ShapeOffsets { get; private set; } = [];

    /// <summary>Each shape's own offset and rotation in the collider's frame, as the collider made it.</summary>
    internal List<(Vector3 Offset, Quaternion Rotation)> Parts { get; private set; } = [];

    /// <summary>Pose relative to the owning body's object when the shapes were built (position, rotation).</summary>
    internal Vector3 BuiltOffset { get; set; }

    internal Quaternion BuiltRotation { get; set; } = Quaternion.Identity;

    internal int BuiltVersion { get; set; } = -1;

    /// <summary>Slot in the world's list of static colliders, or -1.</summary>
    internal int StaticIndex { get; set; } = -1;

    internal Vector3 LastScale { get; set; }

    internal bool ShapeDirty { get; set; } = true;

    internal int Layer => SceneObject.Layer;

    internal float Friction => material == null ? 0.6f : MathF.Max(material.DynamicFriction, material.StaticFriction);

    internal float Restitution => material?.Bounciness ?? 0f;

    private void ResetRegistration()
    {
        World = null;
        Id = 0;
        Owner = null;
        StaticBody = null;
        Shapes = [];
        ShapeOffsets = [];
        Parts = [];
        BuiltVersion = -1;
        StaticIndex = -1;
        ShapeDirty = true;
    }
}
