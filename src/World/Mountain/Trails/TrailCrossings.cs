using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>
/// Where two trails cross or meet, the later one is eased up or down over a few tens of metres so both
/// treads meet at one height instead of leaving a step where one is cut through the other.
/// </summary>
internal static class TrailCrossings
{
    private const float Cell = 4f;
    private const int Ease = 25;
    private const int KeepStart = 14;

    public static void Reconcile(IReadOnlyList<TrailCourse> trails)
    {
        var index = new Dictionary<(int, int), List<(int Trail, int Point)>>();
        for (var t = 0; t < trails.Count; t++)
        {
            var trail = trails[t];
            var c = trail.Centre;
            var delta = new float[c.Length];
            for (var k = 0; k < c.Length; k++)
            {
                if (Nearest(index, trails, c[k], trail.Style.HalfWidth) is not { } hit)
                    continue;
                var other = trails[hit.Trail].Centre[hit.Point];
                if (k < KeepStart)
                {
                    // This trail starts here at a fixed height: the earlier trail comes to meet it.
                    EaseTowards(trails[hit.Trail].Centre, hit.Point, c[k].Y - other.Y);
                    continue;
                }

                var d = other.Y - c[k].Y;
                for (var j = Math.Max(KeepStart, k - Ease); j < Math.Min(c.Length, k + Ease + 1); j++)
                {
                    var w = 1f - HeightGrid.SmoothStep(0f, Ease, MathF.Abs(j - k));
                    if (MathF.Abs(d * w) > MathF.Abs(delta[j]))
                        delta[j] = d * w;
                }
            }

            for (var k = 0; k < c.Length; k++)
                c[k].Y += delta[k];
            for (var k = 0; k < c.Length; k++)
            {
                var key = ((int)MathF.Floor(c[k].X / Cell), (int)MathF.Floor(c[k].Z / Cell));
                if (!index.TryGetValue(key, out var list))
                    index[key] = list = [];
                list.Add((t, k));
            }
        }
    }

    private static void EaseTowards(Vector3[] c, int at, float d)
    {
        for (var j = Math.Max(KeepStart, at - Ease); j < Math.Min(c.Length, at + Ease + 1); j++)
            c[j].Y += d * (1f - HeightGrid.SmoothStep(0f, Ease, MathF.Abs(j - at)));
    }

    // The closest point of an earlier trail whose tread touches this one's at a point, if any.
    private static (int Trail, int Point)? Nearest(Dictionary<(int, int), List<(int Trail, int Point)>> index, IReadOnlyList<TrailCourse> trails, Vector3 p, float halfWidth)
    {
        var cx = (int)MathF.Floor(p.X / Cell);
        var cz = (int)MathF.Floor(p.Z / Cell);
        (int, int)? best = null;
        var bestDist = float.MaxValue;
        for (var dz = -2; dz <= 2; dz++)
        {
            for (var dx = -2; dx <= 2; dx++)
            {
                if (!index.TryGetValue((cx + dx, cz + dz), out var list))
                    continue;
                foreach (var (t, k) in list)
                {
                    var q = trails[t].Centre[k];
                    var d = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(q.X, q.Z));
                    if (d < trails[t].Style.HalfWidth + halfWidth + 1f && d < bestDist)
                    {
                        bestDist = d;
                        best = (t, k);
                    }
                }
            }
        }

        return best;
    }
}
