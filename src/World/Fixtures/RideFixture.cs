using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.World.Bike;

namespace Singletrack.World.Fixtures;

/// <summary>
/// A small ride course for tests and the autopilot: a flat start, a 15 % slope down, a flat runout with
/// a kicker jump and a right-hand bend, a crash-trigger box and a pond beside the line.
/// </summary>
public static class RideFixture
{
    /// <summary>The name tests register the course under.</summary>
    public const string SceneName = "Ride Fixture";

    public static readonly Vector3 StartPosition = new(0f, 0.49f, 0f);

    /// <summary>Height of the runout below the start.</summary>
    public const float RunoutY = -15f;

    /// <summary>Centre of the crash box, beside the runout.</summary>
    public static readonly Vector3 CrashBoxCentre = new(-14f, RunoutY + 1.5f, 300f);

    /// <summary>Centre of the pond, beside the runout.</summary>
    public static readonly Vector3 PondCentre = new(18f, RunoutY - 0.2f, 250f);

    /// <summary>The course's centre line, start to finish, at ground height.</summary>
    public static IReadOnlyList<Vector3> CoursePath { get; } = BuildPath();

    /// <summary>Builds the course with the bike at its start; fits <see cref="SceneBuilder"/>.</summary>
    public static void Build(Scene scene)
    {
        BuildCourse(scene);
        BikePrefab.Build(scene, StartPosition, Quaternion.Identity);
        WireCrashBox(scene);
    }

    /// <summary>The course alone, without a bike.</summary>
    public static void BuildCourse(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // One height map for the start, the slope and the runout: the bike's shapes then meet one cheap
        // height field instead of large boxes that overlap it on every step.
        FixtureGround.Terrain(scene, "course", -100f, 120f, -40f, 460f, 1f, Height);

        // Kicker: 3 m at 20 degrees, lip about 1 m up.
        FixtureGround.Ramp(scene, "kicker", 0f, 4f, 258f, RunoutY - 0.05f, 261f, RunoutY + 1.05f, 0.6f);

        var crashBox = FixtureGround.Trigger(scene, "crash_box", "Untagged", CrashBoxCentre, new Vector3(4f, 3f, 4f));
        FixtureGround.Trigger(scene, "pond", "Pond", PondCentre, new Vector3(8f, 0.6f, 8f));
        crashBox.AddComponent<crashActivate>();
    }

    /// <summary>Ground height of the course: flat, then 15 % down from z 120 to 220, then flat again.</summary>
    public static float Height(float x, float z)
    {
        _ = x;
        return z <= 120f ? 0f : z >= 220f ? RunoutY : -(z - 120f) * 0.15f;
    }

    /// <summary>Wires the crash box to the scene's bike once both exist.</summary>
    public static void WireCrashBox(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var bike = scene.FindComponent<bicycle_code>();
        foreach (var box in scene.FindComponents<crashActivate>())
            box.bicycle_codeLINK = bike;
    }

    private static Vector3[] BuildPath()
    {
        var points = new List<Vector3>();
        for (var z = 0f; z <= 120f; z += 10f)
            points.Add(new Vector3(0f, 0f, z));
        for (var z = 130f; z <= 220f; z += 10f)
            points.Add(new Vector3(0f, -(z - 120f) * 0.15f, z));
        for (var z = 230f; z <= 320f; z += 10f)
            points.Add(new Vector3(0f, RunoutY, z));

        // A right-hand bend of 30 m radius, then along +X.
        const float radius = 30f;
        var centre = new Vector3(radius, RunoutY, 320f);
        for (var a = 10; a <= 90; a += 10)
        {
            var t = a * MathF.PI / 180f;
            points.Add(centre + new Vector3(-radius * MathF.Cos(t), 0f, radius * MathF.Sin(t)));
        }

        for (var x = radius + 10f; x <= 100f; x += 10f)
            points.Add(new Vector3(x, RunoutY, 320f + radius));
        return [.. points];
    }
}
