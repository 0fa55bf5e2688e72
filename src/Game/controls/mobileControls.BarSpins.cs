using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Controls;

// Bar spins and tail whips: the front end or the frame turns a fixed step every physics step, each full
// turn scores and names the series, and the trick restarts while its input is held.
public sealed partial class mobileControls
{
    public const float BarSpinStepDegrees = 12f;
    public const float TailWhipStepDegrees = 10f;

    private static readonly string[] BarSpinLabels =
    [
        " BARSPIN ", " DOUBLE BARSPIN ", " TRIPLE BARSPIN ", " QUAD BARSPIN ", " 5 BARSPINS ",
        " 6 BARSPINS ", " 7 BARSPINS ", " 8 BARSPINS ", " 9 BARSPINS ", " 10 BARSPINS ",
    ];

    private static readonly string[] TailWhipLabels =
    [
        " TAILWHIP ", " DOUBLE TAILWHIP ", " TRIPLE TAILWHIP ", " QUAD TAILWHIP ", " 5 TAILWHIPS ",
        " 6 TAILWHIPS ", " 7 TAILWHIPS ", " 8 TAILWHIPS ", " 9 TAILWHIPS ", " 10 TAILWHIPS ",
    ];

    private static readonly Quaternion FrameRest = EngineMath.FromEuler(-23f, 0f, 0f);

    // A series is open from its first turn until it is finished, so the finish scores it once.
    private bool barSpinSeries;
    private bool tailWhipSeries;

    // The turn so far, kept here rather than read back from the part so a full turn never hides in rounding.
    private float barSpinAngle;
    private float tailWhipAngle;

    /// <summary>The label a bar spin series of this many full turns gets; null past ten.</summary>
    public static string? BarSpinLabel(int turns) => turns is >= 1 and <= 10 ? BarSpinLabels[turns - 1] : null;

    /// <summary>The label a tail whip series of this many full turns gets; null past ten.</summary>
    public static string? TailWhipLabel(int turns) => turns is >= 1 and <= 10 ? TailWhipLabels[turns - 1] : null;

    private void BarSpinStep(bool inAir)
    {
        if (!inAir)
        {
            Bail();
            TricksBARSPIN_ON = false;
            return;
        }

        BIKE_WheelDUMMY?.SetActive(true);
        BIKE_WheelFront?.SetActive(false);
        var turned = Advance(ref barSpinAngle, BarSpinStepDegrees);
        if (BIKE_WheelCOLLIDER != null)
            BIKE_WheelCOLLIDER.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, barSpinAngle * EngineMath.Deg2Rad);

        // Both hands come off: the bar turns right round under them.
        SetLimbs(leftHand: IK_leftHandBARSPIN, rightHand: IK_rightHandBARSPIN ?? IK_rightHand_OG);
        if (!turned)
            return;
        ScoreTurn(ref TricksBARSPIN_COUNT, BarSpinLabels, 100, TrickKind.BarSpin);
        TricksBARSPIN_ON = false;
    }

    private void FinishBarSpin()
    {
        BIKE_WheelDUMMY?.SetActive(false);
        BIKE_WheelFront?.SetActive(true);
        barSpinAngle = 0f;
        if (BIKE_WheelCOLLIDER != null)
            BIKE_WheelCOLLIDER.Transform.LocalRotation = Quaternion.Identity;
        SetLimbs(leftHand: IK_leftHand_OG, rightHand: IK_rightHand_OG);
        ShowPoints();
        AddPointsToTotal();
        TricksBARSPIN_ON = false;
        barSpinSeries = false;
    }

    private void TailWhipStep(bool inAir)
    {
        if (!inAir)
        {
            Bail();
            TricksTAILWHIP_ON = false;
            return;
        }

        var turned = Advance(ref tailWhipAngle, TailWhipStepDegrees);
        SetFrame(FrameRest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, tailWhipAngle * EngineMath.Deg2Rad));
        SetLimbs(rightFoot: IK_rightLegTAILWHIP, leftFoot: IK_leftLegTAILWHIP);
        if (!turned)
            return;
        ScoreTurn(ref TricksTAILWHIP_COUNT, TailWhipLabels, 150, TrickKind.TailWhip);
        TricksTAILWHIP_ON = false;
    }

    private void FinishTailWhip()
    {
        SetLimbs(rightFoot: IK_rightLeg_OG, leftFoot: IK_leftLeg_OG);
        tailWhipAngle = 0f;
        SetFrame(FrameRest);
        ShowPoints();
        AddPointsToTotal();
        TricksTAILWHIP_ON = false;
        tailWhipSeries = false;
    }

    // One step of a turn; true when it completes a full turn, which starts the next from 0.
    private static bool Advance(ref float angle, float step)
    {
        angle += step;
        if (angle < 360f - 0.5f)
            return false;
        angle = 0f;
        return true;
    }

    // A full turn counts; the first ten of a hop score and name the series.
    private void ScoreTurn(ref float turns, string[] labels, int points, TrickKind kind)
    {
        turns += 1f;
        var n = (int)turns;
        if (n > labels.Length)
            return;
        TricksPOINTS_COUNTER += points;
        TricksTRICK_LABEL = labels[n - 1];
        Tricks.Done(kind, labels[n - 1].Trim());
    }

    private void SetFrame(Quaternion localRotation)
    {
        if (BIKE_FrameBODY != null)
            BIKE_FrameBODY.Transform.LocalRotation = localRotation;
    }
}
