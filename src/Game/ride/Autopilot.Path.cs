using System.Numerics;

namespace Singletrack.Game.Ride;

public sealed partial class Autopilot
{
    /// <summary>Spacing of the points either side of a vertex when judging a bend, metres.</summary>
    private const float BendSampleM = 4f;

    /// <summary>How far ahead it judges bends, metres.</summary>
    private const float BendHorizonM = 50f;

    private int segment;
    private float along;
    private IReadOnlyList<Vector3>? bendsOf;
    private float[]? lengths;
    private float[]? radii;
    private bool located;
    private Vector3 lastPosition;

    /// <summary>Index of the path segment the bike is on.</summary>
    public int Segment => segment;

    // Follows the bike along the path. The first step, and any jump (rewind, respawn), searches the
    // whole path; otherwise only the segments around the current one.
    private void Track(Vector3 position)
    {
        var jumped = Vector3.DistanceSquared(position, lastPosition) > 25f;
        lastPosition = position;
        var from = 0;
        var to = Path.Count - 2;
        if (located && !jumped)
        {
            from = Math.Max(0, segment - 8);
            to = Math.Min(Path.Count - 2, segment + 8);
        }

        located = true;
        var best = float.MaxValue;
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
        var walker = new PathWalker(Path, segment, along);
        return walker.Advance(distance);
    }

    // The fastest speed (m/s) from which the bike can still take every bend in the next stretch, braking
    // at the planned rate. Each bend is judged on points a few metres apart along the path, so closely
    // spaced or noisy points do not look sharp.
    private float SafeSpeedAhead()
    {
        PrepareBends();
        var safe = CruiseMph * 0.44704f;
        var travelled = (1f - along) * lengths![segment];
        for (var j = segment + 1; j < Path.Count - 1 && travelled < BendHorizonM; j++)
        {
            // A bend's radius is judged at its vertices, which can lie a little way into it.
            var radius = radii![j];
            var room = MathF.Max(0f, travelled - (2f * BendSampleM));
            if (radius < float.MaxValue)
                safe = MathF.Min(safe, MathF.Sqrt((CornerGrip * radius) + (2f * PlannedBraking * room)));
            travelled += lengths[j];
        }

        return safe;
    }

    // The path's bends and segment lengths do not change, so they are measured once per path.
    private void PrepareBends()
    {
        if (ReferenceEquals(bendsOf, Path))
            return;
        bendsOf = Path;
        var n = Path.Count;
        lengths = new float[n];
        radii = new float[n];
        for (var i = 0; i + 1 < n; i++)
            lengths[i] = Vector2.Distance(Flat(Path[i]), Flat(Path[i + 1]));
        for (var i = 0; i < n; i++)
            radii[i] = RadiusAt(i);
    }

    // Radius of the circle through the vertex and the points about one sample spacing either side of it.
    private float RadiusAt(int j)
    {
        var back = j;
        var behind = 0f;
        while (back > 0 && behind < BendSampleM)
        {
            behind += Vector2.Distance(Flat(Path[back]), Flat(Path[back - 1]));
            back--;
        }

        var ahead = j;
        var beyond = 0f;
        while (ahead < Path.Count - 1 && beyond < BendSampleM)
        {
            beyond += Vector2.Distance(Flat(Path[ahead]), Flat(Path[ahead + 1]));
            ahead++;
        }

        var a = Flat(Path[back]);
        var b = Flat(Path[j]);
        var c = Flat(Path[ahead]);
        var ab = b - a;
        var ac = c - a;
        var cross = MathF.Abs((ab.X * ac.Y) - (ab.Y * ac.X));
        if (back == j || ahead == j || cross < 1e-4f)
            return float.MaxValue;
        return ab.Length() * (c - b).Length() * ac.Length() / (2f * cross);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Walks forward along a polyline from a point on one of its segments.</summary>
    private struct PathWalker(IReadOnlyList<Vector3> path, int segment, float along)
    {
        private int index = segment;

        public Vector3 Point { get; private set; } = Vector3.Lerp(path[segment], path[segment + 1], along);

        /// <summary>Moves the given distance along the path (stopping at its end) and returns the new point.</summary>
        public Vector3 Advance(float distance)
        {
            while (index + 1 < path.Count)
            {
                var next = path[index + 1];
                var left = Vector3.Distance(Point, next);
                if (distance < left)
                {
                    Point += (next - Point) * (distance / left);
                    return Point;
                }

                distance -= left;
                Point = next;
                index++;
            }

            return Point;
        }
    }
}
