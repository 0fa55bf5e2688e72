using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>The points of the courses laid so far, hashed on a coarse grid, so a new course can keep its distance.</summary>
internal sealed class CourseCloud
{
    private const float Cell = 10f;
    private readonly Dictionary<(int, int), List<Vector2>> cells = [];

    public void Add(IEnumerable<Vector2> points)
    {
        var i = 0;
        foreach (var p in points)
        {
            if (i++ % 2 != 0)
                continue;
            var key = ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Y / Cell));
            if (!cells.TryGetValue(key, out var list))
                cells[key] = list = [];
            list.Add(p);
        }
    }

    /// <summary>A push away from every laid point within <paramref name="reach"/>, stronger the closer.</summary>
    public Vector2 Away(Vector2 pos, float reach)
    {
        var push = Vector2.Zero;
        var cx = (int)MathF.Floor(pos.X / Cell);
        var cz = (int)MathF.Floor(pos.Y / Cell);
        var r = (int)MathF.Ceiling(reach / Cell);
        for (var dz = -r; dz <= r; dz++)
        {
            for (var dx = -r; dx <= r; dx++)
            {
                if (!cells.TryGetValue((cx + dx, cz + dz), out var list))
                    continue;
                foreach (var p in list)
                {
                    var d = pos - p;
                    var len = d.Length();
                    if (len < reach && len > 1e-3f)
                        push += d / len * ((reach - len) / reach);
                }
            }
        }

        return push.Length() > 1f ? Vector2.Normalize(push) : push;
    }
}
