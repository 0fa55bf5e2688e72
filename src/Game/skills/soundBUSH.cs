using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Game.Skills;

/// <summary>A bush that rustles when the rider rides through it, one rustle at a time.</summary>
public sealed class soundBUSH : PropTrigger
{
    public const string PlayerTag = "Player";

    public AudioSource? bush_SOUND;

    public override void Touched(SceneObject touched)
    {
        ArgumentNullException.ThrowIfNull(touched);
        if (IsPlayer(touched) && bush_SOUND is { IsPlaying: false } sound)
            sound.Play();
    }

    // The rider's colliders sit on parts of the rider object; any of its tree counts.
    private static bool IsPlayer(SceneObject touched)
    {
        for (var o = touched; o != null; o = o.Transform.Parent?.SceneObject)
        {
            if (o.CompareTag(PlayerTag))
                return true;
        }

        return false;
    }
}
