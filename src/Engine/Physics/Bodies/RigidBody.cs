using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

/// <summary>
/// Makes its scene object move under forces, gravity and contacts. The colliders on the object and on
/// its children (down to the next rigid body) form its shape.
/// </summary>
/// <remarks>
/// The body's pose is its object's world pose. Setting the object's transform teleports the body; after
/// each physics step the simulated pose is written back. An interpolating body's object shows a pose
/// between the last two steps during the frame's updates and drawing, and is back at its physics pose
/// before the next step (see <see cref="Interpolation"/>). Velocities are damped every step by
/// v *= max(0, 1 - drag * dt). Forces added during a fixed update act in that step's integration.
/// Touch it from the game thread only.
/// </remarks>
public sealed partial class RigidBody : PhysicsComponent
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private Vector3 centerOfMass;
    private bool centerOfMassSet;
    private Vector3 inertiaTensor = new(0.1f);
    private Quaternion inertiaTensorRotation = Quaternion.Identity;
    private bool inertiaSet;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    // Jitter wakes a body at the start of its next step; until then it still reads as inactive.
    private bool wakeRequested;

    // Jitter gives a new body, and one just made dynamic, no gravity in its first step: that step's share
    // is added here. (A body woken from sleep gets it from Jitter.)
    private bool gravityOwed = true;

    /// <summary>The world this body is registered with; null while inactive or detached.</summary>
    internal PhysicsWorld? World { get; private set; }

    internal JBody? Body { get; set; }

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-6f);
            MassChanged();
        }
    }

    /// <summary>Linear damping rate per second: v *= max(0, 1 - drag * dt) each step.</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    /// <summary>Angular damping rate per second: w *= max(0, 1 - angularDrag * dt) each step.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null)
                Body.AffectedByGravity = value;
        }
    }

    /// <summary>
    /// A kinematic body ignores forces, gravity and contacts and keeps its pose (it moves only when the game
    /// moves it). Switching back to simulation resumes from rest.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            ClearPendingForces();
            ApplyMotionType();
        }
    }

    /// <summary>Largest angular speed in rad/s; faster spins are clamped after each step.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>
    /// Centre of mass in the object's local frame. Setting it moves neither the pose nor the velocity;
    /// it only changes where gravity and forces act. Cheap enough to set on every step.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMassSet = true;
            if (value == centerOfMass)
                return;
            centerOfMass = value;
            OnCenterOfMassChanged();
        }
    }

    /// <summary>The centre of mass in world coordinates.</summary>
    public Vector3 WorldCenterOfMass => Position + Vector3.Transform(centerOfMass, Rotation);

    /// <summary>Principal moments of inertia in kg m^2 about the centre of mass, along <see cref="InertiaTensorRotation"/>.</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            World?.EnsureStructure();
            return inertiaTensor;
        }

        set
        {
            inertiaTensor = Vector3.Max(value, new Vector3(1e-6f));
            inertiaSet = true;
            MassChanged();
        }
    }

    /// <summary>Rotation of the principal axes of inertia relative to the object.</summary>
    public Quaternion InertiaTensorRotation
    {
        get
        {
            World?.EnsureStructure();
            return inertiaTensorRotation;
        }

        set
        {
            inertiaTensorRotation = Quaternion.Normalize(value);
            inertiaSet = true;
            MassChanged();
        }
    }
}
