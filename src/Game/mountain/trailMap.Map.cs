using System.Collections;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Rendering;
using Singletrack.Game.App;
using Singletrack.Game.Camera;

namespace Singletrack.Game.Mountain;

// Opening and closing the map, its temporary time, and the restart of a timed run.
public sealed partial class trailMap
{
    /// <summary>Opens the full map over the paused game; refused while the bike is crashed.</summary>
    public void TrailMapOPEN()
    {
        if (bicycle_codeLINK is { crashed: true })
            return;
        if (mobileControlsLINK != null)
            mobileControlsLINK.HiddenUI = true;
        SetFog(false);
        PauseGame();
        theEARTH?.SetActive(false);
        TrailMapFULL?.SetActive(true);
        TrailMapACTIVE = true;
        mobileControlsLINK?.HideMobileUI();
        SetHudDrawn(false);
        trailsKOTMLINK?.UpdateProgressGOAT();
        trailsKOTMLINK?.CheckKOTM();
        gameSettingsLINK?.UpdateSFX_MUTE();
        bike_FXLINK?.tireGRAVEL?.Stop();
        MountainStats.Of(Scene.Runtime).MapOpens++;
    }

    /// <summary>Closes the map and brings the world back; the game stays paused until something resumes it.</summary>
    public void TrailMapCLOSE()
    {
        if (mobileControlsLINK != null)
            mobileControlsLINK.HiddenUI = false;
        SetFog(true);
        theEARTH?.SetActive(true);
        TrailMapFULL?.SetActive(false);
        welcomeScreenLINK?.LoadingSPIN?.SetActive(false);
        TrailMapACTIVE = false;
        mobileControlsLINK?.ShowMobileUI();
        SetHudDrawn(true);
        gameSettingsLINK?.UpdateSFX_UNMUTE();
        bike_FXLINK?.tireGRAVEL?.Play();
    }

    /// <summary>The map's close control and the map key: close and ride on.</summary>
    public void TrailMapCLOSE_RESUME()
    {
        TrailMapCLOSE();
        ResumeGame();
    }

    /// <summary>Shows the full map again if it is open.</summary>
    public void TrailMapHIDE()
    {
        if (TrailMapACTIVE)
            TrailMapFULL?.SetActive(true);
    }

    /// <summary>Lets game time run for 5 s while the map is open, then pauses again if it still is.</summary>
    public void TimeScale_OnTEMP() => StartSequence(TimeScale_OnTEMP_GO());

    /// <summary>Resumes time, closes the map and stops the rider.</summary>
    public void ResetStuff()
    {
        ResumeGame();
        TrailMapCLOSE();
        if (myRider != null)
        {
            myRider.Velocity = Vector3.Zero;
            myRider.AngularVelocity = Vector3.Zero;
        }

        if (timerCodeLINK is { IsRecording: true })
            timerCodeLINK.StopTimer();
    }

    /// <summary>Back to the start of the trail being timed, by GPS; an unknown trail moves nobody.</summary>
    public void RestartTimedRun()
    {
        var trail = timerCodeLINK == null ? null : TrailCatalogue.Find(timerCodeLINK.trailName);
        if (trail != null)
            Go(trail.Underscore);
        timerCodeLINK?.StopTimer();
        ResetStuff();
    }

    // The map key opens the map and closes it again; Escape or the pad's B close it too. Read after the
    // frame's updates, so the pause key of the same press finds the game still paused and stays out.
    protected override void LateUpdate()
    {
        var input = Scene.Runtime.Input;
        if (input.GetButtonDown(InputNames.TrailMap))
        {
            if (TrailMapACTIVE)
                TrailMapCLOSE_RESUME();
            else if (Time.TimeScale > 0f)
                TrailMapOPEN();
        }
        else if (TrailMapACTIVE && input.GetButtonDown(InputNames.Cancel) && !teleporting)
        {
            TrailMapCLOSE_RESUME();
        }
    }

    private IEnumerator TimeScale_OnTEMP_GO()
    {
        if (TrailMapACTIVE)
            Time.TimeScale = 1f;
        yield return Wait.Seconds(5f);
        if (TrailMapACTIVE)
            Time.TimeScale = 0f;
    }

    private void PauseGame()
    {
        if (pauseMenuLINK != null)
            pauseMenuLINK.PauseGame();
        else
            Time.TimeScale = 0f;
    }

    private void ResumeGame()
    {
        if (pauseMenuLINK != null)
        {
            pauseMenuLINK.ResumeGame();
            return;
        }

        Time.TimeScale = 1f;
        GameAudio.SetPaused(Scene.Runtime, false);
    }

    // The HUD's corner buttons stay clear of the map's own: its canvas stops drawing while the map is up.
    private void SetHudDrawn(bool on)
    {
        if (mobileControlsUI?.GetComponent<Engine.UI.Canvas>() is { } canvas)
            canvas.Enabled = on;
        foreach (var screen in RideOnlyUI)
        {
            if (screen.GetComponent<Engine.UI.Canvas>() is { } other)
                other.Enabled = on;
        }
    }

    // The world's air and the map's own (the world's light is switched off with it).
    private void SetFog(bool on)
    {
        foreach (var lighting in Scene.FindComponents<SceneLighting>(includeInactive: true))
            lighting.FogOn = on;
    }
}
