using System.Globalization;
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Controls;

// Where tricks put the rider's hands and feet, how the bike goes back to its riding shape, and how the
// points reach the read-out and the total.
public sealed partial class mobileControls
{
    /// <summary>Seat grab: the left hand on the saddle.</summary>
    public Transform? IK_leftHandSUPERMAN;

    /// <summary>Seat grab: the feet kicked out behind.</summary>
    public Transform? IK_leftLegSUPERMAN;

    public Transform? IK_rightLegSUPERMAN;

    /// <summary>No-hander: the hands out wide.</summary>
    public Transform? IK_leftHandSUICIDE;

    public Transform? IK_rightHandSUICIDE;

    /// <summary>Bar spin: the hands off the turning bar.</summary>
    public Transform? IK_leftHandBARSPIN;

    public Transform? IK_rightHandBARSPIN;

    /// <summary>Tail whip: the feet off the pedals while the frame goes round.</summary>
    public Transform? IK_leftLegTAILWHIP;

    public Transform? IK_rightLegTAILWHIP;

    // Points of this hop already in the total: each trick that ends adds only what the hop gained since.
    private int pointsInTotal;

    private bool wasInAir;

    private void SetLimbs(Transform? leftHand = null, Transform? rightHand = null, Transform? leftFoot = null, Transform? rightFoot = null)
    {
        var rider = biker_logicLINK;
        if (rider == null)
            return;
        if (leftHand != null)
            rider.IK_leftHandTarget = leftHand;
        if (rightHand != null)
            rider.IK_rightHandTarget = rightHand;
        if (leftFoot != null)
            rider.IK_leftLegTarget = leftFoot;
        if (rightFoot != null)
            rider.IK_rightLegTarget = rightFoot;
    }

    private void MoveRiderBody(Vector3 localPosition)
    {
        if (BIKE_RiderBODY != null)
            BIKE_RiderBODY.Transform.LocalPosition = localPosition;
    }

    // Landing with a trick still on: the rider is thrown (the rider-crash flag), and the bike and rider
    // go straight back to their riding shape, since a bike turned mid-trick cannot be ridden on.
    private void Bail()
    {
        if (linkToBike != null)
            linkToBike.riderCrash = true;
        Tricks.Bailed();
        RestoreRidingShape();
    }

    private void RestoreRidingShape()
    {
        BIKE_WheelDUMMY?.SetActive(false);
        BIKE_WheelFront?.SetActive(true);
        barSpinAngle = 0f;
        tailWhipAngle = 0f;
        barSpinSeries = false;
        tailWhipSeries = false;
        if (BIKE_WheelCOLLIDER != null)
            BIKE_WheelCOLLIDER.Transform.LocalRotation = Quaternion.Identity;
        SetFrame(FrameRest);
        MoveRiderBody(bodyPosition_OG);
        SetLimbs(IK_leftHand_OG, IK_rightHand_OG, IK_leftLeg_OG, IK_rightLeg_OG);
    }

    /// <summary>The read-out's text for a point count: the number, then a smaller "pts".</summary>
    public static string PointsText(int points) => points.ToString(CultureInfo.InvariantCulture) + "<size=50>pts</size>";

    private bool TrickScoreMode => timerCodeLINK != null && timerCodeLINK.goTricks;

    private void ShowPoints()
    {
        if (TrickScoreMode && TricksRESULT_POINTS != null)
            TricksRESULT_POINTS.Text = PointsText(TricksPOINTS_COUNTER);
    }

    private void AddPointsToTotal()
    {
        if (!TrickScoreMode)
            return;
        TricksPOINTS_TOTAL += Math.Max(0, TricksPOINTS_COUNTER - pointsInTotal);
        pointsInTotal = TricksPOINTS_COUNTER;
    }

    // A landing closes the air time: the tricks done in it count as landed unless the rider was thrown;
    // a series still open (a bar spin held into the landing after a full turn) is finished first.
    private void WatchLanding(bool inAir)
    {
        if (wasInAir && !inAir)
        {
            if (Crashed)
                Tricks.Bailed();
            if (barSpinSeries && !TricksBARSPIN_ON)
                FinishBarSpin();
            if (tailWhipSeries && !TricksTAILWHIP_ON)
                FinishTailWhip();
            Tricks.Land(TricksPOINTS_COUNTER, linkToBike != null && linkToBike.bikeTILT);
        }

        wasInAir = inAir;
    }
}
