using System.Numerics;

namespace Singletrack.Engine.Physics;

/// <summary>
/// A ray-cast wheel with suspension and tyre, on a child of a rigid body. Each step it casts a ray from its
/// centre along its own down direction, SuspensionDistance + Radius long; on contact the spring and damper
/// press the body up and the tyre's forward and sideways friction curves push it along the ground. The wheel
/// itself spins with its own inertia under motor, brake and tyre torques.
/// </summary>
/// <remarks>
/// Forces go into the attached rigid body at the force application point. Friction is solved as a clamped
/// impulse against the effective mass at that point, so a braked wheel holds still on a slope and a wheel at
/// rest does not creep sideways. Friction curve values are multiples of the wheel's load.
/// </remarks>
public sealed partial class WheelCollider : PhysicsComponent
{
    private float mass = 20f;
    private float radius = 0.5f;

    /// <summary>Mass of the wheel in kg; with the radius it gives the spin inertia (a disc, m r^2 / 2).</summary>
    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(value, 1e-3f);
    }

    /// <summary>Tyre radius in metres.</summary>
    public float Radius
    {
        get => radius;
        set => radius = MathF.Max(value, 1e-3f);
    }

    /// <summary>Travel of the suspension in metres, from full extension to full compression.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Suspension spring and damper; the target position is the rest point along the travel.</summary>
    public JointSpring SuspensionSpring { get; set; } = new() { Spring = 35000f, Damper = 4500f, TargetPosition = 0.5f };

    /// <summary>Height of the point where the wheel's forces act, above the tyre's contact point along the suspension.</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>Wheel centre at full extension, in the object's local frame.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Grip along the rolling direction against rolling slip.</summary>
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    /// <summary>Grip across the rolling direction against sideways slip.</summary>
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque on the wheel in N m; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque in N m (magnitude); it stops the wheel's spin up to this torque.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the wheel's local up; positive turns to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Spin damping torque per rad/s of the wheel.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>Layers the suspension ray can hit.</summary>
    public int LayerMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Wheel spin in revolutions per minute (positive rolling forward).</summary>
    public float Rpm => angularVelocity * 60f / (2f * MathF.PI);

    /// <summary>Whether the suspension ray found ground in the last step.</summary>
    public bool IsGrounded => grounded;

    /// <summary>Share of the body's mass that rests on this wheel, from the wheel layout and the centre of mass.</summary>
    public float SprungMass => sprungMass;

    /// <summary>The body this wheel pushes, the nearest rigid body on its object or above.</summary>
    public RigidBody? AttachedRigidBody => Owner ?? SceneObject?.GetComponentInParent<RigidBody>();

    /// <summary>The ground contact of the last step.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return grounded;
    }

    /// <summary>
    /// Sub-steps the tyre and spin model: <paramref name="stepsBelow"/> sub-steps while the body is slower than
    /// <paramref name="speedThreshold"/> m/s, <paramref name="stepsAbove"/> above it. Applies to every wheel of the body.
    /// </summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelow, int stepsAbove)
    {
        substepThreshold = MathF.Max(0f, speedThreshold);
        substepsBelow = Math.Clamp(stepsBelow, 1, 32);
        substepsAbove = Math.Clamp(stepsAbove, 1, 32);
        substepsConfigured = true;
    }

    /// <summary>Wheel centre after suspension travel, and its rotation with steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var baseRotation = Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, baseRotation);
        var centre = Transform.TransformPoint(Center);
        var travel = SuspensionDistance;
        if (grounded)
        {
            // Against the ground plane of the last contact, from where the body is now.
            var along = Vector3.Dot(up, groundHit.Normal);
            var reach = along > 1e-3f ? Vector3.Dot(centre - groundHit.Point, groundHit.Normal) / along : suspensionLength + radius;
            travel = Math.Clamp(reach - radius, 0f, SuspensionDistance);
        }

        position = centre - (up * travel);
        rotation = baseRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * EngineMath.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
    }
}
