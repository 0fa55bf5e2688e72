using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Mountain;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain.Map;

/// <summary>The miniature's trails: ribbons on the ground as drawn, coloured by difficulty.</summary>
public static partial class MiniatureMeshes
{
    /// <summary>Metres a trail's drawn line may stray from its centre line where it runs straight.</summary>
    /// <remarks>A fraction of a pixel at any zoom: the ribbons look the same, with far fewer pieces.</remarks>
    public const float TrailTolerance = 0.75f;

    private static Mesh BuildTrails(MountainData mountain)
    {
        var b = new MeshBuilder();
        var points = new List<Vector3>();
        foreach (var trail in mountain.Trails.Values)
        {
            b.WithColor(DifficultyColor(trail.Difficulty));
            var line = trail.CentreLine;
            const int stride = 6;
            points.Clear();
            for (var i = 0; i < line.Count; i += stride)
                points.Add(OnDrawnGround(mountain.Terrain, line[i]));
            var kept = Straightened(points, TrailTolerance);
            for (var i = 0; i + 1 < kept.Count; i++)
                Ribbon(b, kept[i], kept[i + 1]);
        }

        return b.ToMesh("TrailMap Trails");
    }

    /// <summary>
    /// The points of a line that its shape needs: one is dropped where the straight piece past it stays
    /// within <paramref name="tolerance"/> of it, the ends always stay.
    /// </summary>
    internal static List<Vector3> Straightened(IReadOnlyList<Vector3> points, float tolerance)
    {
        var kept = new List<Vector3>();
        if (points.Count == 0)
            return kept;
        var keep = new bool[points.Count];
        keep[0] = keep[^1] = true;
        var spans = new Stack<(int From, int To)>();
        spans.Push((0, points.Count - 1));
        while (spans.Count > 0)
        {
            var (from, to) = spans.Pop();
            var worst = -1;
            var worstDistance = tolerance;
            for (var i = from + 1; i < to; i++)
            {
                var d = DistanceToPiece(points[i], points[from], points[to]);
                if (d > worstDistance)
                {
                    worst = i;
                    worstDistance = d;
                }
            }

            if (worst < 0)
                continue;
            keep[worst] = true;
            spans.Push((from, worst));
            spans.Push((worst, to));
        }

        for (var i = 0; i < points.Count; i++)
        {
            if (keep[i])
                kept.Add(points[i]);
        }

        return kept;
    }

    private static float DistanceToPiece(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / length, 0f, 1f);
        return Vector3.Distance(p, a + (ab * t));
    }

    private static void Ribbon(MeshBuilder b, Vector3 from, Vector3 to)
    {
        var a = trailMap.ToMap(from) + new Vector3(0f, RibbonLift, 0f);
        var c = trailMap.ToMap(to) + new Vector3(0f, RibbonLift, 0f);
        var along = c - a;
        along.Y = 0f;
        if (along.LengthSquared() < 1e-8f)
            return;
        var side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X)) * RibbonHalfWidth;

        // Drawn a little past each end so that the pieces overlap at bends.
        var extend = Vector3.Normalize(along) * (RibbonHalfWidth * 0.8f);
        MiniatureShading.Quad(b, b.Color, a - side - extend, c - side + extend, c + side + extend, a + side - extend);
    }
}
