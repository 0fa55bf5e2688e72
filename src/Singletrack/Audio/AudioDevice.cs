using Singletrack.Engine;

namespace Singletrack.Audio;

/// <summary>Plays the game's audio through the sound device when one exists; silent otherwise.</summary>
internal sealed class AudioDevice : IDisposable
{
    public static AudioDevice Open(Runtime runtime)
    {
        _ = runtime;
        return new AudioDevice();
    }

    /// <summary>Called once a frame after the game's update.</summary>
    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
