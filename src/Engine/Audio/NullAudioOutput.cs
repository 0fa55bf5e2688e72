namespace Singletrack.Engine.Audio;

/// <summary>The silent output of headless runs and machines without a sound card; voices still advance.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();

    public bool IsAudible => false;

    public void Start(AudioVoice voice)
    {
    }

    public void Stop(AudioVoice voice)
    {
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
    }

    public void Update(AudioVoice voice)
    {
    }
}
