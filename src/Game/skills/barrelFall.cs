using System.Collections;
using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Game.Skills;

/// <summary>A barrel that clatters the first time it lands, and never again.</summary>
public sealed class barrelFall : PropTrigger
{
    public AudioSource? barrel_SOUND;

    private bool sounding;

    public override void Touched(SceneObject touched)
    {
        ArgumentNullException.ThrowIfNull(touched);
        if (!touched.CompareTag(coneFall.GroundTag) || sounding || barrel_SOUND is not { IsPlaying: false } sound)
            return;
        sounding = true;
        StartSequence(PlayBarrelSOUND(sound));
    }

    private IEnumerator PlayBarrelSOUND(AudioSource sound)
    {
        sound.Play();
        yield return Wait.Seconds(sound.ClipLength);

        // Gone from the barrel: a second landing finds nothing to play it.
        Scene.Destroy(this);
    }
}
