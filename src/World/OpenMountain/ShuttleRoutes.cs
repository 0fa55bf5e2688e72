using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// Where each shuttle truck drives: the lot's truck down the valley road to the gate stop, the gate's
/// truck up the fire road that zigzags to the middle station, the middle station's up the top fire road
/// to the summit. Routes are level points; the ground gives their heights and the truck's pitch.
/// </summary>
public static class ShuttleRoutes
{
    /// <summary>A shuttle's speed on its route, m/s (about 20 mph).</summary>
    public const float Speed = 9f;

    /// <summary>Spacing of the route's keys along the ground, metres.</summary>
    public const float KeySpacing = 6f;

    /// <summary>The steepest the truck is drawn pitched, degrees.</summary>
    public const float MaxPitch = 18f;

    private static readonly Dictionary<string, Vector2[]> Ways = new(StringComparer.Ordinal)
    {
        ["Lot1"] = [new(948f, 862f), new(958f, 842f), new(958f, 830f), new(940f, 790f), new(905f, 740f), new(875f, 695f), new(866f, 680f)],
        ["Gate"] =
        [
            new(850f, 652f), new(820f, 672f), new(770f, 700f), new(730f, 640f), new(690f, 600f), new(640f, 660f),
            new(600f, 690f), new(560f, 620f), new(530f, 560f), new(500f, 610f), new(476f, 596f),
        ],
        ["Mid1"] =
        [
            new(440f, 560f), new(400f, 500f), new(330f, 470f), new(300f, 380f), new(240f, 300f), new(200f, 200f),
            new(150f, 120f), new(170f, 20f), new(130f, -80f), new(140f, -170f), new(132f, -184f),
        ],
    };

    /// <summary>The stops that have a route.</summary>
    public static IEnumerable<string> Stops => Ways.Keys;

    /// <summary>The level point where a stop's route ends.</summary>
    public static Vector3 EndOf(string stop)
    {
        var last = Ways[stop][^1];
        return new Vector3(last.X, 0f, last.Y);
    }

    /// <summary>The truck's keys from where it waits to the route's end, the last key firing "End".</summary>
    public static List<PathKey> KeysFor(string stop, Vector3 start, Engine.Terrain.TerrainData ground)
    {
        ArgumentNullException.ThrowIfNull(ground);
        var points = new List<Vector3> { start };
        foreach (var way in Ways[stop])
        {
            var last = points[^1];
            var to = new Vector3(way.X, 0f, way.Y);
            var level = new Vector2(to.X - last.X, to.Z - last.Z).Length();
            var steps = Math.Max(1, (int)MathF.Ceiling(level / KeySpacing));
            for (var i = 1; i <= steps; i++)
            {
                var p = Vector3.Lerp(last with { Y = 0f }, to, i / (float)steps);
                points.Add(p with { Y = ground.GetHeight(p.X, p.Z) });
            }
        }

        var keys = new List<PathKey>(points.Count);
        var t = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                t += MathF.Max(0.05f, Vector3.Distance(points[i - 1], points[i]) / Speed);
            var ahead = i + 1 < points.Count ? points[i + 1] - points[i] : points[i] - points[i - 1];
            var yaw = MathF.Atan2(ahead.X, ahead.Z) * EngineMath.Rad2Deg;
            var pitch = -MathF.Atan2(ahead.Y, new Vector2(ahead.X, ahead.Z).Length()) * EngineMath.Rad2Deg;
            var rotation = EngineMath.FromEuler(Math.Clamp(pitch, -MaxPitch, MaxPitch), yaw, 0f);
            keys.Add(new PathKey(t, points[i], rotation, i == points.Count - 1 ? "End" : null));
        }

        return keys;
    }
}
