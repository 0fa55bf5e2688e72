namespace Singletrack.Engine.Audio;

/// <summary>
/// Plays a clip: volume, pitch, loop, play, stop, pause, the play position and one-shots, through a mixer
/// group; optionally placed in 3D, where distance to the listener attenuates it and its side pans it.
/// </summary>
/// <remarks>
/// Positions advance on loop time (a time scale of 0 does not hold them); the global pause of
/// <see cref="AudioSystem.Paused"/> does. Switching the object off stops the source.
/// </remarks>
public sealed partial class AudioSource : Behaviour
{
    private List<AudioVoice> oneShots = [];
    private AudioVoice main;
    private float volume = 1f;
    private float pitch = 1f;
    private bool selfPaused;

    public AudioSource() => main = new AudioVoice(this);

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed, 0.01..4; 1 plays the clip as recorded.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 4f) : 1f;
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Starts playing when the object is switched on.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Keeps playing through the global pause (menu sounds).</summary>
    public bool IgnoreGlobalPause { get; set; }

    /// <summary>The mixer group, by name ("Music", "Nature", "Game", "Bike"); unknown names play on "Master".</summary>
    public string OutputGroup { get; set; } = AudioMixer.MasterGroup;

    /// <summary>0 plays flat (2D); 1 places the sound at the object (3D).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Distance within which a 3D sound is at full level, metres.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance beyond which a 3D sound no longer gets quieter, metres.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>The clip is playing (also while the global pause holds it, but not after <see cref="Pause"/>).</summary>
    public bool IsPlaying => main.IsPlaying && !selfPaused;

    /// <summary>Play position of the clip, seconds.</summary>
    public float PlayTime
    {
        get => main.Time;
        set
        {
            var length = Clip?.Length ?? 0f;
            main.Time = float.IsFinite(value) ? Math.Clamp(value, 0f, length) : 0f;
            if (main.IsPlaying)
                Output.Start(main);
        }
    }

    /// <summary>Length of the clip in seconds, 0 without one.</summary>
    public float ClipLength => Clip?.Length ?? 0f;

    /// <summary>The main voice, for the output and for inspection.</summary>
    public AudioVoice Voice => main;

    public IReadOnlyList<AudioVoice> OneShots => oneShots;

    private AudioSystem System => Runtime!.Audio;

    private IAudioOutput Output => System.Sink;
}
