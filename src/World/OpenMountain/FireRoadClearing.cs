/*
 * Filters a planted set against the lines of the roads. Clear files each road segment under the
 * grid buckets its widened box touches, then OnRoad looks up the one bucket a plant stands in and
 * measures the distance to the segments there. Survivors go into a new VegetationSet, because its
 * chunks hold matrices built from the plant list.
 */
using System.Numerics;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>Keeps trees, bushes and rocks off the fire roads: nothing grows within a few metres of their line.</summary>
public static class FireRoadClearing
{
    /// <summary>How far from a road's line plants are cleared, metres.</summary>
    public const float Clearance = FireRoadMesh.HalfWidth + 2.5f;

    private const float Bucket = 16f;

    public static VegetationSet Clear(VegetationSet plants, IEnumerable<IReadOnlyList<Vector2>> roads)
    {
        ArgumentNullException.ThrowIfNull(plants);
        ArgumentNullException.ThrowIfNull(roads);
        var near = new Dictionary<(int, int), List<(Vector2 A, Vector2 B)>>();
        foreach (var road in roads)
        {
            for (var i = 0; i + 1 < road.Count; i++)
            {
                var (a, b) = (road[i], road[i + 1]);
                // Widening the box by Clearance files a segment under every bucket where a plant
                // could be too close, so OnRoad need not search neighbouring buckets.
                var lo = Vector2.Min(a, b) - new Vector2(Clearance);
                var hi = Vector2.Max(a, b) + new Vector2(Clearance);
                for (var x = Key(lo.X); x <= Key(hi.X); x++)
                {
                    for (var z = Key(lo.Y); z <= Key(hi.Y); z++)
                    {
                        if (!near.TryGetValue((x, z), out var list))
                            near[(x, z)] = list = [];
                        list.Add((a, b));
                    }
                }
            }
        }

        if (near.Count == 0)
            return plants;
        var kept = plants.Plants.Where(p => !OnRoad(near, new Vector2(p.Position.X, p.Position.Z))).ToList();
        return kept.Count == plants.Plants.Count ? plants : new VegetationSet(kept);
    }

    /// <summary>
    /// Floor, unlike a plain cast, keeps buckets the same size across zero: -1 m falls in bucket
    /// -1, not 0.
    /// </summary>
    private static int Key(float v) => (int)MathF.Floor(v / Bucket);

    private static bool OnRoad(Dictionary<(int, int), List<(Vector2 A, Vector2 B)>> near, Vector2 p)
    {
        if (!near.TryGetValue((Key(p.X), Key(p.Y)), out var segments))
            return false;
        foreach (var (a, b) in segments)
        {
            var ab = b - a;
            // The nearest point is held between the segment's ends; a segment of almost no length
            // counts as its start point, which avoids dividing by zero.
            var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            if (Vector2.Distance(p, a + (ab * t)) < Clearance)
                return true;
        }

        return false;
    }
}
