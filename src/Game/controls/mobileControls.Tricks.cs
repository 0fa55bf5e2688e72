using Singletrack.Engine.UI;

namespace Singletrack.Game.Controls;

// The jump button's and the trick stick's operations. Hops and tricks are still to come: these keep the
// flags the rest of the ride reads consistent, so the buttons and keys are already wired to them.
public sealed partial class mobileControls
{
    /// <summary>Canvas of the trick controls; its sorting order shows them over the panel during a hop.</summary>
    public Canvas? UI_ControlsTRICKS;

    public Label? TricksRESULT_POINTS;

    public bool TricksFLIP_ON;

    public bool TricksSPIN_ON;

    /// <summary>Arms a bunny hop: the jump button went down (or "Jump" is held).</summary>
    public void BunnyHop_START()
    {
        if (bunnyHOP_ON || (linkToBike != null && linkToBike.inAIR))
            return;
        bunnyHOP_ON = true;
        bunnyHOPSHORT_ON = true;
    }

    /// <summary>Launches or cancels the armed hop: the jump button came up.</summary>
    public void BunnyHop()
    {
        if (!bunnyHOP_ON)
            return;
        bunnyHOP_ON = false;
        bunnyHOPSHORT_ON = false;
    }

    /// <summary>A short hop from a panel button.</summary>
    public void BunnyHop_SHORT()
    {
    }

    /// <summary>Starts a trick from the trick stick; runs every step while the bike is not crashed.</summary>
    public void TricksACTION()
    {
    }

    /// <summary>Shows the trick guide during a hop in the air.</summary>
    public void ShowTRICKS()
    {
    }

    /// <summary>Hides the trick guide.</summary>
    public void HideTRICKS()
    {
        TricksNAV_ON = false;
        UI_TricksGRAPHIC?.SetActive(false);
    }

    private void TrickSteps(bool tricksOn)
    {
        var inAir = linkToBike != null && linkToBike.inAIR;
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

        if (UI_Rewind != null && timerCodeLINK != null)
            UI_Rewind.SetActive(!timerCodeLINK.goTricks);

        if (linkToBike == null || !linkToBike.crashed)
        {
            TricksACTION();
        }
        else
        {
            Tricks_ON = false;
            TricksFLIP_ON = false;
            TricksSPIN_ON = false;
        }
    }
}
