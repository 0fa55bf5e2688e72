using System.Numerics;

namespace Singletrack.Game.Skills;

/// <summary>
/// A gate of the skills area: its stored number (north 1, south 2, east 3, west 4), the course it leads
/// to first, and the poses just inside and just outside it.
/// </summary>
public sealed record SkillGate(int Number, string Name, int FirstCourse, Vector3 EnterPosition, Vector3 EnterEuler, Vector3 ExitPosition, Vector3 ExitEuler)
{
    public static readonly SkillGate North = new(1, "NORTH", 1, new(900.26f, 40.1f, 960.13f), new(-4.24f, -227.12f, 0f), new(895.13f, 40.075f, 974.015f), new(-2.943f, -3.445f, 0f));
    public static readonly SkillGate South = new(2, "SOUTH", 3, new(951.36f, 40.2f, 886.065f), new(-4.24f, -43.76f, 0f), new(949.9f, 40.127f, 873.707f), new(-2.94f, -134.287f, 0f));
    public static readonly SkillGate East = new(3, "EAST", 2, new(941.07f, 40.2f, 918.92f), new(-4.24f, -219.3f, 0f), new(944.94f, 40.075f, 929.972f), new(-2.935f, 46.5f, 0f));
    public static readonly SkillGate West = new(4, "WEST", 4, new(911.3f, 40.12f, 926.6f), new(-4.24f, -43.76f, 0f), new(905.29f, 40.075f, 916.377f), new(-2.94f, -134.287f, 0f));

    /// <summary>In stored-number order: north, south, east, west.</summary>
    public static readonly IReadOnlyList<SkillGate> All = [North, South, East, West];

    /// <summary>Name of the gate's trigger volume.</summary>
    public string VolumeName => "Gate " + Name;

    /// <summary>The gate of that stored number; any other number reads as north, the first-launch gate.</summary>
    public static SkillGate ByNumber(int number) => number is >= 1 and <= 4 ? All[number - 1] : North;
}
