using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Controls;

// The trick fields, and the trick part of the panel's physics step: the trick-state update, the trick
// guide, spin and flip tracking, the rewind button in trick-score mode and the trick stick, in that order.
public sealed partial class mobileControls
{
    /// <summary>Canvas of the trick controls; its sorting order shows them over the panel during a hop.</summary>
    public Canvas? UI_ControlsTRICKS;

    public Label? TricksRESULT_LABEL;

    /// <summary>The trick score read-out; the only trick label the panel writes.</summary>
    public Label? TricksRESULT_POINTS;

    public Label? TricksRESULT_TOTAL;

    public Label? SpinANGLE;

    public string? CurrentTRICKS;

    /// <summary>Name of the last trick of the hop (no-hander, bar spin, tail whip, seat grab).</summary>
    public string? TricksTRICK_LABEL;

    /// <summary>Name of the last spin of the hop.</summary>
    public string? TricksSPIN_LABEL;

    public string? TricksFLIP_LABEL;

    public int TricksFLIP_COUNT;

    public int TricksSPIN_COUNT;

    /// <summary>Points of the current hop.</summary>
    public int TricksPOINTS_COUNTER;

    /// <summary>Running sum of hop points, in trick-score mode.</summary>
    public int TricksPOINTS_TOTAL;

    public float TricksCOUNT;

    /// <summary>Full turns of the bar spins of the current hop.</summary>
    public float TricksBARSPIN_COUNT;

    /// <summary>Full turns of the tail whips of the current hop.</summary>
    public float TricksTAILWHIP_COUNT;

    /// <summary>A flip input is being tracked.</summary>
    public bool TricksFLIP_ON;

    /// <summary>A spin input is being tracked.</summary>
    public bool TricksSPIN_ON;

    public bool TricksBARSPIN_ON;

    public bool TricksTAILWHIP_ON;

    public bool TricksNOHANDER_ON;

    /// <summary>The seat grab.</summary>
    public bool TricksSUPERMAN_ON;

    public bool TricksWHIPLEFT_ON;

    public bool TricksWHIPRIGHT_ON;

    /// <summary>What the tricks of the current air time are called, and the hops and landings so far.</summary>
    public TrickLog Tricks { get; } = new();

    private bool InAir => linkToBike != null && linkToBike.inAIR;

    private bool Crashed => linkToBike != null && linkToBike.crashed;

    private void TrickSteps(bool tricksOn)
    {
        if (tricksOn)
            TrickStateUpdate();

        var inAir = InAir;
        if (!inAir && !bunnyHOP_ON)
        {
            if (UI_ControlsTRICKS != null)
                UI_ControlsTRICKS.SortingOrder = -11;
            UI_TricksGRAPHIC?.SetActive(false);
            TricksNAV_ON = false;
        }
        else if (inAir && bunnyHOP_ON && tricksOn)
        {
            ShowTRICKS();
        }

        SpinAndFlipTracking();
        WatchLanding(inAir);

        if (UI_Rewind != null && timerCodeLINK != null)
            UI_Rewind.SetActive(!timerCodeLINK.goTricks && !SessionON);

        if (!Crashed)
        {
            if (tricksOn && inAir)
                TricksACTION();
        }
        else
        {
            ClearTricks();
        }
    }

    /// <summary>Shows the trick guide during a hop in the air.</summary>
    public void ShowTRICKS() => StartSequence(ShowTRICKS_GO());

    private System.Collections.IEnumerator ShowTRICKS_GO()
    {
        yield return Wait.Seconds(0.01f);
        if (!bunnyHOP_ON)
            yield break;
        if (UI_ControlsTRICKS != null)
            UI_ControlsTRICKS.SortingOrder = -9;
        if (InAir)
            UI_TricksGRAPHIC?.SetActive(true);
        TricksNAV_ON = true;
    }

    /// <summary>Hides the trick guide; the blocker swallows touches for a moment so the tap goes nowhere else.</summary>
    public void HideTRICKS() => StartSequence(HideTRICKS_GO());

    private System.Collections.IEnumerator HideTRICKS_GO()
    {
        TricksNAV_ON = false;
        UI_BLOCKER?.SetActive(true);
        UI_TricksGRAPHIC?.SetActive(false);
        yield return Wait.Seconds(0.3f);
        UI_BLOCKER?.SetActive(false);
    }

    // While crashed: every trick off and every label empty.
    private void ClearTricks()
    {
        Tricks_ON = false;
        TricksFLIP_ON = false;
        TricksSPIN_ON = false;
        TricksBARSPIN_ON = false;
        TricksTAILWHIP_ON = false;
        TricksNOHANDER_ON = false;
        TricksSUPERMAN_ON = false;
        TricksWHIPLEFT_ON = false;
        TricksWHIPRIGHT_ON = false;
        TricksTRICK_LABEL = "";
        TricksSPIN_LABEL = "";
        TricksFLIP_LABEL = "";
        barSpinSeries = false;
        tailWhipSeries = false;
    }
}
