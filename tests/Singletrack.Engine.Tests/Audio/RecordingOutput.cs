using Singletrack.Engine.Audio;

namespace Singletrack.Engine.Tests.Audio;

/// <summary>An output that writes down what the engine asks of it.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    public List<string> Calls { get; } = [];

    public bool IsAudible => true;

    public void Start(AudioVoice voice) => Calls.Add($"start {voice.Time:0.00}");

    public void Stop(AudioVoice voice) => Calls.Add("stop");

    public void SetPaused(AudioVoice voice, bool paused) => Calls.Add(paused ? "pause" : "resume");

    public void Update(AudioVoice voice)
    {
    }
}
