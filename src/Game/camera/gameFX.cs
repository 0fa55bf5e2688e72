using System.Collections;
using Singletrack.Engine;
using Singletrack.Engine.Animation;

namespace Singletrack.Game.Camera;

/// <summary>Full-screen fades, each a clip played by name on its own player.</summary>
public sealed class gameFX : Behaviour
{
    public UiClipPlayer? ScreenFadeOutANIM;

    public UiClipPlayer? ScreenFadeInANIM;

    public UiClipPlayer? ScreenFadeANIM;

    public UiClipPlayer.Clip? ScreenFadeOutCLIP;

    public UiClipPlayer.Clip? ScreenFadeInCLIP;

    public UiClipPlayer.Clip? ScreenFadeCLIP;

    /// <summary>Length of a fade, seconds.</summary>
    public float ScreenFadeTIME = 1f;

    /// <summary>To black; the run timer calls it at the finish.</summary>
    public void FadeScreenOUT() => StartSequence(Fade(ScreenFadeOutANIM, ScreenFadeOutCLIP));

    /// <summary>From black.</summary>
    public void FadeScreenIN() => StartSequence(Fade(ScreenFadeInANIM, ScreenFadeInCLIP));

    /// <summary>To black and back.</summary>
    public void FadeScreen() => StartSequence(Fade(ScreenFadeANIM, ScreenFadeCLIP));

    private IEnumerator Fade(UiClipPlayer? player, UiClipPlayer.Clip? clip)
    {
        if (player != null && clip != null)
            player.Play(clip.Name);
        yield return Wait.Seconds(ScreenFadeTIME);
    }
}
