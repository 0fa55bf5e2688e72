using System.Numerics;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The skills area's ground plan: a fenced strip on the valley floor between the parking lot and the first
/// shuttle stop, laid along the line from the north gate to the south gate. Places are given as (along,
/// across): metres from the strip's middle towards the south gate, and towards the east gate.
/// </summary>
public static class SkillsLayout
{
    public static readonly Vector2 Centre = new(925.5f, 923f);

    /// <summary>Level direction from the north gate towards the south gate.</summary>
    public static readonly Vector2 Along = Vector2.Normalize(new Vector2(51f, -74f));

    /// <summary>Level direction from the west gate towards the east gate.</summary>
    public static readonly Vector2 Across = new(-Along.Y, Along.X);

    public const float NorthEnd = -52f;
    public const float SouthEnd = 49.6f;
    public const float HalfWidth = 15.2f;

    /// <summary>Heading (degrees about Y) of the along direction.</summary>
    public static float AlongHeading => MathF.Atan2(Along.X, Along.Y) * (180f / MathF.PI);

    /// <summary>A point of the plan on the ground, raised by <paramref name="above"/>.</summary>
    public static Vector3 Ground(float along, float across, float above = 0f)
    {
        var p = Centre + (Along * along) + (Across * across);
        return new Vector3(p.X, MountainData.Shared.Terrain.GetHeight(p.X, p.Y) + above, p.Y);
    }

    public static Vector2 Local(Vector3 world)
    {
        var d = new Vector2(world.X, world.Z) - Centre;
        return new Vector2(Vector2.Dot(d, Along), Vector2.Dot(d, Across));
    }

    // The slalom: out of the north gate on the right of the first cone, round four cones, over the line.
    public const float SlalomConeSpacing = 9f;
    public static readonly float[] SlalomCones = [-32f, -23f, -14f, -5f];
    public const float SlalomEnd = 1.5f;

    public static float SlalomLine(float along) =>
        along < -32f ? 2f : along > -5f ? -2f + ((along + 5f) * 0.3f) : 2f * MathF.Cos(MathF.PI * (along + 32f) / SlalomConeSpacing);

    // The snake: a lane of cone pairs winding down the east side from the east gate.
    public const float SnakeAcross = 10f;
    public const float SnakeFrom = 18f;
    public const float SnakeTo = 38f;
    public const float SnakeEnd = 43.5f;
    public const float SnakeLaneHalf = 1.7f;

    public static float SnakeLine(float along) =>
        along < SnakeFrom || along > SnakeTo ? SnakeAcross : SnakeAcross + (2.5f * MathF.Sin(MathF.PI * (along - SnakeFrom) / 10f));

    // The brakes: in from the south gate, up a short ramp onto the drop plank, then stop in the box.
    public const float PlankFrom = 30f;
    public const float PlankTo = 36f;
    public const float PlankTop = 0.25f;
    public const float PlankWidth = 1.4f;
    public const float BoxAlong = 20f;

    // The berms: out of the west gate and round two wooden banks down the west side.
    public const float BermsAcross = -10f;
    public const float BermsFrom = -16f;
    public const float BermsTo = -40f;
    public const float BermsEnd = -43f;

    public static float BermsLine(float along) =>
        along > BermsFrom || along < BermsTo ? BermsAcross : BermsAcross + (3f * MathF.Sin(MathF.PI * (along - BermsFrom) / -12f));

    /// <summary>Where each course's start marker stands.</summary>
    public static readonly IReadOnlyDictionary<string, Vector2> StartMarkers = new Dictionary<string, Vector2>
    {
        ["SlalomGO"] = new(-42f, 0f),
        ["SnakeGO"] = new(15f, SnakeAcross),
        ["BrakesGO"] = new(41.5f, 0f),
        ["BermsGO"] = new(-14f, BermsAcross),
    };
}
