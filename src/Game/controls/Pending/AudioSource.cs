namespace Singletrack.Engine.Audio;

// Temporary stand-in until the audio layer lands.
public sealed class AudioSource : Component
{
    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;
}
