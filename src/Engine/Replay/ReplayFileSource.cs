namespace Singletrack.Engine.Replay;

/// <summary>A replay file to play back. It is read and checked when a playback begins.</summary>
public sealed class ReplayFileSource(string path)
{
    public string Path { get; } = path;
}
