/*
 * Sets the bike up at scene start and runs its physics step. A step first measures speed, distance
 * and wheel contact, then runs the phases that decide from them. The order carries the result:
 * riding sets drive, and braking, coasting and crashing can cancel it before the command is
 * applied. The small helpers at the end are shared by the phases in the other partials.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    protected override void Awake() => body = GetComponent<RigidBody>()!;

    protected override void Start()
    {
        rearPend = rearPendulumn != null;
        StartSequence(GameON());
        frontWheelAPD = coll_frontWheel.ForceAppPointDistance;

        // Moving the centre of mass must not change the tensor the scene gave the body.
        var tensor = body.InertiaTensor;
        body.CenterOfMass = CoM.LocalPosition;
        body.InertiaTensor = tensor;

        // Scales the scene values in place, so running this twice would multiply them twice.
        frontBrakePower *= 170f;
        LegsPower *= 10f;
        normalRearSuspSpring = (int)coll_rearWheel.SuspensionSpring.Spring;
        normalFrontSuspSpring = (int)coll_frontWheel.SuspensionSpring.Spring;
        baseDistance = coll_frontWheel.Transform.LocalPosition.Z - coll_rearWheel.Transform.LocalPosition.Z;

        if (meshRearWheel != null)
        {
            var p = meshRearWheel.Transform.LocalPosition;
            meshRearWheel.Transform.LocalPosition = p with { Y = p.Y - (0.25f * coll_rearWheel.SuspensionDistance) };
        }

        var rear = coll_rearWheel.Transform.LocalPosition;
        coll_rearWheel.Transform.LocalPosition = rear with { Y = rear.Y * 0.95f };
    }

    protected override void FixedUpdate()
    {
        var hub = outsideControls;
        ApplyLocalPositionToVisuals(coll_frontWheel);
        ApplyLocalPositionToVisuals(coll_rearWheel);
        playerROT_CURRENT = body.Rotation;
        var metresPerSecond = body.Velocity.Length();
        bikeSpeed = SpeedMph(metresPerSecond);
        if (!body.IsKinematic)
            DistanceM += metresPerSecond * Time.FixedDeltaTime;
        UpdateSwingArmAndFork();

        // Replaces the ray-based flags that ApplyLocalPositionToVisuals may just have set; the
        // phases go by the colliders' own contact.
        isFrontWheelInAir = !coll_frontWheel.IsGrounded;
        isRearWheelInAir = !coll_rearWheel.IsGrounded;
        inAIR = isFrontWheelInAir && isRearWheelInAir;

        // The phases below fill one wheel command; the wheels get it once, after the last phase.
        wheels = WheelCommand.HeldBy(coll_frontWheel, coll_rearWheel);

        // Before the standing hold can freeze a bike that an obstacle has just stopped dead.
        ImpactTest();
        // Pedal, brake or weight shift ends the standing hold before RideStep runs; steering alone
        // does not.
        if (hub.Vertical != 0f || hub.VerticalMassShift != 0f)
            WakeUp();
        if (!crashed)
            RideStep(hub);
        AirAndGround(hub);
        BrakeStep(hub);
        SteerStep(hub);
        if (!inAIR && !crashed)
            DampRollWhenStraight(hub);
        // RideStep drives a grounded bike whatever the pedal input, so this is what cuts the
        // motors when the stick is at zero.
        CoastReset(hub);
        if (!crashed)
            CrashTest();
        StrandedTest();
        UpdateBlocker();
        LongAirtimeFlags();
        wheels.ApplyTo(coll_frontWheel, coll_rearWheel);
    }

    /// <summary>
    /// A speed in m/s as the bike reports it: km/h rounded to a whole number (halves to even), in mph.
    /// </summary>
    public static float SpeedMph(float metresPerSecond)
    {
        // At 4.5 m/s this gives 16.2 km/h, rounded to 16, so 9.94 mph. Speeds thus move in steps
        // of about 0.62 mph, and "under 1 mph" means 0 or 1 whole km/h.
        var k = metresPerSecond * 3.6f;
        k *= 10f;
        k *= 0.1f;
        return EngineMath.RoundHalfEven(k) / 1.609344f;
    }

    private bool BunnyHop => mobileControlsLINK != null && mobileControlsLINK.bunnyHOP_ON;

    private bool LegDown => biker_logicLINK != null && biker_logicLINK.isLegDown;

    private void WakeUp()
    {
        body.IsKinematic = false;
        var joint = teleportRiderLINK?.riderJoint;
        if (joint != null)
            joint.IsKinematic = false;
        if (biker_logicLINK != null)
            biker_logicLINK.isLegDown = false;
    }

    /// <summary>
    /// Moves only the marker and keeps its X; the body's balance changes once a phase copies it to
    /// CenterOfMass.
    /// </summary>
    private void SetCoMMarker(float y, float z)
    {
        var p = CoM.LocalPosition;
        CoM.LocalPosition = new Vector3(p.X, y, z);
    }

    /// <summary>
    /// The last call in a step wins, and BrakeStep makes one on each of its paths.
    /// </summary>
    private void SetRearSideStiffness(float stiffness)
    {
        var curve = coll_rearWheel.SidewaysFriction;
        curve.Stiffness = stiffness;
        coll_rearWheel.SidewaysFriction = curve;
    }
}
