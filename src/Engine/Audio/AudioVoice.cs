namespace Singletrack.Engine.Audio;

/// <summary>
/// One sound being played: a source's clip, or a one-shot it fired. The engine keeps its play position;
/// the output plays it and follows <see cref="Gain"/>, <see cref="Pan"/> and <see cref="Pitch"/>.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource owner) => Owner = owner;

    public AudioSource Owner { get; }

    public AudioClip? Clip { get; internal set; }

    /// <summary>Play position in seconds of the clip.</summary>
    public float Time { get; internal set; }

    public bool Loop { get; internal set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Held by the global pause or the source's own pause.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Final linear gain: volume, mixer groups and distance.</summary>
    public float Gain { get; internal set; }

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float Pan { get; internal set; }

    /// <summary>Playback speed: 1 is the clip's own.</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>The output's own handle for this voice (a device sound).</summary>
    public object? OutputData { get; set; }

    internal float VolumeScale { get; set; } = 1f;
}
