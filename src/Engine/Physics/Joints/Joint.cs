using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Singletrack.Engine.Physics;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/> (or to the world when that is null).
/// Bodies joined by a joint do not collide with each other.
/// </summary>
/// <remarks>Anchors and axes are in this object's local frame, taken where the bodies are when the joint is made.</remarks>
public abstract class Joint : PhysicsComponent
{
    private List<Constraint> constraints = [];
    private RigidBody? connectedBody;
    private PhysicsWorld? world;
    private bool dirty = true;
    private JBody? joinedA;
    private JBody? joinedB;

    /// <summary>The other body; null joins this body to the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            MarkDirty();
        }
    }

    internal void MarkDirty()
    {
        dirty = true;
        world?.MarkStructureDirty();
    }

    /// <summary>Makes the Jitter constraints between the two bodies, in world coordinates.</summary>
    internal abstract void CreateConstraints(JWorld jitter, JBody own, JBody other, List<Constraint> into);

    internal void Rebuild(PhysicsWorld physics)
    {
        if (!dirty)
            return;
        DestroyConstraints();
        var own = SceneObject.GetComponent<RigidBody>();
        if (own?.Body is not { } a)
            return;
        JBody b;
        if (connectedBody == null)
            b = physics.Jitter.NullBody;
        else if (connectedBody.Body is { } cb && connectedBody.World == physics)
            b = cb;
        else
            return;
        dirty = false;
        CreateConstraints(physics.Jitter, a, b, constraints);
        if (connectedBody != null)
        {
            physics.SetJoined(a, b, true);
            joinedA = a;
            joinedB = b;
        }
    }

    internal void OnBodyRemoved(RigidBody body)
    {
        if (body.Body is not { } removed || (joinedA != removed && joinedB != removed && SceneObject.GetComponent<RigidBody>() != body))
            return;

        // Jitter drops a removed body's constraints itself.
        constraints.Clear();
        ForgetJoin();
        MarkDirty();
    }

    internal void DestroyConstraints()
    {
        if (world != null)
        {
            foreach (var c in constraints)
                world.Jitter.Remove(c);
        }

        constraints.Clear();
        ForgetJoin();
        dirty = true;
    }

    protected internal override Component CloneForSpawn()
    {
        var copy = (Joint)base.CloneForSpawn();
        copy.ResetForCopy();
        return copy;
    }

    private void ResetForCopy()
    {
        world = null;
        dirty = true;
        joinedA = null;
        joinedB = null;
        constraints = [];
    }

    private protected override void JoinWorld(Scene scene)
    {
        if (world != null)
            return;
        world = scene.Physics;
        world.AddJoint(this);
    }

    private protected override void LeaveWorld()
    {
        world?.RemoveJoint(this);
        world = null;
    }

    private void ForgetJoin()
    {
        if (joinedA != null && joinedB != null)
            world?.SetJoined(joinedA, joinedB, false);
        joinedA = null;
        joinedB = null;
    }
}
