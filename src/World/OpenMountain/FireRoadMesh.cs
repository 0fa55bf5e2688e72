/*
 * Builds one mesh object for each shuttle stop whose road has at least two points. Strip carries a
 * three-point cross-section along the road, taking each point's height from the terrain, and joins
 * neighbouring sections with two quads.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>The shuttles' fire roads drawn on the ground: a strip of packed dirt along each, hugging the slope.</summary>
public static class FireRoadMesh
{
    /// <summary>
    /// FireRoadClearing adds its margin to this value, so a wider road also clears more plants.
    /// </summary>
    public const float HalfWidth = 1.9f;

    /// <summary>
    /// Raises the strip above the sampled ground so that the two surfaces do not compete at the
    /// same depth.
    /// </summary>
    private const float Lift = 0.12f;

    public static void Add(Scene scene, MountainData mountain)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(mountain);
        var parent = scene.FindObject("theEARTH")?.Transform;
        var material = new MountainMaterials().Props;
        foreach (var stop in ShuttleStopTable.All)
        {
            var road = ShuttleRoutes.FireRoadOf(stop.Stop);
            if (road.Count < 2)
                continue;
            var drawn = scene.CreateObject($"Fire Road {stop.Stop}", parent);
            drawn.AddComponent(new MeshRenderer { Mesh = Strip(road, mountain.Terrain), Material = material, CastShadows = false });
        }
    }

    private static Mesh Strip(IReadOnlyList<Vector2> road, Engine.Terrain.TerrainData ground)
    {
        var b = new MeshBuilder().WithColor(Color.FromHex(0x8C7B5C));
        Vector3 Edge(Vector2 p) => new(p.X, ground.GetHeight(p.X, p.Y) + Lift, p.Y);
        // Three points across, each on the ground, so a cambered slope does not show through the middle.
        (Vector3 Left, Vector3 Middle, Vector3 Right) Across(int i)
        {
            // The direction runs from the previous point to the next, so a bend's section splits
            // the turn between its two pieces; at either end the index is held and one piece
            // decides. The two points must differ, or Normalize has no direction to give.
            var ahead = road[Math.Min(road.Count - 1, i + 1)] - road[Math.Max(0, i - 1)];
            var side = Vector2.Normalize(new Vector2(ahead.Y, -ahead.X)) * HalfWidth;
            return (Edge(road[i] - side), Edge(road[i]), Edge(road[i] + side));
        }

        var last = Across(0);
        for (var i = 1; i < road.Count; i++)
        {
            var next = Across(i);
            b.Quad(last.Left, next.Left, next.Middle, last.Middle);
            b.Quad(last.Middle, next.Middle, next.Right, last.Right);
            last = next;
        }

        return b.ToMesh("Fire Road");
    }
}
