using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Camera;

// A tree's canopy reaches well past its trunk's capsule and a bush has no collider at all, so the ray alone
// lets them hide the rider. The ride camera's line is also tested against the drawn plants themselves: each
// list's reach is kept, and a plant near the line is faded when the line passes through one of its faces.
public sealed partial class fadeOBJECT
{
    /// <summary>The tag of an object whose list draws trees or bushes, tested face by face against the line.</summary>
    public const string FoliageTag = "Foliage";

    // Seconds of game time between looks for the scene's lists (a walk of every object in the scene).
    private const float ListsLookEvery = 1f;

    private readonly Dictionary<IReadOnlyList<Matrix4x4>, (Bounds Reach, float[] Radii)> listReach = [];
    private List<InstancedMeshRenderer> plantLists = [];
    private float listsLooked = float.NegativeInfinity;

    private void FadeFoliage(Vector3 from, Vector3 direction, float length)
    {
        if (clock - listsLooked >= ListsLookEvery)
        {
            plantLists = [.. Scene.FindComponents<InstancedMeshRenderer>().Where(l => l.SceneObject.Tag == FoliageTag)];
            listsLooked = clock;
        }

        var to = from + direction * length;
        var lineMin = Vector3.Min(from, to);
        var lineMax = Vector3.Max(from, to);
        foreach (var set in plantLists)
        {
            if (!set.Enabled || set.Mesh is not { } mesh || set.SceneObject.IsDestroyed)
                continue;
            var list = fullLists.TryGetValue(set, out var full) ? full : set.Instances;
            var (reach, radii) = ReachOf(list, mesh);
            if (!Overlap(reach, lineMin, lineMax))
                continue;
            for (var i = 0; i < list.Count; i++)
            {
                if (DistanceToLine(list[i].Translation, from, direction, length) <= radii[i] && Crosses(mesh, list[i], from, to))
                    FadeInstance((set, i));
            }
        }
    }

    // The box holding every plant of a list and each plant's reach from its foot, worked out once per list.
    private (Bounds Reach, float[] Radii) ReachOf(IReadOnlyList<Matrix4x4> list, Mesh mesh)
    {
        if (listReach.TryGetValue(list, out var known))
            return known;
        var local = MathF.Max(mesh.Bounds.Min.Length(), mesh.Bounds.Max.Length());
        var radii = new float[list.Count];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < list.Count; i++)
        {
            var m = list[i];
            var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
            radii[i] = local * scale;
            min = Vector3.Min(min, m.Translation - new Vector3(radii[i]));
            max = Vector3.Max(max, m.Translation + new Vector3(radii[i]));
        }

        return listReach[list] = (new Bounds(min, max), radii);
    }

    private static bool Overlap(Bounds box, Vector3 min, Vector3 max) =>
        min.X <= box.Max.X && max.X >= box.Min.X && min.Y <= box.Max.Y && max.Y >= box.Min.Y && min.Z <= box.Max.Z && max.Z >= box.Min.Z;

    private static float DistanceToLine(Vector3 point, Vector3 from, Vector3 direction, float length)
    {
        var along = Math.Clamp(Vector3.Dot(point - from, direction), 0f, length);
        return Vector3.Distance(point, from + direction * along);
    }

    // Whether the line passes through one of the plant's faces, in the plant's own frame.
    private static bool Crosses(Mesh mesh, Matrix4x4 placed, Vector3 from, Vector3 to)
    {
        if (!Matrix4x4.Invert(placed, out var inverse))
            return false;
        var start = Vector3.Transform(from, inverse);
        var span = Vector3.Transform(to, inverse) - start;
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        for (var t = 0; t + 2 < ix.Length; t += 3)
        {
            if (SegmentMeetsTriangle(start, span, v[ix[t]], v[ix[t + 1]], v[ix[t + 2]]))
                return true;
        }

        return false;
    }

    // Moller-Trumbore ray-triangle intersection, limited to the segment start + s * span for s in [0, 1].
    private static bool SegmentMeetsTriangle(Vector3 start, Vector3 span, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(span, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f)
            return false;
        var inv = 1f / det;
        var s = start - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, ab);
        var w = Vector3.Dot(span, q) * inv;
        if (w < 0f || u + w > 1f)
            return false;
        var along = Vector3.Dot(ac, q) * inv;
        return along >= 0f && along <= 1f;
    }
}
