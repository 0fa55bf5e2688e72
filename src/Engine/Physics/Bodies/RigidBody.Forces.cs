using System.Numerics;

namespace Singletrack.Engine.Physics;

public sealed partial class RigidBody
{
    // What the game asked for since the last step, in world frame, applied at the start of the next step.
    private PendingPush pendingLinear;
    private PendingPush pendingAngular;
    private bool hasPendingForces;
    private Vector3? movePositionTarget;
    private Quaternion? moveRotationTarget;

    /// <summary>Adds a force (or impulse, acceleration, velocity change) at the centre of mass, world frame.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force))
            return;
        pendingLinear.Add(force, mode);
        hasPendingForces = true;
        WakeUp();
    }

    /// <summary>Adds a torque about the centre of mass, world frame.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(torque))
            return;
        pendingAngular.Add(torque, mode);
        hasPendingForces = true;
        WakeUp();
    }

    /// <summary>Adds a torque given in the body's own frame.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Adds a force acting at a world point: a force at the centre of mass plus the torque of its lever.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force) || !IsFinite(worldPoint))
            return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - CurrentWorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// Moves the body to a world position during the next step. A kinematic body sweeps there and pushes
    /// what it meets; a simulated body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position) => movePositionTarget = position;

    private Vector3 CurrentWorldCenterOfMass => Body != null ? (Vector3)Body.Position : WorldCenterOfMass;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void ClearPendingForces()
    {
        pendingLinear = default;
        pendingAngular = default;
        hasPendingForces = false;
    }
}
