using System.Numerics;

namespace Singletrack.Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>Velocity of the centre of mass in m/s, world frame.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity : velocity;
        set
        {
            if (isKinematic)
                return;
            velocity = value;
            if (Body != null)
            {
                Body.Velocity = value;
                WakeUp();
            }
        }
    }

    /// <summary>Angular velocity in rad/s, world frame.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity : angularVelocity;
        set
        {
            if (isKinematic)
                return;
            angularVelocity = value;
            if (Body != null)
            {
                Body.AngularVelocity = value;
                WakeUp();
            }
        }
    }

    /// <summary>World position of the object (the body's pivot, not its centre of mass). Setting it teleports.</summary>
    /// <remarks>Between steps of an interpolating body this is the latest physics pose, not the drawn one.</remarks>
    public Vector3 Position
    {
        get => PhysicsPosition;
        set
        {
            EndDrawnPoses();
            Transform.Position = value;
            TeleportToTransform();
        }
    }

    /// <summary>World rotation of the object. Setting it teleports.</summary>
    /// <remarks>Between steps of an interpolating body this is the latest physics pose, not the drawn one.</remarks>
    public Quaternion Rotation
    {
        get => PhysicsRotation;
        set
        {
            EndDrawnPoses();
            Transform.Rotation = value;
            TeleportToTransform();
        }
    }

    /// <summary>True while the body rests and is not simulated; forces added by the game wake it.</summary>
    public bool IsSleeping => Body != null && !Body.IsActive && !isKinematic && !wakeRequested;

    /// <summary>Wakes the body; it is simulated from this step on.</summary>
    public void WakeUp()
    {
        if (Body == null || Body.IsActive || isKinematic || wakeRequested)
            return;
        Body.SetActivationState(true);
        wakeRequested = true;
    }

    /// <summary>Stops the body and lets it rest until something wakes it (it reads as sleeping from the step after next).</summary>
    public void Sleep()
    {
        if (Body == null)
            return;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        ClearPendingForces();
        Body.SetActivationState(false);
    }

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        var com = Body != null ? (Vector3)Body.Position : WorldCenterOfMass;
        return Velocity + Vector3.Cross(AngularVelocity, worldPoint - com);
    }
}
