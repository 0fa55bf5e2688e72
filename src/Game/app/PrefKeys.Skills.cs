/*
 * Keeps the state of the skills area: four entries for the area as a whole, then a Passed and a
 * New entry for each of the four exercises. SkillsGate starts at 1 and the rest at 0. A further
 * exercise needs both its fields above the array and both listed in it.
 */
using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefKeys
{
    public static readonly IntPref SkillsOn = new("[SKILLS] ON", 0);
    public static readonly IntPref SkillsGate = new("[SKILLS] Gate", 1);
    public static readonly IntPref SkillsRestart = new("[SKILLS] RESTART", 0);
    public static readonly IntPref SkillsDone = new("[SKILLS] DONE", 0);
    public static readonly IntPref SlalomPassed = new("[SKILLS] Slalom", 0);
    public static readonly IntPref SnakePassed = new("[SKILLS] Snake", 0);
    public static readonly IntPref BrakesPassed = new("[SKILLS] Brakes", 0);
    public static readonly IntPref BermsPassed = new("[SKILLS] Berms", 0);
    /// <summary>
    /// The NEW ending keeps this key apart from SlalomPassed, which uses the same stem; the other
    /// three exercises follow the same pattern.
    /// </summary>
    public static readonly IntPref SlalomNew = new("[SKILLS] Slalom NEW", 0);
    public static readonly IntPref SnakeNew = new("[SKILLS] Snake NEW", 0);
    public static readonly IntPref BrakesNew = new("[SKILLS] Brakes NEW", 0);
    public static readonly IntPref BermsNew = new("[SKILLS] Berms NEW", 0);

    /// <summary>The skills area.</summary>
    public static readonly ImmutableArray<PrefDefault> Skills = Family(
        SkillsOn, SkillsGate, SkillsRestart, SkillsDone, SlalomPassed, SnakePassed, BrakesPassed,
        BermsPassed, SlalomNew, SnakeNew, BrakesNew, BermsNew);
}
