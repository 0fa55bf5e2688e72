namespace Singletrack.Engine.Audio;

/// <summary>
/// Where voices become sound. The engine keeps each voice's position and levels and tells the output when
/// one starts (again, when a loop wraps), stops, pauses or changes level.
/// </summary>
/// <remarks>Called on the game thread during frame updates; an output must never throw for a missing device.</remarks>
public interface IAudioOutput
{
    /// <summary>Sound actually reaches a device.</summary>
    bool IsAudible { get; }

    /// <summary>Starts (or restarts) a voice from its <see cref="AudioVoice.Time"/>.</summary>
    void Start(AudioVoice voice);

    void Stop(AudioVoice voice);

    void SetPaused(AudioVoice voice, bool paused);

    /// <summary>Gain, pan or pitch may have changed; called once a frame for each playing voice.</summary>
    void Update(AudioVoice voice);
}
