/*
 * Runs a body's share of a physics step. PreStep brings the solver body in line with the
 * transform, then folds pending forces, owed gravity, drag and the spin limit into its velocities;
 * PostStep copies the solved pose back to the transform. Kinematic bodies take another path:
 * PreStep turns a move target into velocities, and PostStep places the transform on the target and
 * stops the body. PreStep must run before the solver and PostStep after it, both with Body set.
 */
using System.Numerics;

namespace Singletrack.Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>Before the solver: teleports, pending forces, gravity and the drag rule.</summary>
    internal void PreStep(float dt, Vector3 gravity)
    {
        var body = Body!;
        if (Transform.Version != SyncedVersion)
        {
            // Moved by the game: a resting body placed elsewhere must not hang there asleep.
            TeleportToTransform();
            WakeUp();
        }

        if (isKinematic)
        {
            // The transform still holds the start pose here; PostStep is what moves it to the
            // target.
            CaptureStepStart();
            PrepareKinematicMove(dt);
            return;
        }

        // A simulated body jumps to its target before CaptureStepStart, so drawing does not
        // interpolate across the jump.
        if (movePositionTarget is not null || moveRotationTarget is not null)
        {
            var rot = moveRotationTarget ?? Transform.Rotation;
            Transform.SetPositionAndRotation(movePositionTarget ?? Transform.Position, rot);
            movePositionTarget = null;
            moveRotationTarget = null;
            TeleportToTransform();
        }

        CaptureStepStart();
        if (Wheels.Count > 0)
            WakeUp();
        // A sleeping body keeps these zeros for the step; an awake one overwrites them below.
        StepStartVelocity = Vector3.Zero;
        StepStartAngularVelocity = Vector3.Zero;
        if (!IsAwake)
        {
            ClearPendingForces();
            return;
        }

        Vector3 v = body.Velocity;
        Vector3 w = body.AngularVelocity;
        StepStartVelocity = v;
        StepStartAngularVelocity = w;
        if (hasPendingForces)
        {
            var invMass = 1f / mass;
            ref readonly var l = ref pendingLinear;
            ref readonly var a = ref pendingAngular;
            // Force and acceleration are multiplied by dt, impulse and velocity change count
            // whole; mass divides only force and impulse. With mass 2 and dt 0.02, a force of 100
            // adds 1 m/s and an impulse of 100 adds 50.
            v += (((l.Force * dt) + l.Impulse) * invMass) + (l.Acceleration * dt) + l.VelocityChange;
            var angularImpulse = (a.Force * dt) + a.Impulse;
            w += ApplyInverseInertia(angularImpulse) + (a.Acceleration * dt) + a.VelocityChange;
            ClearPendingForces();
        }

        // Set when a body is attached as dynamic or turned dynamic. It gets one step's gravity by
        // hand here, and the flag is spent even when useGravity is off.
        if (gravityOwed)
        {
            gravityOwed = false;
            if (useGravity)
                v += gravity * dt;
        }

        // Drag 0.5 at dt 0.02 keeps 99% of the velocity; the floor at 0 stops a large drag * dt
        // from reversing the motion.
        v *= MathF.Max(0f, 1f - (drag * dt));
        w *= MathF.Max(0f, 1f - (angularDrag * dt));
        var maxW = MathF.Max(0f, MaxAngularVelocity);
        var speed = w.Length();
        // The limit is at least 0 and speed exceeds it here, so the division is never by zero.
        if (speed > maxW)
            w *= maxW / speed;

        // Jitter restarts a body's sleep timer whenever its velocity is written: write only real changes.
        if (v != StepStartVelocity)
            body.Velocity = v;
        if (w != StepStartAngularVelocity)
            body.AngularVelocity = w;
    }

    /// <summary>The velocity change gravity will add during this step (the solver applies it).</summary>
    internal Vector3 GravityStep(Vector3 gravity, float dt) => useGravity && !isKinematic ? gravity * dt : Vector3.Zero;

    /// <summary>Simulated in this step: active, or woken for it.</summary>
    internal bool IsAwake => Body != null && (Body.IsActive || wakeRequested) && !isKinematic;

    /// <summary>After the solver: the simulated pose goes back to the object.</summary>
    internal void PostStep()
    {
        var body = Body!;
        wakeRequested = false;
        if (isKinematic)
        {
            // The target is written as given, so rounding in the motion the solver integrated does
            // not reach the object; the teleport below then lines the body up with it.
            if (movePositionTarget is not null || moveRotationTarget is not null)
            {
                Transform.SetPositionAndRotation(movePositionTarget ?? Transform.Position, moveRotationTarget ?? Transform.Rotation);
                movePositionTarget = null;
                moveRotationTarget = null;
            }

            if (body.Velocity != Jitter2.LinearMath.JVector.Zero)
                body.Velocity = Vector3.Zero;
            if (body.AngularVelocity != Jitter2.LinearMath.JVector.Zero)
                body.AngularVelocity = Vector3.Zero;
            if (SyncedVersion != Transform.Version)
                TeleportToTransform();
            hasStepHistory = true;
            return;
        }

        hasStepHistory = true;
        if (!body.IsActive && SyncedVersion == Transform.Version)
            return;
        Quaternion rotation = body.Orientation;
        rotation = Quaternion.Normalize(rotation);
        Vector3 com = body.Position;
        // Undoes the centre-of-mass offset that TeleportToTransform adds. Recording the version
        // afterwards keeps the next PreStep from taking this write for a move by the game.
        Transform.SetPositionAndRotation(com - Vector3.Transform(centerOfMass, rotation), rotation);
        SyncedVersion = Transform.Version;
    }

    /// <summary>The world inverse inertia tensor as a matrix, for solvers that apply it many times.</summary>
    internal Matrix4x4 InverseInertiaWorld()
    {
        if (isKinematic)
            return default;
        Quaternion bodyRotation = Body != null ? Body.Orientation : Transform.Rotation;
        return InertiaMath.FromPrincipal(Vector3.One / inertiaTensor, bodyRotation * inertiaTensorRotation);
    }

    /// <summary>World inverse inertia times a vector: R (I^-1 (R^T x)) with R the principal axes in world.</summary>
    internal Vector3 ApplyInverseInertia(Vector3 worldVector)
    {
        if (isKinematic)
            return Vector3.Zero;
        Quaternion bodyRotation = Body != null ? Body.Orientation : Transform.Rotation;
        var axes = bodyRotation * inertiaTensorRotation;
        var local = Vector3.Transform(worldVector, Quaternion.Conjugate(axes));
        local /= inertiaTensor;
        return Vector3.Transform(local, axes);
    }

    internal float InverseMass => isKinematic ? 0f : 1f / mass;

    /// <summary>Velocities at the start of this step, before gravity and the game's forces.</summary>
    internal Vector3 StepStartVelocity { get; private set; }

    internal Vector3 StepStartAngularVelocity { get; private set; }

    private void PrepareKinematicMove(float dt)
    {
        var body = Body!;
        // Covering 0.1 m in a dt of 0.02 gives 5 m/s.
        if (movePositionTarget is { } target)
            body.Velocity = (target - Transform.Position) / dt;
        else if (body.Velocity != Jitter2.LinearMath.JVector.Zero)
            body.Velocity = Vector3.Zero;
        if (moveRotationTarget is { } targetRotation)
        {
            var delta = targetRotation * Quaternion.Conjugate(Transform.Rotation);
            // q and -q are the same rotation; a positive W picks the shorter way, so a 270 degree
            // turn becomes 90 degrees the other way.
            if (delta.W < 0)
                delta = -delta;
            var sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
            var angle = 2f * MathF.Atan2(sinHalf, delta.W);
            body.AngularVelocity = sinHalf > 1e-7f ? new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt) : Vector3.Zero;
        }
        else if (body.AngularVelocity != Jitter2.LinearMath.JVector.Zero)
        {
            body.AngularVelocity = Vector3.Zero;
        }

        if (movePositionTarget is not null || moveRotationTarget is not null)
            body.SetActivationState(true);
    }
}
