/*
 * Ties the component to its solver body. Attach binds one and pushes motion type, pose and stored
 * velocities into it; Detach reads the velocities back so that they survive until the next Attach.
 * The solver body sits at the centre of mass while the transform holds the pivot, so code that
 * writes the body's position adds the rotated centerOfMass. SyncedVersion records the transform
 * version last matched to the body, which is how a step notices that the game moved the object.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Singletrack.Engine.Physics;

public sealed partial class RigidBody
{
    internal List<Collider> Colliders { get; private set; } = [];

    internal List<WheelCollider> Wheels { get; private set; } = [];

    internal int SyncedVersion { get; set; } = -1;

    internal bool MassDirty { get; set; } = true;

    /// <summary>Moments and axes actually in use (set ones, or the ones derived from the colliders).</summary>
    internal Vector3 EffectiveInertia => inertiaTensor;

    internal Quaternion EffectiveInertiaRotation => inertiaTensorRotation;

    internal bool CenterOfMassIsSet => centerOfMassSet;

    internal bool InertiaIsSet => inertiaSet;

    private protected override void JoinWorld(Scene scene)
    {
        if (World == null)
            scene.Physics.AddBody(this);
    }

    private protected override void LeaveWorld() => World?.RemoveBody(this);

    protected internal override Component CloneForSpawn()
    {
        var copy = (RigidBody)base.CloneForSpawn();
        copy.World = null;
        copy.Body = null;
        copy.Colliders = [];
        copy.Wheels = [];
        copy.SyncedVersion = -1;
        copy.gravityOwed = true;
        copy.MassDirty = true;
        copy.movePositionTarget = null;
        copy.moveRotationTarget = null;
        copy.ResetInterpolation();
        // Read through the properties, so a source that is in the world hands over its live solver
        // velocities. The copy has no body yet; Attach applies them later.
        copy.velocity = Velocity;
        copy.angularVelocity = AngularVelocity;
        return copy;
    }

    internal void Attach(PhysicsWorld world, Jitter2.Dynamics.RigidBody body)
    {
        World = world;
        Body = body;
        body.Tag = this;
        ResetInterpolation();
        body.Damping = (0f, 0f);
        body.AffectedByGravity = useGravity;
        ApplyMotionType();
        TeleportToTransform();
        // Has to follow ApplyMotionType, which zeroes both velocities.
        if (!isKinematic)
        {
            body.Velocity = velocity;
            body.AngularVelocity = angularVelocity;
        }
    }

    internal void Detach()
    {
        if (Body != null)
        {
            velocity = Body.Velocity;
            angularVelocity = Body.AngularVelocity;
        }

        World = null;
        Body = null;
        SyncedVersion = -1;
        ResetInterpolation();
    }

    /// <summary>Derived inertia from the colliders (used unless the game set its own).</summary>
    internal void SetDerivedMassProperties(Vector3 centroid, Vector3 moments, Quaternion axes)
    {
        if (!inertiaSet)
        {
            // Keeps each derived moment above zero, because the step divides by them.
            inertiaTensor = Vector3.Max(moments, new Vector3(1e-6f));
            inertiaTensorRotation = axes;
        }

        if (!centerOfMassSet)
            centerOfMass = centroid;
    }

    internal void TeleportToTransform()
    {
        if (Body == null)
            return;
        var rotation = Transform.Rotation;
        // With centerOfMass (0, 1, 0) and no rotation, a pivot at height 2 puts the body at height
        // 3.
        Body.Position = Transform.Position + Vector3.Transform(centerOfMass, rotation);
        Body.Orientation = rotation;
        SyncedVersion = Transform.Version;
        hasStepHistory = false;
    }

    private void MassChanged()
    {
        MassDirty = true;
        World?.MarkStructureDirty();
    }

    private void OnCenterOfMassChanged()
    {
        if (Body == null)
            return;
        World?.ShiftShapes(this);
        // The object's pivot stays where it is; only the solver body moves to the new centre.
        var rotation = Rotation;
        Body.Position = Position + Vector3.Transform(centerOfMass, rotation);
    }

    private void ApplyMotionType()
    {
        if (Body == null)
            return;
        Body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        MassDirty = true;
        World?.MarkStructureDirty();
        if (!isKinematic)
        {
            WakeUp();
            gravityOwed = true;
        }
    }
}
