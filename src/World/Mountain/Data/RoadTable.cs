using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>The gravel road of the valley: from the parking lot past the first shuttle stop, over the stream, to the gate stop.</summary>
public static class RoadTable
{
    public static readonly IReadOnlyList<Vector2> Points =
    [
        new(866f, 972f), new(868f, 930f), new(874f, 890f), new(900f, 860f), new(951f, 858f), new(958f, 830f),
        new(940f, 790f), new(905f, 740f), new(875f, 695f), new(852f, 660f),
    ];

    public const float HalfWidth = 2.6f;

    /// <summary>Level distance from a point to the road's centre line.</summary>
    public static float DistanceTo(float x, float z)
    {
        if (x < 830f || x > 990f || z < 630f || z > 1000f)
            return float.MaxValue;
        var p = new Vector2(x, z);
        var best = float.MaxValue;
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var a = Points[i];
            var ab = Points[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (ab * t)));
        }

        return best;
    }
}
