using Singletrack.Game.App;

namespace Singletrack.Game.Skills;

/// <summary>
/// One of the skills area's four courses: its number in the cycle, its keys, the volumes and texts that
/// belong to it and the gate a restart puts the rider back at.
/// </summary>
public sealed record SkillCourse(
    int Number,
    string Name,
    IntPref PassKey,
    IntPref NewKey,
    string EndVolume,
    string StartVolume,
    string IntroText,
    string Title,
    string ConeTag,
    SkillGate RestartGate)
{
    /// <summary>Name of a copy made from the course's cone template.</summary>
    public string CloneName => ConeTag + "(Clone)";

    /// <summary>The course that follows this one in the cycle slalom, snake, brakes, berms.</summary>
    public SkillCourse NextInCycle() => SkillCourses.ByNumber((Number % 4) + 1)!;
}

/// <summary>The four courses in cycle order.</summary>
public static class SkillCourses
{
    public static readonly SkillCourse Slalom = new(1, "Slalom", PrefKeys.SlalomPassed, PrefKeys.SlalomNew, "SlalomEND", "SlalomGO", "Weave through the cones", "slalom", "ConesSLALOM", SkillGate.North);
    public static readonly SkillCourse Snake = new(2, "Snake", PrefKeys.SnakePassed, PrefKeys.SnakeNew, "SnakeEND", "SnakeGO", "Ride between cones", "snake", "ConesSNAKE", SkillGate.East);
    public static readonly SkillCourse Brakes = new(3, "Brakes", PrefKeys.BrakesPassed, PrefKeys.BrakesNew, "BrakesEND", "BrakesGO", "Drop plank stop in box", "brakes", "ConesBRAKES", SkillGate.South);
    public static readonly SkillCourse Berms = new(4, "Berms", PrefKeys.BermsPassed, PrefKeys.BermsNew, "BermsEND", "BermsGO", "Ride wood banks", "berms", "ConesBERMS", SkillGate.West);

    public static readonly IReadOnlyList<SkillCourse> All = [Slalom, Snake, Brakes, Berms];

    /// <summary>The course of that number (1 to 4), or null for any other.</summary>
    public static SkillCourse? ByNumber(int number) => number is >= 1 and <= 4 ? All[number - 1] : null;
}
