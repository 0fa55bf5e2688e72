using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>Icospheres and the lumpy rocks and bushes made from them.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>
    /// An icosphere: an icosahedron (20 faces) split <paramref name="subdivisions"/> times (four times the
    /// faces each time) and pushed out to the sphere.
    /// </summary>
    public MeshBuilder Icosphere(Vector3 center, float radius, int subdivisions = 1) =>
        Blob(center, new Vector3(radius), subdivisions, 0f, 0);

    /// <summary>
    /// A lumpy ellipsoid for rocks and bushes: an icosphere with radii <paramref name="radii"/> whose
    /// corners are moved in or out by up to <paramref name="roughness"/> of the radius, the same for the
    /// same seed.
    /// </summary>
    public MeshBuilder Blob(Vector3 center, Vector3 radii, int subdivisions = 1, float roughness = 0.2f, int seed = 0)
    {
        var (points, faces) = IcosphereTopology(Math.Clamp(subdivisions, 0, 4));
        roughness = Math.Clamp(roughness, 0f, 0.9f);
        for (var i = 0; i < points.Count; i++)
        {
            var k = 1f + (roughness * ((Hash01(seed, i) * 2f) - 1f));
            points[i] = center + (points[i] * radii * k);
        }

        for (var f = 0; f < faces.Count; f += 3)
            OutwardTriangle(points[faces[f]], points[faces[f + 1]], points[faces[f + 2]], center);
        return this;
    }

    private static (List<Vector3> Points, List<int> Faces) IcosphereTopology(int subdivisions)
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (var i = 0; i < points.Count; i++)
            points[i] = Vector3.Normalize(points[i]);
        List<int> faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        for (var s = 0; s < subdivisions; s++)
        {
            var midpoints = new Dictionary<long, int>();
            var next = new List<int>(faces.Count * 4);
            for (var f = 0; f < faces.Count; f += 3)
            {
                int a = faces[f], b = faces[f + 1], c = faces[f + 2];
                var ab = Midpoint(points, midpoints, a, b);
                var bc = Midpoint(points, midpoints, b, c);
                var ca = Midpoint(points, midpoints, c, a);
                next.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }

            faces = next;
        }

        return (points, faces);
    }

    private static int Midpoint(List<Vector3> points, Dictionary<long, int> cache, int a, int b)
    {
        var key = ((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);
        if (cache.TryGetValue(key, out var index))
            return index;
        points.Add(Vector3.Normalize((points[a] + points[b]) * 0.5f));
        cache[key] = points.Count - 1;
        return points.Count - 1;
    }

    /// <summary>A repeatable number in 0..1 from a seed and an index (an integer hash, no shared state).</summary>
    private static float Hash01(int seed, int index)
    {
        var h = (uint)((seed * 374761393) + (index * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
