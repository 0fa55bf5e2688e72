namespace Singletrack.Engine.Audio;

// Temporary stand-in until the audio layer lands.
public sealed class AudioPause
{
    public bool Paused { get; set; }
}
