using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Camera;

/// <summary>
/// The plants of one drawn list filed by where they stand, seen from above, so that the few a short line
/// passes through are found among the thousands of a forest chunk without walking them all. Each plant keeps
/// the box its mesh fills where it stands, grown by a margin, and is filed in every cell that box covers.
/// </summary>
internal sealed class PlantGrid
{
    private const float Cell = 8f;

    private readonly Dictionary<(int X, int Z), List<int>> cells = [];
    private readonly Vector3[] lows;
    private readonly Vector3[] highs;
    private readonly int[] seen;
    private int stamp;

    public PlantGrid(IReadOnlyList<Matrix4x4> list, Mesh mesh, float margin)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(mesh);
        Count = list.Count;
        lows = new Vector3[Count];
        highs = new Vector3[Count];
        seen = new int[Count];
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (var i = 0; i < Count; i++)
        {
            (lows[i], highs[i]) = BoxOf(mesh.Bounds, list[i], margin);
            low = Vector3.Min(low, lows[i]);
            high = Vector3.Max(high, highs[i]);
            for (var x = CellOf(lows[i].X); x <= CellOf(highs[i].X); x++)
            {
                for (var z = CellOf(lows[i].Z); z <= CellOf(highs[i].Z); z++)
                {
                    if (!cells.TryGetValue((x, z), out var filed))
                        cells[(x, z)] = filed = [];
                    filed.Add(i);
                }
            }
        }

        (Low, High) = (low, high);
    }

    /// <summary>How many plants the list held when it was filed.</summary>
    public int Count { get; }

    /// <summary>Corners of the box that holds every plant's grown box.</summary>
    public Vector3 Low { get; }

    public Vector3 High { get; }

    /// <summary>Whether the box from <paramref name="min"/> to <paramref name="max"/> meets the list's box.</summary>
    public bool Overlaps(Vector3 min, Vector3 max) =>
        min.X <= High.X && max.X >= Low.X && min.Y <= High.Y && max.Y >= Low.Y && min.Z <= High.Z && max.Z >= Low.Z;

    /// <summary>Fills <paramref name="into"/> with the plants, in list order, filed in a cell the box from above touches.</summary>
    public void Near(Vector3 min, Vector3 max, List<int> into)
    {
        into.Clear();
        stamp++;
        for (var x = CellOf(min.X); x <= CellOf(max.X); x++)
        {
            for (var z = CellOf(min.Z); z <= CellOf(max.Z); z++)
            {
                if (!cells.TryGetValue((x, z), out var filed))
                    continue;
                foreach (var i in filed)
                {
                    if (seen[i] == stamp)
                        continue;
                    seen[i] = stamp;
                    into.Add(i);
                }
            }
        }

        into.Sort();
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> enters plant i's grown box.</summary>
    public bool Meets(int i, Vector3 from, Vector3 to)
    {
        var enter = 0f;
        var leave = 1f;
        return new Bounds(lows[i], highs[i]).Clip(from, to - from, ref enter, ref leave);
    }

    // The world box of the mesh's box placed by the matrix, grown by the margin on every side.
    private static (Vector3 Low, Vector3 High) BoxOf(Bounds bounds, Matrix4x4 placed, float margin)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var world = Vector3.Transform(local, placed);
            low = Vector3.Min(low, world);
            high = Vector3.Max(high, world);
        }

        return (low - new Vector3(margin), high + new Vector3(margin));
    }

    private static int CellOf(float at) => (int)MathF.Floor(at / Cell);
}
