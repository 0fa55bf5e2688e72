using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Replay;

/// <summary>
/// Records replay sets on every physics step and plays replay files back on ghost objects. One per scene,
/// on an object of its own; <see cref="Of"/> finds or makes it.
/// </summary>
/// <remarks>
/// Game thread only. A recording samples at the start of each physics step (the poses the last step
/// left); a playback poses its objects on every frame from game time, interpolating between samples, so
/// it holds still while the time scale is 0. Leaving the scene drops a running recording unwritten.
/// </remarks>
public sealed partial class ReplayManager : Behaviour
{
    /// <summary>Name of the object that carries the manager.</summary>
    public const string ObjectName = "Replay Manager";

    private static bool warmedUp;

    private readonly Dictionary<int, ReplayRecorder> recordings = [];
    private readonly Dictionary<int, ReplayPlayer> playbacks = [];
    private readonly List<int> ended = [];
    private int nextId;

    /// <summary>Raised when a playback runs past its last sample (not when it is stopped).</summary>
    public event Action<ReplayHandle>? PlaybackEnded;

    /// <summary>
    /// Runs the replay writer and reader once over a short ride made up in memory (once a process), so a
    /// scene's first recording and ghost cost no first-use work. Touches no file.
    /// </summary>
    public static void WarmCodec() => ReplayFile.WarmOnce();

    /// <summary>The scene's manager, created on first use.</summary>
    public static ReplayManager Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.FindComponent<ReplayManager>(includeInactive: true)
            ?? scene.CreateObject(ObjectName).AddComponent<ReplayManager>();
    }

    /// <summary>
    /// Begins a recording of the set into the target. A recording always starts clean: the file is
    /// written whole, from this recording only, when it ends.
    /// </summary>
    /// <returns>The recording's handle, or <see cref="ReplayHandle.None"/> (with a log line) for an empty set.</returns>
    public ReplayHandle BeginRecording(ReplayFileTarget target, ReplayScene set, bool allowEmptyScene = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(set);
        if (set.IsEmpty && !allowEmptyScene)
        {
            Log.Warn($"Replay \"{target.Path}\" not recorded: nothing to record.");
            return ReplayHandle.None;
        }

        var id = ++nextId;
        recordings[id] = new ReplayRecorder(target, set, Time.FixedDeltaTime);
        return new ReplayHandle(id);
    }

    /// <summary>
    /// Ends a recording and writes its file before returning; clears the handle. A handle that runs no
    /// recording is cleared and ignored.
    /// </summary>
    public void StopRecording(ref ReplayHandle handle)
    {
        if (recordings.Remove(handle.Id, out var rec))
        {
            rec.Finish(SceneObject.Scene!.Runtime.Files, Log);
            rec.Dispose();
        }

        handle = ReplayHandle.None;
    }

    public bool IsRecording(ReplayHandle handle) => recordings.ContainsKey(handle.Id);

    // The first recording of a process would otherwise load the compressor and compile its set-up at the
    // start gate, in the middle of the ride.
    protected internal override void Awake()
    {
        if (warmedUp)
            return;
        warmedUp = true;
        ReplayEncoder.WarmUp();
        using var recorder = new ReplayRecorder(new ReplayFileTarget(ObjectName, chunkSize: 1), new ReplayScene(), Time.FixedDeltaTime);
        recorder.Sample();
    }

    protected internal override void FixedUpdate()
    {
        foreach (var r in recordings.Values)
            r.Sample();
    }

    protected internal override void OnDestroy()
    {
        foreach (var r in recordings.Values)
            r.Dispose();
        recordings.Clear();
        playbacks.Clear();
    }
}
