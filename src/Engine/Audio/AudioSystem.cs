using System.Numerics;

namespace Singletrack.Engine.Audio;

/// <summary>
/// The runtime's audio: the mixer, the global pause, the listener's pose and the output that sources play
/// through. Silent (<see cref="NullAudioOutput"/>) until the window opens a device.
/// </summary>
/// <remarks>One per runtime (<see cref="Runtime.Audio"/>); it outlives scenes, as the mixer levels and the pause must.</remarks>
public sealed partial class AudioSystem
{
    private readonly List<AudioSource> playing = [];
    private IAudioOutput output = NullAudioOutput.Instance;
    private bool paused;

    public AudioMixer Mixer { get; } = new();

    public IAudioOutput Output
    {
        get => output;
        set => output = value ?? NullAudioOutput.Instance;
    }

    /// <summary>
    /// The global pause: every source holds its position and falls silent until it is lifted, except
    /// sources that ignore it (menu clicks).
    /// </summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
                return;
            paused = value;
            for (var i = 0; i < playing.Count; i++)
                playing[i].RefreshPause();
        }
    }

    /// <summary>Where the ears are, for 3D sources; the scene's listener sets it each frame.</summary>
    public Vector3 ListenerPosition { get; set; }

    /// <summary>The listener's right direction, for panning.</summary>
    public Vector3 ListenerRight { get; set; } = Vector3.UnitX;

    /// <summary>Sources with a voice playing or paused.</summary>
    public IReadOnlyList<AudioSource> PlayingSources => playing;


    internal void Track(AudioSource s)
    {
        if (!playing.Contains(s))
            playing.Add(s);
    }

    internal void Untrack(AudioSource s) => playing.Remove(s);
}
