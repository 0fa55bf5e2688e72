using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Camera;

/// <summary>
/// One list of plants drawn together, with its feet sorted west to east, so that the plants near a short line
/// are found among the thousands of a forest chunk without walking them all.
/// </summary>
internal sealed class CrownSet
{
    private readonly List<int> near = [];
    private readonly float[] xs;
    private readonly float[] zs;
    private readonly int[] order;
    private readonly float reach;
    private Vector2 low = new(float.MaxValue);
    private Vector2 high = new(float.MinValue);

    public CrownSet(InstancedMeshRenderer set, CrownOutline outline)
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(outline);
        Set = set;
        Outline = outline;
        var count = set.Instances.Count;
        (xs, zs, order) = (new float[count], new float[count], new int[count]);
        var widest = 0f;
        for (var i = 0; i < count; i++)
        {
            var m = set.Instances[i];
            widest = MathF.Max(widest, new Vector3(m.M11, m.M12, m.M13).Length());
            var foot = new Vector2(m.Translation.X, m.Translation.Z);
            (low, high) = (Vector2.Min(low, foot), Vector2.Max(high, foot));
            (xs[i], order[i]) = (foot.X, i);
        }

        Array.Sort(xs, order);
        for (var k = 0; k < count; k++)
            zs[k] = set.Instances[order[k]].Translation.Z;
        reach = outline.Widest * widest;
    }

    public InstancedMeshRenderer Set { get; }

    public CrownOutline Outline { get; }

    /// <summary>Indices of the plants whose crowns, grown by the margin, may reach the line from above.</summary>
    /// <remarks>The list is reused by the next call.</remarks>
    public List<int> Near(Vector3 from, Vector3 to, float margin)
    {
        near.Clear();
        var grow = reach + margin;
        var (x0, x1) = (MathF.Min(from.X, to.X) - grow, MathF.Max(from.X, to.X) + grow);
        var (z0, z1) = (MathF.Min(from.Z, to.Z) - grow, MathF.Max(from.Z, to.Z) + grow);
        if (x1 < low.X || x0 > high.X || z1 < low.Y || z0 > high.Y)
            return near;
        var k = Array.BinarySearch(xs, x0);
        for (k = k < 0 ? ~k : k; k < xs.Length && xs[k] <= x1; k++)
        {
            if (zs[k] >= z0 && zs[k] <= z1)
                near.Add(order[k]);
        }

        return near;
    }
}
