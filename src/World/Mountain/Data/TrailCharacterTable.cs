/*
 * Pairs each trail name with the features laid along it and a factor on its length.
 * TrailSizing.LengthOf calls Get for race and free-ride trails alike and multiplies by
 * LengthScale, so a trail without an entry here has no length. Names are the only link to
 * RaceTable and TrailheadTable, so a rename must be made in all the tables that hold the trail.
 */
using static Singletrack.World.Mountain.FeatureKind;

namespace Singletrack.World.Mountain;

/// <summary>What each trail is known for: flow and rollers on the easy ones, rocks and drops on the steep ones.</summary>
public static class TrailCharacterTable
{
    /// <summary>
    /// Entries without a second argument keep LengthScale at 1. Lemon Squeezy has no race, so its
    /// length is 420 * 0.38 = 159.6 m.
    /// </summary>
    public static readonly IReadOnlyList<TrailCharacter> All =
    [
        new("Little Ridge", [Rollers, Rollers, Jump]),
        new("Flow Home", [Rollers, Jump, Rollers, Jump, Bridge]),
        new("Swampy Bottoms", [Bridge, Rollers, Roots, Bridge]),
        new("Ten Turns", [Rollers, Rollers, Jump]),
        new("Over The Top", [Jump, Rollers, Jump, Rollers]),
        new("Big Ridge", [Rollers, RockSlab, Jump, Roots, Rollers]),
        new("Stone Cold", [RockSlab, RockGarden, Rollers, RockSlab]),
        new("Loamstead", [Roots, Rollers, Jump, Roots]),
        new("Huckberry Pie", [Jump, Drop, Rollers, Jump, Drop], 0.9f),
        new("Drunk Monkey", [Roots, Rollers, Roots, Jump]),
        new("Sunday Ridge", [Rollers, RockSlab, Jump]),
        new("Coffee Canyon", [Bridge, Roots, RockGarden, Rollers, Jump]),
        new("Rocky Road", [RockGarden, RockSlab, RockGarden, Drop]),
        new("Crunchy Nuggets", [RockGarden, Roots, Drop, RockGarden], 0.93f),
        new("Brakeneck Falls", [Drop, RockGarden, Bridge, Drop, RockSlab]),
        new("Red Eye", [Drop, RockGarden, Jump, Roots, Drop], 0.92f),
        new("Dust To Dust", [Jump, Drop, RockGarden, Jump, Drop]),
        new("Mercy Rule", [RockGarden, Drop, RockSlab, Jump, Drop, Roots]),
        new("Bad Pirate", [Jump, Drop, Rollers]),
        new("Drop Shots", [Drop, Drop, Jump]),
        new("Lemon Squeezy", [Rollers, Rollers, Jump], 0.38f),
        new("Lumber Yard", [Bridge, Bridge, Jump, Bridge]),
        new("The Orchard", [Rollers, Roots, Jump]),
    ];

    /// <summary>
    /// TrailCharacter is a class, so a failed search yields null and the throw follows. The match
    /// is exact, including case.
    /// </summary>
    public static TrailCharacter Get(string trail) =>
        All.FirstOrDefault(c => c.Trail == trail) ?? throw new ArgumentException($"No trail is called \"{trail}\".", nameof(trail));
}
