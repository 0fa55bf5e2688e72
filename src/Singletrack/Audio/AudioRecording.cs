using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Audio;

/// <summary>The run's master mix going into a WAV file (--audio-wav), headless or in the window.</summary>
internal sealed class AudioRecording : IDisposable
{
    private readonly AudioSystem system;
    private readonly WavWriter writer;

    private AudioRecording(AudioSystem system, WavWriter writer)
    {
        this.system = system;
        this.writer = writer;
    }

    public static AudioRecording Start(Runtime runtime, string path)
    {
        var system = AudioSystem.Of(runtime);
        var writer = WavWriter.Create(path, AudioMixdown.SampleRate, AudioMixdown.Channels);
        system.StartMixdown();
        system.MixdownTarget = writer;
        return new AudioRecording(system, writer);
    }

    public void Dispose()
    {
        if (system.MixdownTarget == writer)
            system.MixdownTarget = null;
        writer.Dispose();
    }
}
