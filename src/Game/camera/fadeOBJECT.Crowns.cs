using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Camera;

// The physics knows a tree only by its trunk, but its crown is what fills the screen: off the trail the lens
// can end up inside a conifer's skirt, or the line to the rider pass through a crown beside its trunk.
// Walking that line through the outlines of the plants near it finds them, and they fade as a trunk does.
public sealed partial class fadeOBJECT
{
    /// <summary>Metres round a crown that count as inside it: a face this near the lens fills the view.</summary>
    public const float CrownMargin = 0.4f;

    private const float WalkStep = 0.25f;

    private readonly Dictionary<Mesh, CrownOutline> outlines = [];
    private List<CrownSet>? crownSets;

    // Read while the scene starts rather than on the first step of the ride, which it would hold up.
    protected override void Start() => crownSets = CrownSets();

    private void FadeCrownsInTheWay(Vector3 from, Vector3 to)
    {
        crownSets ??= CrownSets();
        foreach (var crowns in crownSets)
        {
            var list = fullLists.TryGetValue(crowns.Set, out var full) ? full : crowns.Set.Instances;
            foreach (var i in crowns.Near(from, to, CrownMargin))
            {
                if (Crosses(list[i], crowns.Outline, from, to))
                    FadeInstance((crowns.Set, i));
            }
        }
    }

    private static bool Crosses(Matrix4x4 placed, CrownOutline outline, Vector3 from, Vector3 to)
    {
        var scale = new Vector3(placed.M11, placed.M12, placed.M13).Length();
        var foot = placed.Translation;
        var reach = (outline.Widest * scale) + CrownMargin;
        if (FlatDistanceSquared(foot, from, to) > reach * reach || !Matrix4x4.Invert(placed, out var local))
            return false;
        var a = Vector3.Transform(from, local);
        var b = Vector3.Transform(to, local);
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / WalkStep);
        for (var s = 0; s <= steps; s++)
        {
            if (outline.Holds(Vector3.Lerp(a, b, s / (float)Math.Max(steps, 1)), CrownMargin / scale))
                return true;
        }

        return false;
    }

    // Seen from above, how near a plant's foot comes to the line: a first cut before the plant's own outline.
    private static float FlatDistanceSquared(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
        return (ap - (ab * t)).LengthSquared();
    }

    // Each list of plants with its outline, read once: the forest is built with the scene.
    private List<CrownSet> CrownSets()
    {
        var found = new List<CrownSet>();
        foreach (var set in Scene.FindComponents<InstancedMeshRenderer>())
        {
            if (set.Mesh is not { } mesh || set.Instances.Count == 0)
                continue;
            if (!outlines.TryGetValue(mesh, out var outline))
                outlines[mesh] = outline = new CrownOutline(mesh);
            found.Add(new CrownSet(set, outline));
        }

        return found;
    }
}
