using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Singletrack.Engine.Physics;

/// <summary>A shape that collides, or, as a trigger, reports bodies passing through it.</summary>
/// <remarks>
/// A collider belongs to the nearest <see cref="RigidBody"/> on its object or a parent; without one it is
/// static. It joins the scene's physics when its object is active in the hierarchy and it is enabled.
/// </remarks>
public abstract partial class Collider : PhysicsComponent
{
    private bool isTrigger;
    private bool enabled = true;
    private PhysicMaterial? material;

    /// <summary>A trigger has no contacts; it reports enter and exit to behaviours on both sides.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Surface friction and bounciness; null uses the default material.</summary>
    public PhysicMaterial? Material
    {
        get => material;
        set => Reshape(ref material, value);
    }

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public RigidBody? AttachedRigidBody => SceneObject?.GetComponentInParent<RigidBody>();

    /// <summary>A disabled collider takes no part in the physics.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (SceneObject?.Scene is not { IsUnloaded: false } scene)
                return;
            if (enabled && SceneObject.ActiveInHierarchy)
                scene.Physics.AddCollider(this);
            else
                World?.RemoveCollider(this);
        }
    }

    /// <summary>World-space bounding box of the collider's shapes (empty when not in a world).</summary>
    public Rendering.Bounds Bounds => World?.GetBounds(this) ?? default;

    /// <summary>Builds the collider's shapes in its own frame, scaled by the object's world scale.</summary>
    internal abstract void CreateShapes(Vector3 scale, List<ShapePart> parts);

    /// <summary>Volume, centre and volume-weighted principal moments in the collider's own frame.</summary>
    internal abstract void GetVolume(Vector3 scale, out float volume, out Vector3 centre, out Vector3 moments, out Quaternion axes);

    /// <summary>Call when a property that shapes the collider changes.</summary>
    protected void MarkShapeDirty() => World?.MarkColliderDirty(this);

    /// <summary>Stores a new value of a property that shapes the collider and marks the shape for rebuilding.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        MarkShapeDirty();
    }

    private protected override void JoinWorld(Scene scene)
    {
        if (enabled && World == null)
            scene.Physics.AddCollider(this);
    }

    private protected override void LeaveWorld() => World?.RemoveCollider(this);

    protected internal override Component CloneForSpawn()
    {
        var copy = (Collider)base.CloneForSpawn();
        copy.ResetRegistration();
        return copy;
    }
}
