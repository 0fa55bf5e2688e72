using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Ride;

/// <summary>
/// The rider on the bike: feeds the animator its lean and move-along from the control hub, pins hands and
/// feet to the grips and pedals by IK, turns the head with the bars, puts a foot down at rest, and swaps
/// the rider for a ragdoll when the bike crashes.
/// </summary>
/// <remarks>
/// Sits on the rider object next to its <see cref="Animator"/>. Tricks and the crash reset move the limbs
/// by swapping the four IK target links; a link left empty lets the animation alone drive that limb.
/// </remarks>
public sealed partial class biker_logic : Behaviour
{
    /// <summary>The rider's bones below the rider object (the ragdoll has the same tree).</summary>
    public static readonly string[] BonePaths =
    [
        "root/Hips",
        "root/Hips/Spine/Chest",
        "root/Hips/Spine/Chest/Neck/Head",
        "root/Hips/Spine/Chest/lShoulder/lArm",
        "root/Hips/Spine/Chest/lShoulder/lArm/lForearm",
        "root/Hips/Spine/Chest/rShoulder/rArm",
        "root/Hips/Spine/Chest/rShoulder/rArm/rForearm",
        "root/Hips/lUpperLeg",
        "root/Hips/lUpperLeg/lLeg",
        "root/Hips/rUpperLeg",
        "root/Hips/rUpperLeg/rLeg",
    ];

    public bicycle_code? bicycle_codeLINK;

    public controlHub? outsideControls;

    public mobileControls? mobileControlsLINK;

    public Animator? myAnimator;

    public int IK_leftWeight = 1;

    public int IK_rightWeight = 1;

    public float IK_leftLegWeight = 1f;

    public float IK_rightLegWeight = 1f;

    /// <summary>The rider's lean, -1 (left) to 1 (right); the "lean" parameter drops to 0 while steering is released.</summary>
    public float bikerLeanAngle;

    /// <summary>The rider's move along the bike, -1 (back) to 1 (forward).</summary>
    public float bikerMoveAlong;

    public Transform? IK_rightHandTarget;

    public Transform? IK_leftHandTarget;

    public Transform? IK_rightLegTarget;

    public Transform? IK_leftLegTarget;

    /// <summary>Proxy whose pitch and yaw the rider copies each step.</summary>
    public Transform? fakeCharPhysJoint;

    /// <summary>Template of the crash ragdoll, "DummyCRASH".</summary>
    public SceneObject? ragDoll;

    /// <summary>The bike model the rider sits on; its tilt decides whether a foot can go down.</summary>
    public SceneObject? bikeRideOn;

    public SceneObject? riderHead;

    public SceneObject? riderChest;

    public SceneObject? riderPedals;

    public SceneObject? riderPedalLeft;

    public SceneObject? riderPedalRight;

    /// <summary>A ragdoll is out.</summary>
    public bool ragdollLaunched;

    /// <summary>The rider has a foot on the ground.</summary>
    public bool isLegDown;

    public Scene? currentSCENE;

    /// <summary>Ragdolls spawned since the scene started.</summary>
    public int RagdollsSpawned { get; private set; }

    protected override void Start()
    {
        currentSCENE = Scene;
        myAnimator = GetComponent<Animator>();
        if (myAnimator != null)
            myAnimator.IkPass += OnIkPass;
    }

    protected override void OnDestroy()
    {
        if (myAnimator != null)
            myAnimator.IkPass -= OnIkPass;
    }

    private void OnIkPass(Animator animator)
    {
        SetGoal(animator, IkGoal.RightHand, IK_rightHandTarget, IK_rightWeight);
        SetGoal(animator, IkGoal.LeftHand, IK_leftHandTarget, IK_leftWeight);
        SetGoal(animator, IkGoal.RightFoot, IK_rightLegTarget, IK_rightLegWeight);
        SetGoal(animator, IkGoal.LeftFoot, IK_leftLegTarget, IK_leftLegWeight);
    }

    private static void SetGoal(Animator animator, IkGoal goal, Transform? target, float weight)
    {
        if (target == null)
            return;
        animator.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotation(goal, target.Rotation);
    }
}
