using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;

namespace Singletrack.World.Race;

/// <summary>
/// The split points of a timed trail: a trigger across the tread at every 15 % of the way from the
/// start gate to the finish gate, each telling the run timer its place in the run.
/// </summary>
public static class SplitPoints
{
    /// <summary>Share of the timed length between two splits.</summary>
    public const float Every = 0.15f;

    /// <summary>Indices of the centre-line points the splits stand on, in order down the trail.</summary>
    public static IReadOnlyList<int> IndicesOf(TrailCourse trail)
    {
        ArgumentNullException.ThrowIfNull(trail);
        var start = TimingGates.StartIndex;
        var finish = trail.CentreLine.Count - 1 - TimingGates.FinishFromEnd;
        var indices = new List<int>();
        for (var k = 1; k * Every < 1f - (Every / 2f); k++)
        {
            var at = start + (int)MathF.Round(k * Every * (finish - start));
            if (at > start && at < finish && (indices.Count == 0 || at > indices[^1]))
                indices.Add(at);
        }

        return indices;
    }

    /// <summary>Builds the split triggers under a parent; their number.</summary>
    public static int Add(Scene scene, TrailCourse trail, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var indices = IndicesOf(trail);
        for (var i = 0; i < indices.Count; i++)
        {
            var index = indices[i];
            var at = trail.CentreLine[index];
            var rotation = EngineMath.FromEuler(0f, trail.HeadingAt(index), 0f);
            var width = (trail.HalfWidthAt(index) * 2f) + 4.5f;
            var split = scene.CreateObject($"Split {i + 1}", at, rotation, parent);
            split.Tag = SplitPoint.Tag;
            split.AddComponent<SplitPoint>().Index = i;
            MountainColliders.AddTrigger(split, new Vector3(0f, 2f, 0f), new Vector3(width, 4f, 1.5f));
        }

        return indices.Count;
    }
}
