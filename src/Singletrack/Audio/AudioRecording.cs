using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Audio;

/// <summary>The run's master mix going into a WAV file (--audio-wav), headless or in the window.</summary>
internal sealed class AudioRecording : IDisposable
{
    private readonly AudioSystem system;
    private readonly WavWriter writer;
    private readonly string path;
    private bool finished;

    private AudioRecording(AudioSystem system, WavWriter writer, string path)
    {
        this.system = system;
        this.writer = writer;
        this.path = path;
    }

    public static AudioRecording Start(Runtime runtime, string path)
    {
        var system = runtime.Audio;
        var writer = WavWriter.Create(path, AudioMixdown.SampleRate, AudioMixdown.Channels);
        system.StartMixdown();
        system.MixdownTarget = writer;
        return new AudioRecording(system, writer, path);
    }

    /// <summary>Closes the file; false, after one line on standard error, when any of it failed to write.</summary>
    public bool Finish()
    {
        Dispose();
        if (writer.Failure is not { } failure)
            return true;
        Console.Error.WriteLine($"Singletrack: the audio could not be written to {OutputPaths.Shown(path)}: {failure.Message}");
        return false;
    }

    public void Dispose()
    {
        if (finished)
            return;
        finished = true;
        if (system.MixdownTarget == writer)
            system.MixdownTarget = null;
        writer.Dispose();
    }
}
