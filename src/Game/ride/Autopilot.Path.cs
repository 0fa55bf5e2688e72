using System.Numerics;

namespace Singletrack.Game.Ride;

public sealed partial class Autopilot
{
    private int segment;
    private float along;

    /// <summary>Index of the path segment the bike is on.</summary>
    public int Segment => segment;

    // Finds the nearest segment around the current one (a rewind can move the bike back a little).
    private void Track(Vector3 position)
    {
        var best = float.MaxValue;
        var from = Math.Max(0, segment - 8);
        var to = Math.Min(Path.Count - 2, segment + 8);
        for (var i = from; i <= to; i++)
        {
            var t = Project(i, position, out var distance);
            if (distance < best - 0.01f)
            {
                best = distance;
                segment = i;
                along = t;
            }
        }
    }

    // Horizontal projection onto segment i: fraction along it, and distance from it.
    private float Project(int i, Vector3 position, out float distance)
    {
        var a = Flat(Path[i]);
        var ab = Flat(Path[i + 1]) - a;
        var p = Flat(position);
        var lengthSq = ab.LengthSquared();
        var t = lengthSq < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSq, 0f, 1f);
        distance = Vector2.Distance(p, a + (ab * t));
        return t;
    }

    private Vector3 PointAhead(float distance)
    {
        var i = segment;
        var point = Vector3.Lerp(Path[i], Path[i + 1], along);
        while (true)
        {
            var next = Path[i + 1];
            var left = Vector3.Distance(point, next);
            if (distance <= left || i + 2 >= Path.Count)
                return left < 1e-4f ? next : point + ((next - point) * MathF.Min(1f, distance / left));
            distance -= left;
            point = next;
            i++;
        }
    }

    // The fastest speed (m/s) from which the bike can still take every bend in the next stretch.
    private float SafeSpeedAhead()
    {
        var cruise = CruiseMph * 0.44704f;
        var safe = cruise;
        var travelled = Vector3.Distance(Vector3.Lerp(Path[segment], Path[segment + 1], along), Path[segment + 1]);
        for (var i = segment + 1; i + 1 < Path.Count && travelled < 40f; i++)
        {
            var inDir = Flat(Path[i] - Path[i - 1]);
            var outDir = Flat(Path[i + 1] - Path[i]);
            var length = MathF.Min(inDir.Length(), outDir.Length());
            if (length > 1e-3f)
            {
                var cos = Vector2.Dot(Vector2.Normalize(inDir), Vector2.Normalize(outDir));
                var turn = MathF.Acos(Math.Clamp(cos, -1f, 1f));
                if (turn > 0.01f)
                {
                    var radius = length / turn;
                    var corner = MathF.Sqrt(CornerGrip * radius);
                    safe = MathF.Min(safe, MathF.Sqrt((corner * corner) + (2f * PlannedBraking * travelled)));
                }
            }

            travelled += outDir.Length();
        }

        return safe;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
