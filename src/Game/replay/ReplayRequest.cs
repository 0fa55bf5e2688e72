using Singletrack.Engine;

namespace Singletrack.Game.Replay;

/// <summary>
/// A wish to watch a trail's best run, left on the runtime for the trail's scene to find as it builds:
/// that build then stages the replay theatre instead of a race. Taken once, so the next load races again.
/// </summary>
/// <param name="Trail">Catalogue name of the trail.</param>
/// <param name="View">The view the theatre opens on.</param>
/// <param name="ReturnScene">The scene the way out loads: where the player asked for the replay.</param>
public sealed record ReplayRequest(string Trail, TheatreView View, string ReturnScene)
{
    /// <summary>Leaves a request for the next build of the trail's scene.</summary>
    public static void Leave(Runtime runtime, ReplayRequest request)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Services.Set(new Pending { Request = request });
    }

    /// <summary>
    /// The request for this trail; null when none waits for it. Any trail's build takes what waits, so a
    /// request for one trail never lingers to turn a later race on it into a replay.
    /// </summary>
    public static ReplayRequest? Take(Runtime runtime, string trail)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var pending = runtime.Services.Get<Pending>();
        var request = pending?.Request;
        if (pending != null)
            pending.Request = null;
        return request?.Trail == trail ? request : null;
    }

    private sealed class Pending
    {
        public ReplayRequest? Request { get; set; }
    }
}
