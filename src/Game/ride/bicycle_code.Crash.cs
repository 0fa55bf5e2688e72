using System.Collections;
using System.Globalization;
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    /// <summary>Enters the crashed state: loose low-drag body, tricks off, and the reset under way.</summary>
    public void MakeCRASH()
    {
        if (!crashed)
            CrashCount++;
        crashed = true;
        RiderSPIN = false;
        bikeTILT = false;
        bike_FXLINK?.GetCrashSounds();
        body.Drag = 0.1f;
        body.AngularDrag = 0.01f;
        CoM.LocalPosition = new Vector3(0f, CoMWhenCrahsed, 0f);
        body.CenterOfMass = CoM.LocalPosition;
        var panel = mobileControlsLINK;
        if (panel != null)
        {
            panel.UI_TricksGRAPHIC?.SetActive(false);
            panel.TricksNAV_ON = false;
            panel.Tricks_ON = false;
            panel.TricksFLIP_ON = false;
        }

        StartSequence(ResetRiderAfterCrash());
    }

    /// <summary>2 s after a crash the bike goes back on the trail in its riding shape; 0.5 s later the rider.</summary>
    public IEnumerator ResetRiderAfterCrash()
    {
        yield return Wait.Seconds(2f);
        Runtime!.Input.ResetAxes();
        var panel = mobileControlsLINK;
        if (panel != null)
        {
            panel.BIKE_WheelDUMMY?.SetActive(false);
            panel.BIKE_WheelFront?.SetActive(true);
            if (panel.BIKE_WheelCOLLIDER != null)
                panel.BIKE_WheelCOLLIDER.Transform.LocalRotation = Quaternion.Identity;
            if (panel.BIKE_FrameBODY != null)
                panel.BIKE_FrameBODY.Transform.LocalRotation = EngineMath.FromEuler(-23f, 0f, 0f);
            if (panel.BIKE_RiderBODY != null)
                panel.BIKE_RiderBODY.Transform.LocalPosition = panel.bodyPosition_OG;
            if (biker_logicLINK != null)
            {
                biker_logicLINK.IK_rightHandTarget = panel.IK_rightHand_OG;
                biker_logicLINK.IK_leftHandTarget = panel.IK_leftHand_OG;
                biker_logicLINK.IK_rightLegTarget = panel.IK_rightLeg_OG;
                biker_logicLINK.IK_leftLegTarget = panel.IK_leftLeg_OG;
            }
        }

        teleportRiderLINK?.TeleportCRASH();
        yield return Wait.Seconds(0.5f);
        biker_logicLINK?.resetRider();
        crashed = false;
        riderCrash = false;
    }

    /// <summary>Ends a bar spin with a small counter-twist; for scene wiring.</summary>
    public IEnumerator AfterSPIN()
    {
        yield return Wait.Seconds(0.001f);
        RiderSPIN = false;
        spinTIME = 1f - 250f;
        body.AddRelativeTorque(new Vector3(0f, spinTIME, 0f));
    }

    // Rolled 50 degrees or more in the air marks the bike tilted; landing still tilted throws the rider.
    private void TiltTest()
    {
        var roll = Transform.LocalEulerAngles.Z;
        if (inAIR)
        {
            if (gameON && roll >= 50f && roll <= 310f)
                bikeTILT = true;
            if (roll < 50f || roll > 310f)
                bikeTILT = false;
        }

        if (bikeTILT && !inAIR && !riderCrash)
        {
            riderCrash = true;
            Log.Info(roll.ToString("0.###", CultureInfo.InvariantCulture));
        }
    }

    // The four crash windows; each needs exactly one wheel on the ground. Angles are read fresh each time.
    private void CrashTest()
    {
        var frontDown = !isFrontWheelInAir;
        var rearDown = !isRearWheelInAir;
        if (frontDown == rearDown)
            return;
        if (InWindow(Transform.LocalEulerAngles.Z, crashAngle01, crashAngle02)
            || InWindow(Transform.LocalEulerAngles.X, crashAngle03, crashAngle04))
            MakeCRASH();
    }

    private static bool InWindow(float angle, float from, float to) => angle >= from && angle <= to;

    private void UpdateBlocker()
    {
        var panel = mobileControlsLINK;
        if (crashed)
            wheels.RearMotor = 0f;
        if (panel == null)
            return;
        panel.HiddenUI = crashed;
        panel.UI_BLOCKER?.SetActive(crashed);
    }

    private void LongAirtimeFlags()
    {
        if (!groundSHAKE && inAIR && !shakeCHECK && bikeSpeed > 2f)
            StartSequence(GroundSHAKE_CHECK());
        if (groundSHAKE && !inAIR)
            StartSequence(GroundSHAKE_GO());
    }

    /// <summary>Marks a landing after at least 0.8 s in the air.</summary>
    public IEnumerator GroundSHAKE_CHECK()
    {
        shakeCHECK = true;
        yield return Wait.Seconds(0.8f);
        if (inAIR)
            groundSHAKE = true;
        else
            shakeCHECK = false;
    }

    public IEnumerator GroundSHAKE_GO()
    {
        groundSHAKE = false;
        shakeCHECK = false;
        yield return Wait.Seconds(0.5f);
    }

    public IEnumerator GameON()
    {
        yield return Wait.Seconds(1.5f);
        gameON = true;
    }
}
