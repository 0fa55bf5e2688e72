using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Game.Mountain;

namespace Singletrack;

/// <summary>
/// The open mountain's command-line options: a GPS teleport or the trail map, once, at the first start of
/// the open-mountain scene, as a pin press or the map key would; and the report's mountain figures.
/// </summary>
internal static class MountainStart
{
    /// <summary>Checks the destination name; null when it is fine, else the message listing the valid ones.</summary>
    public static string? Check(CommandLine options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Teleport == null || DestinationTable.Find(options.Teleport) != null)
            return null;
        return $"unknown --teleport destination \"{options.Teleport}\" (valid: {string.Join(", ", DestinationTable.Names)})";
    }

    public static void Install(Runtime runtime, CommandLine options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Autopilot && !options.OpenMap)
        {
            // The built-in rider reads a newly found trail's map as a player does, and rides on.
            runtime.Scenes.SceneLoaded += scene =>
            {
                if (scene.FindComponent<trailMap>() is { } map)
                    map.SceneObject.AddComponent<MapCloser>().Map = map;
            };
        }

        if (options.Teleport == null && !options.OpenMap)
            return;
        var done = false;
        runtime.Scenes.SceneLoaded += scene =>
        {
            if (done || scene.FindComponent<trailMap>() is not { } map)
                return;
            done = true;
            var once = map.SceneObject.AddComponent<FirstFrame>();
            once.Run = () =>
            {
                if (options.Teleport != null)
                    map.Go(options.Teleport);
                else
                    map.TrailMapOPEN();
            };
        };
    }

    /// <summary>How near a trail's start the rider must stand for the autopilot to take that trail.</summary>
    public const float TrailheadReach = 30f;

    /// <summary>
    /// In the open mountain, the centre line of the trail the rider stands at when the scene starts (the
    /// saved pose of a teleport, else the scene's pose), or null away from every trailhead.
    /// </summary>
    public static IReadOnlyList<System.Numerics.Vector3>? TrailAt(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.FindComponent<trailMap>() is not { } map)
            return null;
        var at = savePositionMGR.TryGet(scene.BuildIndex, out var saved, out _) ? saved : map.Transform.Position;
        if (World.OpenMountain.ShuttleStopTable.ApproachFrom(at) is { } boarding)
            return boarding;
        var nearest = World.Mountain.MountainData.Shared.Trails.Values
            .MinBy(t => System.Numerics.Vector3.Distance(t.Start, at));
        return nearest != null && System.Numerics.Vector3.Distance(nearest.Start, at) <= TrailheadReach ? nearest.CentreLine : null;
    }

    /// <summary>The report's "mountain" block, in a scene with a trail map.</summary>
    public static void WriteFigures(Utf8JsonWriter json, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.FindComponent<trailMap>() == null)
            return;
        var stats = MountainStats.Of(scene.Runtime);
        json.WriteStartObject("mountain");
        json.WriteNumber("open_trails", OpenTrails.Count(scene.Runtime.Prefs));
        json.WriteNumber("map_opens", stats.MapOpens);
        json.WriteNumber("teleports", stats.Teleports);
        json.WriteString("last_teleport", stats.LastTeleport);
        json.WriteNumber("shuttle_rides", stats.ShuttleRides);
        json.WriteNumber("session_jumps", stats.SessionJumps);
        json.WriteEndObject();
    }

    // Closes the trail map a second of loop time after it opened, and resumes the ride.
    private sealed class MapCloser : Behaviour
    {
        private double openedAt = -1;

        public trailMap? Map { get; set; }

        protected override void Update()
        {
            if (Map is not { TrailMapACTIVE: true } map || map.Teleporting)
            {
                openedAt = -1;
                return;
            }

            var now = Time.UnscaledElapsed;
            if (openedAt < 0)
                openedAt = now;
            else if (now - openedAt >= 1)
                map.TrailMapCLOSE_RESUME();
        }
    }

    // Runs its action in the first frame update after the scene's start, then leaves.
    private sealed class FirstFrame : Behaviour
    {
        public Action? Run { get; set; }

        protected override void Update()
        {
            var run = Run;
            Run = null;
            run?.Invoke();
            Enabled = false;
        }
    }
}
