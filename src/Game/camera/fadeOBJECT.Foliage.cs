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

    // Seconds of game time between looks for the scene's lists (a walk of every object in the scene): often
    // until some are found, then seldom, as a scene's plants are laid out when it is built.
    private const float ListsLookEvery = 1f;
    private const float ListsLookEveryOnceFound = 10f;

    // Metres each plant's box is grown by before the line is tested against it: more than the crown margin,
    // so a crown the walk to the rider's chest comes near is never passed over.
    private const float PlantBoxMargin = 1f;

    private readonly Dictionary<IReadOnlyList<Matrix4x4>, PlantGrid> grids = [];
    private readonly List<int> nearLine = [];
    private List<InstancedMeshRenderer> plantLists = [];
    private float listsLooked = float.NegativeInfinity;

    private void FadeFoliage(Vector3 from, Vector3 direction, float length)
    {
        if (clock - listsLooked >= (plantLists.Count == 0 ? ListsLookEvery : ListsLookEveryOnceFound))
        {
            plantLists = [.. Scene.FindComponents<InstancedMeshRenderer>().Where(l => l.SceneObject.Tag == FoliageTag)];
            listsLooked = clock;
        }

        var to = from + direction * length;
        var chest = myRider!.Position + new Vector3(0f, RiderChest, 0f);
        var lineMin = Vector3.Min(from, Vector3.Min(to, chest));
        var lineMax = Vector3.Max(from, Vector3.Max(to, chest));
        foreach (var set in plantLists)
        {
            if (!set.Enabled || set.Mesh is not { } mesh || set.SceneObject.IsDestroyed)
                continue;
            var list = fullLists.TryGetValue(set, out var full) ? full : set.Instances;
            // A list changed in place (not replaced) is filed again.
            if (!grids.TryGetValue(list, out var grid) || grid.Count != list.Count)
                grids[list] = grid = new PlantGrid(list, mesh, PlantBoxMargin);
            if (!grid.Overlaps(lineMin, lineMax))
                continue;
            grid.Near(lineMin, lineMax, nearLine);
            foreach (var i in nearLine)
            {
                if ((grid.Meets(i, from, to) && Crosses(mesh, list[i], from, to))
                    || (grid.Meets(i, from, chest) && NearCrown(mesh, list[i], from, chest)))
                    FadeInstance((set, i));
            }
        }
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
