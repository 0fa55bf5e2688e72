namespace Singletrack.Engine.Replay;

/// <summary>
/// A replay file opened for watching: it poses its set at any time asked, forwards or backwards, with no
/// clock of its own. What a replay viewer scrubs, where a ghost playback only runs forward on game time.
/// </summary>
/// <remarks>Game thread only. The driven objects stay where the last pose put them: nothing is restored.</remarks>
public sealed class ReplayReel
{
    private readonly ReplayPlayer player;

    private ReplayReel(ReplayClip clip, ReplayScene set)
    {
        player = new ReplayPlayer(clip, set, restore: false, startTime: 0);
        Splits = clip.Splits;
    }

    /// <summary>Seconds from the first sample to the last.</summary>
    public float Duration => player.Duration;

    /// <summary>Seconds of the run at each split point it passed; empty for a file from before splits.</summary>
    public IReadOnlyList<float> Splits { get; }

    /// <summary>Objects and parts of the set the file drives.</summary>
    public int BoundCount => player.BoundCount;

    /// <summary>
    /// Reads a replay file for the objects of <paramref name="set"/> whose identity it holds.
    /// </summary>
    /// <returns>The reel, or null with the reason for a missing, damaged or foreign file or one that drives nothing of the set.</returns>
    public static ReplayReel? Open(string path, string? label, ReplayScene set, out string error)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (!ReplayFile.TryRead(path, label, out var clip, out error))
            return null;
        var reel = new ReplayReel(clip!, set);
        if (reel.BoundCount == 0)
        {
            error = "it drives nothing of this scene";
            return null;
        }

        return reel;
    }

    /// <summary>Poses the set at a time in seconds of the run, clamped to the recording.</summary>
    public void Pose(double seconds) => player.Apply(Math.Clamp(seconds, 0.0, Duration));
}
