using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Controls;

/// <summary>
/// The on-screen control panel of a ride scene. So far it carries the state the bike reads and writes:
/// the bunny-hop flag, the crash blocker, the trick flags the crash clears, and the bike parts and
/// riding IK targets that the crash reset puts back.
/// </summary>
public sealed class mobileControls : Behaviour
{
    public controlHub? outsideControls;

    public bicycle_code? linkToBike;

    public biker_logic? biker_logicLINK;

    /// <summary>Full-screen input blocker, shown while the bike is crashed.</summary>
    public SceneObject? UI_BLOCKER;

    /// <summary>The trick guide shown in the air.</summary>
    public SceneObject? UI_TricksGRAPHIC;

    /// <summary>The panel is hidden or blocked.</summary>
    public bool HiddenUI;

    /// <summary>A bunny hop is in progress.</summary>
    public bool bunnyHOP_ON;

    public bool Tricks_ON;

    public bool TricksNAV_ON;

    public SceneObject? BIKE_WheelFront;

    public SceneObject? BIKE_WheelDUMMY;

    public SceneObject? BIKE_WheelCOLLIDER;

    public SceneObject? BIKE_FrameBODY;

    public SceneObject? BIKE_RiderBODY;

    public Transform? IK_leftHand_OG;

    public Transform? IK_rightHand_OG;

    public Transform? IK_leftLeg_OG;

    public Transform? IK_rightLeg_OG;

    /// <summary>Riding local position of the rider body.</summary>
    public Vector3 bodyPosition_OG = new(0f, -0.7080007f, -0.1739943f);

    public bool TricksFLIP_ON;

    public void ShowMobileUI() => HiddenUI = false;

    public void HideMobileUI() => HiddenUI = true;

    protected override void Start()
    {
        // The riding IK targets, which tricks and the crash reset put back.
        if (biker_logicLINK == null)
            return;
        IK_leftHand_OG = biker_logicLINK.IK_leftHandTarget;
        IK_rightHand_OG = biker_logicLINK.IK_rightHandTarget;
        IK_leftLeg_OG = biker_logicLINK.IK_leftLegTarget;
        IK_rightLeg_OG = biker_logicLINK.IK_rightLegTarget;
    }
}
