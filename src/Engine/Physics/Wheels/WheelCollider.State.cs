/*
 * Keeps a wheel's running state and its membership in a physics world. JoinWorld registers the
 * wheel, and PhysicsWorld.EnsureStructure then sets its Owner. The setters take in contact, slip,
 * tyre forces and sprung mass, and IsGrounded, GetGroundHit and GetWorldPose read the contact they
 * stored.
 */
namespace Singletrack.Engine.Physics;

public sealed partial class WheelCollider
{
    private float angularVelocity;
    private float spinAngle;
    private bool grounded;
    private WheelHit groundHit;
    private float suspensionLength;
    private float sprungMass;
    private float substepThreshold = 5f;
    private int substepsBelow = 1;
    private int substepsAbove = 1;
    private bool substepsConfigured;
    private PhysicsWorld? world;

    internal RigidBody? Owner { get; set; }

    internal float SpinVelocity
    {
        get => angularVelocity;
        set => angularVelocity = value;
    }

    /// <summary>
    /// With the default 20 kg and 0.5 m this is 0.5 * 20 * 0.25 = 2.5 kg m^2.
    /// </summary>
    internal float Inertia => 0.5f * mass * radius * radius;

    internal float SubstepThreshold => substepThreshold;

    internal int SubstepsBelow => substepsBelow;

    internal int SubstepsAbove => substepsAbove;

    internal bool SubstepsConfigured => substepsConfigured;

    /// <summary>Suspension length (0 compressed .. SuspensionDistance extended) of the last step.</summary>
    internal float SuspensionLength => suspensionLength;

    internal void SetContact(bool isGrounded, in WheelHit hit, float length)
    {
        grounded = isGrounded;
        groundHit = hit;
        suspensionLength = length;
    }

    internal void UpdateGroundSlip(float forwardSlip, float sidewaysSlip)
    {
        groundHit.ForwardSlip = forwardSlip;
        groundHit.SidewaysSlip = sidewaysSlip;
    }

    /// <summary>
    /// The remainder keeps the angle within one turn, with the sign of the sum: 6.2 plus 10 rad/s
    /// for 0.02 s gives 6.4, stored as about 0.117.
    /// </summary>
    internal void Advance(float dt) => spinAngle = (spinAngle + (angularVelocity * dt)) % (2f * MathF.PI);

    /// <summary>Tyre forces of the last step along the ground (rolling, sideways), in newtons on the body.</summary>
    internal float ForwardForce { get; private set; }

    internal float SidewaysForce { get; private set; }

    internal void SetTyreForces(float forward, float sideways)
    {
        ForwardForce = forward;
        SidewaysForce = sideways;
    }

    internal void SetSprungMass(float value) => sprungMass = value;

    protected internal override Component CloneForSpawn()
    {
        var copy = (WheelCollider)base.CloneForSpawn();
        // With world still set, JoinWorld would return early and the copy would not be registered.
        copy.world = null;
        copy.Owner = null;
        copy.grounded = false;
        copy.groundHit = default;
        return copy;
    }

    private protected override void JoinWorld(Scene scene)
    {
        if (world != null)
            return;
        world = scene.Physics;
        world.AddWheel(this);
    }

    private protected override void LeaveWorld()
    {
        // RemoveWheel also takes the wheel out of its owner's list and clears Owner.
        world?.RemoveWheel(this);
        world = null;
        grounded = false;
    }
}
