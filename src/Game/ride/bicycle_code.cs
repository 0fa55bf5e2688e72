using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Ride;

/// <summary>
/// The bike: turns the control hub into forces on its rigid body and its two wheel colliders once per
/// physics step, and owns the ride state the rest of the game reads (speed in mph, airborne, crashed).
/// </summary>
/// <remarks>
/// Sits on the bike's root object next to its rigid body. The step runs in a fixed order of phases,
/// split over the partial files by phase: riding, air, brakes, steering, crash. The phases write one
/// <see cref="WheelCommand"/> (a later phase overrules an earlier one) that reaches the wheels once,
/// at the end of the step.
/// </remarks>
public sealed partial class bicycle_code : Behaviour
{
    public Behaviour? gameSettingsLINK;

    public mobileControls? mobileControlsLINK;

    public Behaviour? getTerrainTextureLINK;

    public controlHub outsideControls = null!;

    public teleportRider? teleportRiderLINK;

    public biker_logic? biker_logicLINK;

    public Behaviour? linkToStunt;

    public bike_FX? bike_FXLINK;

    public SceneObject? pedals;

    public WheelCollider coll_frontWheel = null!;

    public WheelCollider coll_rearWheel = null!;

    public WheelCollider? coll_crashWheel;

    public SceneObject? meshFrontWheel;

    public SceneObject? meshRearWheel;

    public bool isFrontWheelInAir;

    public bool isRearWheelInAir;

    public bool isCrashWheelInAir;

    public bool riderCrash;

    public bool speedCrash;

    public bool crashed;

    /// <summary>Water drag applies and the riding rules are off.</summary>
    public bool inWater;

    public bool isReverseOn;

    /// <summary>Both wheels off the ground.</summary>
    public bool inAIR;

    public bool groundSHAKE;

    public bool shakeCHECK;

    public bool RiderSPIN;

    public bool bikeTILT;

    /// <summary>True from 1.5 s after the scene starts.</summary>
    public bool gameON;

    public float stiffPowerGain;

    public float tmpMassShift;

    /// <summary>Brake torque at a full brake, on both wheels (scene value, times 170 at start).</summary>
    public float frontBrakePower;

    /// <summary>Base drive torque (scene value, times 10 at start).</summary>
    public float LegsPower;

    public float airRes;

    /// <summary>Speed in mph: whole km/h, rounded half to even, converted to miles.</summary>
    public float bikeSpeed;

    public float spinTIME;

    public float crashAngle01;

    public float crashAngle02;

    public float crashAngle03;

    public float crashAngle04;

    public float normalCoM;

    public float CoMWhenCrahsed;

    /// <summary>Marker whose local position is the centre of mass.</summary>
    public Transform CoM = null!;

    public Transform? rearPendulumn;

    public Transform? steeringWheel;

    public Transform? suspensionFront_down;

    public int normalFrontSuspSpring;

    public int normalRearSuspSpring;

    public bool forgeBlocked = true;

    public bool rearPend;

    public float baseDistance;

    public float tempMaxWheelAngle;

    public float frontWheelAPD;

    /// <summary>Maximum steer angle by speed: 60 degrees at rest, 1 degree from 100 mph.</summary>
    public AnimationCurve wheelbarRestrictCurve = new(new CurveKey(0f, 60f), new CurveKey(100f, 1f));

    public Vector3 wheelCCenter;

    public RaycastHit hit;

    public Quaternion playerROT_CURRENT;

    public Quaternion playerROT_RESET;

    public Quaternion wheelieROT_CURRENT;

    public Quaternion wheelieROT_RESET;

    public Quaternion turnROT_CURRENT;

    public Quaternion turnROT_RESET;

    private RigidBody body = null!;

    // Filled by the step's phases, handed to the wheel colliders at the step's end.
    private WheelCommand wheels;

    /// <summary>The bike's rigid body (on the same object).</summary>
    public RigidBody Body => body;

    /// <summary>
    /// The bike stands (under 1 mph): a pedal input past 0.99 now trips the stuck guard, so input
    /// paths read just under full until it rolls.
    /// </summary>
    public bool StandsStill => body != null && bikeSpeed < 1f;

    /// <summary>Crashes since the scene started (a crash while crashed does not count again).</summary>
    public int CrashCount { get; private set; }

    /// <summary>Metres ridden since the scene started; teleports add nothing.</summary>
    public float DistanceM { get; private set; }
}
