namespace Singletrack.Engine.Replay;

public sealed partial class ReplayManager
{
    /// <summary>
    /// Reads a replay file and begins playing it on the objects of the set whose identity it holds.
    /// </summary>
    /// <param name="restoreReplayObjects">Put the objects back where they were when playback ends or stops.</param>
    /// <returns>
    /// The playback's handle, or <see cref="ReplayHandle.None"/> after one log line when the file is
    /// missing, short, damaged, recorded under another label than the source asks for, or the set is
    /// empty: no ghost, never an exception.
    /// </returns>
    public ReplayHandle BeginPlayback(ReplayFileSource source, ReplayScene set, bool allowEmptyScene = false, bool restoreReplayObjects = true)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(set);
        if (set.IsEmpty && !allowEmptyScene)
        {
            Log.Warn($"Replay \"{source.Path}\" not played: nothing to drive.");
            return ReplayHandle.None;
        }

        if (!ReplayFile.TryRead(source.Path, source.Label, out var clip, out var error))
        {
            Log.Warn($"Replay \"{source.Path}\" not played: {error}.");
            return ReplayHandle.None;
        }

        source.Splits = clip!.Splits;
        var id = ++nextId;
        var player = new ReplayPlayer(clip!, set, restoreReplayObjects, Time.Elapsed);
        playbacks[id] = player;
        player.Apply(0);
        return new ReplayHandle(id);
    }

    /// <summary>Stops a playback without the end event; clears the handle.</summary>
    public void StopPlayback(ref ReplayHandle handle)
    {
        if (playbacks.Remove(handle.Id, out var p) && p.Restore)
            p.RestoreObjects();
        handle = ReplayHandle.None;
    }

    public bool IsReplaying(ReplayHandle handle) => playbacks.ContainsKey(handle.Id);

    protected internal override void Update()
    {
        if (playbacks.Count == 0)
            return;
        foreach (var (id, p) in playbacks)
        {
            if (!p.Apply(Time.Elapsed - p.StartTime))
                ended.Add(id);
        }

        foreach (var id in ended)
        {
            var p = playbacks[id];
            playbacks.Remove(id);
            if (p.Restore)
                p.RestoreObjects();
            PlaybackEnded?.Invoke(new ReplayHandle(id));
        }

        ended.Clear();
    }
}
