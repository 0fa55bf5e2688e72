using Singletrack.Engine.Audio;

namespace Singletrack.Game.App;

// Where the settings meet the engine's mixer, the control panel and the camera rig.
public sealed partial class gameSettings
{
    /// <summary>The level of an exposed mixer parameter now, in dB; null for an unknown one.</summary>
    public float? MixerLevel(string parameter) => Runtime!.Audio.Mixer.GetFloat(parameter, out var db) ? db : null;

    private void SetLevel(string parameter, float db) => Runtime!.Audio.Mixer.SetFloat(parameter, db);

    private void ResumeAudio() => Runtime!.Audio.Paused = false;

    private void TintControls(Engine.Rendering.Color tint)
    {
        var panel = mobileControlsLINK;
        if (panel == null)
            return;
        if (panel.rewindButton != null)
            panel.rewindButton.Color = tint;
        if (panel.jumpButton != null)
            panel.jumpButton.Color = tint;
        if (panel.settingsButton != null)
            panel.settingsButton.Color = tint;
    }

    // The ghost rides only beside a run with a best run to play: switched on before the start gate it
    // stays hidden at the trailhead until the gate shows it with its playback.
    private void ShowGhost(bool on)
    {
        if (Ghost != null)
            Ghost.SetActive(on && (timerCodeLINK == null || timerCodeLINK.GhostRiding));
    }

    private void ApplyBars()
    {
        if (camSwitchLINK == null)
            return;
        camSwitchLINK.barsREGULAR = barsREGULAR;
        camSwitchLINK.barsGOOFY = barsGOOFY;
    }
}
