using System.Numerics;

namespace Singletrack.Engine.Physics;

public sealed partial class RigidBody
{
    // Local pose at the start of the latest step (after any teleport), and whether a step has completed
    // from it: until then there is nothing to interpolate from.
    private Vector3 stepStartPosition;
    private Quaternion stepStartRotation = Quaternion.Identity;
    private bool hasStepHistory;

    // While the object shows a drawn pose: the physics pose it replaced (local, and world for the getters)
    // and the drawn local pose written, to tell which parts the game changed since.
    private bool drawn;
    private Vector3 physicsLocalPosition;
    private Quaternion physicsLocalRotation;
    private Vector3 physicsPosition;
    private Quaternion physicsRotation;
    private Vector3 drawnLocalPosition;
    private Quaternion drawnLocalRotation;

    /// <summary>Whether the object is drawn between physics steps (see <see cref="RigidBodyInterpolation"/>). None by default.</summary>
    /// <remarks>Only changes what is drawn: the simulation and every fixed update see the same poses either way.</remarks>
    public RigidBodyInterpolation Interpolation { get; set; }

    /// <summary>The transform held the pose last synced with the body when the poses were drawn.</summary>
    internal bool DrawSynced { get; private set; }

    /// <summary>The transform's version right after the poses were drawn; any other version means the game moved it.</summary>
    internal int DrawnVersion { get; set; }

    internal bool DrawTouched { get; set; }

    /// <summary>True while the world's drawn poses are out and this object's latest physics pose is cached.</summary>
    private bool HoldsCachedPhysicsPose => drawn && Transform.Version == DrawnVersion;

    /// <summary>Notes the pose a step starts from (after teleports), to interpolate from once the step is done.</summary>
    private void CaptureStepStart()
    {
        if (Interpolation == RigidBodyInterpolation.None)
            return;
        stepStartPosition = Transform.LocalPosition;
        stepStartRotation = Transform.LocalRotation;
    }

    /// <summary>
    /// Before any object is posed for drawing: notes whether the transform still holds the synced pose, and
    /// whether this body is to be drawn between poses (it interpolates, has been stepped since it was placed,
    /// was not moved by the game after the step, and moved in the step). If so, keeps its physics pose,
    /// read while no parent shows a drawn pose yet.
    /// </summary>
    internal bool PrepareDrawnPose()
    {
        DrawSynced = Transform.Version == SyncedVersion;
        if (Interpolation == RigidBodyInterpolation.None || !hasStepHistory || Body == null || !DrawSynced)
            return false;
        var t = Transform;
        var latestPosition = t.LocalPosition;
        var latestRotation = t.LocalRotation;
        if (latestPosition == stepStartPosition && latestRotation == stepStartRotation)
            return false;
        physicsLocalPosition = latestPosition;
        physicsLocalRotation = latestRotation;
        physicsPosition = t.Position;
        physicsRotation = t.Rotation;
        drawn = true;
        return true;
    }

    /// <summary>Poses the object <paramref name="alpha"/> of the way from the start to the end of its latest step.</summary>
    internal void WriteDrawnPose(float alpha)
    {
        if (!drawn)
            return;
        var t = Transform;
        t.SetLocalPositionAndRotation(
            Vector3.Lerp(stepStartPosition, physicsLocalPosition, alpha),
            Quaternion.Lerp(stepStartRotation, physicsLocalRotation, alpha));
        drawnLocalPosition = t.LocalPosition;
        drawnLocalRotation = t.LocalRotation;
    }

    /// <summary>
    /// Puts the latest physics pose back. What the game changed since the drawing (the position, the rotation
    /// or both) it keeps, and the next step teleports the body there.
    /// </summary>
    internal void RestorePhysicsPose()
    {
        if (!drawn)
            return;
        drawn = false;
        var t = Transform;
        if (!DrawTouched)
        {
            t.RestoreLocalPose(physicsLocalPosition, physicsLocalRotation);
            return;
        }

        hasStepHistory = false;
        var position = t.LocalPosition == drawnLocalPosition ? physicsLocalPosition : t.LocalPosition;
        var rotation = t.LocalRotation == drawnLocalRotation ? physicsLocalRotation : t.LocalRotation;
        t.RestoreLocalPose(position, rotation);
    }

    /// <summary>Ends the world's drawn poses before an operation that reads or writes this body's pose for the simulation.</summary>
    private void EndDrawnPoses()
    {
        if (drawn)
            World?.RestorePhysicsPoses();
    }

    private Vector3 PhysicsPosition
    {
        get
        {
            if (HoldsCachedPhysicsPose)
                return physicsPosition;
            EndDrawnPoses();
            return Transform.Position;
        }
    }

    private Quaternion PhysicsRotation
    {
        get
        {
            if (HoldsCachedPhysicsPose)
                return physicsRotation;
            EndDrawnPoses();
            return Transform.Rotation;
        }
    }

    private void ResetInterpolation()
    {
        hasStepHistory = false;
        drawn = false;
    }
}
