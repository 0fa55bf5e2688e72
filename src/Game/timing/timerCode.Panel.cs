using Singletrack.Engine.Audio;

namespace Singletrack.Game.Timing;

// What the timer does to the control panel, the sounds and the fader of its scene.
public sealed partial class timerCode
{
    private void SetPanelTimer(bool on) => _ = on;

    private void HidePanelInfo()
    {
    }

    private void ShowTrickScore()
    {
    }

    private void ShowRunTime()
    {
    }

    private void ResetTrickPoints()
    {
    }

    private void ShowClock()
    {
        if (CurrentTime != null)
            CurrentTime.Text = CurrentTime_TEXT;
        if (CurrentMilli != null)
            CurrentMilli.Text = CurrentMilli_TEXT;
    }

    private void HideMobileUI() => mobileControlsLINK?.HideMobileUI();

    private void FadeScreenOut()
    {
    }

    private void PlayBeep()
    {
        if (BeepTimer_SOUND is { IsPlaying: false } beep)
            beep.Play();
    }

    private void PlayClick() => ClickTimer_SOUND?.Play();

    private void PauseAllAudio() => AudioSystem.Of(Runtime!).Paused = true;
}
