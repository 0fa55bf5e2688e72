/*
 * Builds a runtime, sets the optional output, loads the scene and runs one 0.02 s frame, so a test
 * begins with a live source that it has yet to play. Disposing the fixture disposes the runtime.
 */
using Singletrack.Engine.Audio;

namespace Singletrack.Engine.Tests.Audio;

/// <summary>A runtime with one scene holding one audio source and a one-second clip.</summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture(IAudioOutput? output = null)
    {
        Runtime = new Runtime();
        if (output != null)
            Runtime.Audio.Output = output;
        Runtime.Scenes.Register("audio", 0, s =>
        {
            // This runs inside LoadNow below, so Source is set before the constructor returns.
            // Clip is ready by then because property initialisers run before the constructor body.
            Source = s.CreateObject("Speaker").AddComponent<AudioSource>();
            Source.Clip = Clip;
        });
        Runtime.Scenes.LoadNow("audio");
        Runner = new HeadlessRunner(Runtime, 0.02f);
        Runner.RunFrames(1);
    }

    public AudioClip Clip { get; } = AudioSynth.Tone("beep", 440, 1f);

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public AudioSource Source { get; private set; } = null!;

    public AudioSystem System => Runtime.Audio;

    public void Dispose() => Runtime.Dispose();
}
