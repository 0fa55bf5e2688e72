using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Replay;
using Singletrack.World.Replay;

namespace Singletrack;

/// <summary>
/// --replay: starts the game in the replay theatre of a race trail's best run, from the data folder's
/// ghost file; the theatre's way out goes to the downhill menu.
/// </summary>
internal static class TheatreStart
{
    /// <summary>The race trail --replay names, by catalogue name or race scene name; null for none.</summary>
    public static Trail? TrailOf(string name) =>
        TrailCatalogue.RaceTrails.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase)
            || string.Equals(t.RaceScene, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Why the replay cannot start (an unknown trail, no best run yet); null when it can.</summary>
    public static string? Check(Runtime runtime, CommandLine options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Replay is not { } name)
            return null;
        if (TrailOf(name) is not { } trail)
            return $"--replay needs a race trail (known: {string.Join(", ", TrailCatalogue.RaceTrails.Select(t => $"\"{t.Name}\""))})";
        return ReplayStage.Refusal(runtime, trail.Name);
    }

    /// <summary>Leaves the theatre's request and names the scene to start in; the given first scene without --replay.</summary>
    public static string Install(Runtime runtime, CommandLine options, string first)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Replay == null || TrailOf(options.Replay) is not { } trail)
            return first;
        ReplayRequest.Leave(runtime, new ReplayRequest(trail.Name, options.ReplayView, GameScenes.DownhillMenu));
        return trail.RaceScene!;
    }
}
