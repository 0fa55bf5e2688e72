using System.Collections;
using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Game.Camera;

/// <summary>Starts the scene's music two seconds of game time after it is asked to.</summary>
public sealed class musicMGR : Behaviour
{
    public AudioSource? gameMUSIC;

    /// <summary>Start the music sequence when the scene starts (the ride scenes' wiring).</summary>
    public bool playOnStart;

    protected override void Start()
    {
        if (playOnStart)
            PlayMUSIC_GO();
    }

    public void PlayMUSIC_GO() => StartSequence(PlayMusic());

    private IEnumerator PlayMusic()
    {
        yield return Wait.Seconds(2f);
        gameMUSIC?.Play();
    }
}
