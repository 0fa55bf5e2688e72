/*
 * Carries the timer's effects to the scene's panel, clock labels, sounds and fader, skipping those
 * the scene does not provide. FixedUpdate drives the display methods step by step, while the gates
 * and the stop calls use the others.
 */
using Singletrack.Engine.Audio;

namespace Singletrack.Game.Timing;

// What the timer does to the control panel, the sounds and the fader of its scene.
public sealed partial class timerCode
{
    private void SetPanelTimer(bool on)
    {
        if (mobileControlsLINK != null)
            mobileControlsLINK.TimerON = on;
    }

    private void HidePanelInfo() => mobileControlsLINK?.UI_InfoCenter?.SetActive(false);

    private void ShowTrickScore()
    {
        var panel = mobileControlsLINK;
        if (panel == null)
            return;
        panel.UI_InfoCenter?.SetActive(true);
        panel.UI_ScoreTIME?.SetActive(false);
        panel.UI_ScoreTRICKS?.SetActive(true);
    }

    /// <summary>
    /// Called after ShowTrickScore within a step, so the time wins when both modes are on.
    /// </summary>
    private void ShowRunTime()
    {
        var panel = mobileControlsLINK;
        if (panel == null)
            return;
        panel.UI_ScoreTIME?.SetActive(true);
        panel.UI_ScoreTRICKS?.SetActive(false);
    }

    // Outside a run and outside trick-score mode, trick points do not add up.
    private void ResetTrickPoints()
    {
        if (mobileControlsLINK == null)
            return;
        mobileControlsLINK.TricksPOINTS_COUNTER = 0;
        mobileControlsLINK.TricksPOINTS_TOTAL = 0;
    }

    /// <summary>
    /// Only copies the two strings, so they must be set first; StopTimer empties the whole part to
    /// blank its label.
    /// </summary>
    private void ShowClock()
    {
        if (CurrentTime != null)
            CurrentTime.Text = CurrentTime_TEXT;
        if (CurrentMilli != null)
            CurrentMilli.Text = CurrentMilli_TEXT;
    }

    private void HideMobileUI() => mobileControlsLINK?.HideMobileUI();

    private void FadeScreenOut() => gameFX_LINK?.FadeScreenOUT();

    /// <summary>
    /// A beep still sounding is left to finish, not restarted.
    /// </summary>
    private void PlayBeep()
    {
        if (BeepTimer_SOUND is { IsPlaying: false } beep)
            beep.Play();
    }

    private void PlayClick() => ClickTimer_SOUND?.Play();

    /// <summary>
    /// Pauses the runtime's audio as a whole, not just the timer's two sounds.
    /// </summary>
    private void PauseAllAudio() => Runtime!.Audio.Paused = true;
}
