using System.Numerics;
using Singletrack.Engine;
using Singletrack.World.Bike;

namespace Singletrack.World.Fixtures;

/// <summary>
/// A winding line down a bumpy 20 % height-map slope: the shape of a trail, for the autopilot and the
/// ride benchmark before the mountain exists.
/// </summary>
public static class TerrainFixture
{
    public const string SceneName = "Ride Terrain Fixture";

    /// <summary>The line, every 5 m, weaving 15 m either side over 400 m.</summary>
    public static IReadOnlyList<Vector3> Path { get; } = BuildPath();

    public static float Height(float x, float z) =>
        (-0.2f * z) + (0.3f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.25f));

    public static void Build(Scene scene)
    {
        FixtureGround.Terrain(scene, "terrain", -100f, 100f, -50f, 450f, 1f, Height);
        BikePrefab.Build(scene, new Vector3(0f, Height(0f, 0f) + 0.55f, 0f), Quaternion.Identity);
    }

    private static Vector3[] BuildPath()
    {
        var points = new List<Vector3>();
        for (var z = 0f; z <= 400f; z += 5f)
        {
            var x = 15f * MathF.Sin(z / 40f);
            points.Add(new Vector3(x, Height(x, z), z));
        }

        return [.. points];
    }
}
