using Singletrack.Engine;

namespace Singletrack.Game.Controls;

// The trick-state update: each active trick poses the bike and rider in the air and scores, ends when its
// input is let go, and throws the rider (the rider-crash flag) when the bike lands with it still on.
public sealed partial class mobileControls
{
    private void TrickStateUpdate()
    {
        Tricks_ON = TricksSUPERMAN_ON || TricksNOHANDER_ON || TricksBARSPIN_ON || TricksTAILWHIP_ON
            || TricksWHIPLEFT_ON || TricksWHIPRIGHT_ON;
        var hub = outsideControls;
        var tv = hub?.TricksVERTICAL ?? 0f;
        var th = hub?.TricksHORIZONTAL ?? 0f;
        var inAir = InAir;

        if (TricksSUPERMAN_ON)
            SeatGrabStep(inAir, tv);
        if (TricksNOHANDER_ON)
            NoHanderStep(inAir, tv);
        if (TricksBARSPIN_ON)
            BarSpinStep(inAir);
        else if (barSpinSeries && inAir && tv <= 0f)
            FinishBarSpin();
        if (TricksTAILWHIP_ON)
            TailWhipStep(inAir);
        else if (tailWhipSeries && inAir && tv >= 0f && th >= 0f)
            FinishTailWhip();
        if (TricksWHIPRIGHT_ON)
            TricksWHIPRIGHT_ON = WhipStep(inAir, th, 60f, bodyPosition_WHIP_R);
        if (TricksWHIPLEFT_ON)
            TricksWHIPLEFT_ON = WhipStep(inAir, th, -60f, bodyPosition_WHIP_L);
    }

    private void SeatGrabStep(bool inAir, float tv)
    {
        if (!inAir)
        {
            Bail();
            TricksSUPERMAN_ON = false;
            return;
        }

        SetLimbs(leftHand: IK_leftHandSUPERMAN, rightFoot: IK_rightLegSUPERMAN, leftFoot: IK_leftLegSUPERMAN);
        MoveRiderBody(bodyPosition_SUPERMAN);
        TricksPOINTS_COUNTER += 1;
        if (tv != 0f)
            return;
        SetLimbs(leftHand: IK_leftHand_OG, rightFoot: IK_rightLeg_OG, leftFoot: IK_leftLeg_OG);
        MoveRiderBody(bodyPosition_OG);
        TricksSUPERMAN_ON = false;
        TricksTRICK_LABEL += " SEAT GRAB ";
        Tricks.Done(TrickKind.SeatGrab, "SEAT GRAB");
        ShowPoints();
        AddPointsToTotal();
    }

    private void NoHanderStep(bool inAir, float tv)
    {
        if (!inAir)
        {
            Bail();
            TricksNOHANDER_ON = false;
            return;
        }

        SetLimbs(rightHand: IK_rightHandSUICIDE, leftHand: IK_leftHandSUICIDE);
        TricksPOINTS_COUNTER += 5;
        TricksTRICK_LABEL = " NO HANDER ";
        Tricks.Done(TrickKind.NoHander, "NO HANDER");
        ShowPoints();
        if (!Tricks_ON || tv < 0f)
            return;
        SetLimbs(rightHand: IK_rightHand_OG, leftHand: IK_leftHand_OG);
        AddPointsToTotal();
        TricksNOHANDER_ON = false;
    }

    // A whip holds the frame turned across the bike and the rider's body over to that side; returns
    // whether the whip is still on.
    private bool WhipStep(bool inAir, float th, float yaw, System.Numerics.Vector3 riderBody)
    {
        if (!inAir)
        {
            Bail();
            TricksPOINTS_COUNTER += 100;
            return false;
        }

        SetFrame(EngineMath.FromEuler(-23f, yaw, 0f));
        MoveRiderBody(riderBody);
        if (outsideControls != null)
            outsideControls.Horizontal = 0f;
        TricksPOINTS_COUNTER += 1;
        if (!InAir || Crashed || th != 0f)
            return true;
        SetFrame(FrameRest);
        MoveRiderBody(bodyPosition_OG);
        TricksTRICK_LABEL ??= "";
        Tricks.Done(TrickKind.Whip, "WHIP");
        ShowPoints();
        AddPointsToTotal();
        return false;
    }

    /// <summary>Starts a trick from the trick stick, one at a time, while the bike is in the air.</summary>
    public void TricksACTION()
    {
        if (Tricks_ON)
            return;
        var hub = outsideControls;
        var tv = hub?.TricksVERTICAL ?? 0f;
        var th = hub?.TricksHORIZONTAL ?? 0f;
        var swap = camSwitchLINK != null && camSwitchLINK.followCamON;
        if (tv > -0.5f && tv < 0.5f)
        {
            if (th < -0.8f)
                (swap ? ref TricksWHIPRIGHT_ON : ref TricksWHIPLEFT_ON) = true;
            else if (th > 0.8f)
                (swap ? ref TricksWHIPLEFT_ON : ref TricksWHIPRIGHT_ON) = true;
        }

        var straight = th > -0.5f && th < 0.5f;
        if (tv < -0.8f && straight)
            TricksNOHANDER_ON = true;
        if (tv > 0.8f && straight)
            TricksBARSPIN_ON = barSpinSeries = true;

        // The two diagonals down: tail whip to the left, seat grab to the right.
        if (tv < -0.5f && th < -0.5f)
            TricksTAILWHIP_ON = tailWhipSeries = true;
        if (tv < -0.5f && th > 0.5f)
            TricksSUPERMAN_ON = true;
    }
}
