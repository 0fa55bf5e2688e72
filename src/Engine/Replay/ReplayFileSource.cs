namespace Singletrack.Engine.Replay;

/// <summary>A replay file to play back. It is read and checked when a playback begins.</summary>
/// <param name="path">The file.</param>
/// <param name="label">
/// The label the file must carry (the trail the ghost is for); a file recorded under another is not
/// played. Null plays a file of any label.
/// </param>
public sealed class ReplayFileSource(string path, string? label = null)
{
    public string Path { get; } = path;

    public string? Label { get; } = label;

    /// <summary>The split times the file keeps, once a playback has read it; empty for a file from before splits.</summary>
    public IReadOnlyList<float> Splits { get; internal set; } = [];
}
