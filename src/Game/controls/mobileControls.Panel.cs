/*
 * Sets up the ride's on-screen panel and carries out its actions. Start applies the saved zoom and
 * HUD opacity, shows the panel and records the rider's riding IK targets, which the trick code
 * later restores. The other public methods show or hide the panel, load scenes, flag a bike
 * restart, or start coroutines that freeze the bike after a short delay.
 */
using System.Collections;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Controls;

public sealed partial class mobileControls
{
    /// <summary>
    /// Unless this is set and its goTricks is true, trick points still count up but are neither
    /// shown nor added to the total.
    /// </summary>
    public timerCode? timerCodeLINK;

    protected override void Start()
    {
        var prefs = Scene.Runtime.Prefs;
        if (camSwitchLINK?.frontCAM != null)
            camSwitchLINK.frontCAM.FieldOfView = PrefKeys.Zoom.GetOrDefault(prefs);
        UI_Zoom?.SetActive(true);

        var hud = Engine.Rendering.Color.White.WithAlpha(PrefKeys.HudOpacity.GetOrDefault(prefs));
        if (settingsButton != null)
            settingsButton.Color = hud;
        if (rewindButton != null)
            rewindButton.Color = hud;
        if (jumpButton != null)
            jumpButton.Color = hud;

        ShowMobileUI();

        // The riding IK targets, which tricks and the crash reset put back.
        if (biker_logicLINK == null)
            return;
        // Must run before a trick swaps the targets; SetLimbs skips null, so a target missing here
        // is not put back.
        IK_leftHand_OG = biker_logicLINK.IK_leftHandTarget;
        IK_rightHand_OG = biker_logicLINK.IK_rightHandTarget;
        IK_leftLeg_OG = biker_logicLINK.IK_leftLegTarget;
        IK_rightLeg_OG = biker_logicLINK.IK_rightLegTarget;
    }

    public void ShowMobileUI() => ShowPanelParts(true);

    public void HideMobileUI() => ShowPanelParts(false);

    // The panel's parts come and go together: sticks, pedals, jump, rewind, zoom, info, settings and tricks.
    private void ShowPanelParts(bool shown)
    {
        // With desktopPATH on, ReadDesktop zeroes pedalling, fore-aft weight shift and trick axes
        // each step while this is true; steering still works.
        HiddenUI = !shown;
        foreach (var part in (ReadOnlySpan<SceneObject?>)[UI_Bars, UI_Pedals, UI_Jump, UI_Rewind, UI_Zoom, UI_InfoCenter, UI_Settings, UI_Tricks])
            part?.SetActive(shown);
    }

    public void RestartScene() => Scene.Runtime.Scenes.ReloadActive();

    public void RestartBike()
    {
        if (outsideControls != null)
            outsideControls.restartBike = true;
    }

    public void MAINMENU_GoRide() => Scene.Runtime.Scenes.LoadScene(GameScenes.DownhillMenu);

    public void MAINMENU_Customize() => Scene.Runtime.Scenes.LoadScene(GameScenes.Customize);

    public void MAINMENU_Settings() => Scene.Runtime.Scenes.LoadScene(GameScenes.Settings);

    public void RiderKinematic() => StartSequence(RiderKinematicGO());

    public void RiderKinematicON() => StartSequence(RiderKinematicON_GO());

    private IEnumerator RiderKinematicGO()
    {
        riderKinematic = true;
        yield return Wait.Seconds(0.3f);
        if (stuntBike != null)
        {
            stuntBike.IsKinematic = true;
            stuntBike.Velocity = Vector3.Zero;
        }

        Scene.Runtime.Input.ResetAxes();
        riderKinematic = false;
    }

    /// <summary>
    /// Unlike RiderKinematicGO, leaves velocity and input axes alone. After either, a step with
    /// bunnyHOP_ON set makes the bike non-kinematic again.
    /// </summary>
    private IEnumerator RiderKinematicON_GO()
    {
        yield return Wait.Seconds(0.1f);
        if (stuntBike != null)
            stuntBike.IsKinematic = true;
    }
}
