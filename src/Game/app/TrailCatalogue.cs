using System.Collections.Immutable;

namespace Singletrack.Game.App;

/// <summary>The 23 trails of the mountain; 18 of them also have a race scene of their own.</summary>
public static class TrailCatalogue
{
    /// <summary>Every open-mountain trail, in alphabetical order.</summary>
    public static readonly ImmutableArray<Trail> All =
    [
        new("Bad Pirate", "BadPirate", "Bad_Pirate", null),
        new("Big Ridge", "BigRidge", "Big_Ridge", 6),
        new("Brakeneck Falls", "BrakeneckFalls", "Brakeneck_Falls", 15),
        new("Coffee Canyon", "CoffeeCanyon", "Coffee_Canyon", 12),
        new("Crunchy Nuggets", "CrunchyNuggets", "Crunchy_Nuggets", 14),
        new("Drop Shots", "DropShots", "Drop_Shots", null),
        new("Drunk Monkey", "DrunkMonkey", "Drunk_Monkey", 10),
        new("Dust To Dust", "DustToDust", "Dust_To_Dust", 17),
        new("Flow Home", "FlowHome", "Flow_Home", 2),
        new("Huckberry Pie", "HuckberryPie", "Huckberry_Pie", 9),
        new("Lemon Squeezy", "LemonSqueezy", "Lemon_Squeezy", null),
        new("Little Ridge", "LittleRidge", "Little_Ridge", 1),
        new("Loamstead", "Loamstead", "Loamstead", 8),
        new("Lumber Yard", "LumberYard", "Lumber_Yard", null),
        new("Mercy Rule", "MercyRule", "Mercy_Rule", 18),
        new("Over The Top", "OverTheTop", "Over_The_Top", 5),
        new("Red Eye", "RedEye", "Red_Eye", 16),
        new("Rocky Road", "RockyRoad", "Rocky_Road", 13),
        new("Stone Cold", "StoneCold", "Stone_Cold", 7),
        new("Sunday Ridge", "SundayRidge", "Sunday_Ridge", 11),
        new("Swampy Bottoms", "SwampyBottoms", "Swampy_Bottoms", 3),
        new("Ten Turns", "TenTurns", "Ten_Turns", 4),
        new("The Orchard", "TheOrchard", "The_Orchard", null),
    ];

    /// <summary>The 18 race trails in race order: the downhill menu's slots 01 to 18.</summary>
    public static readonly ImmutableArray<Trail> RaceTrails =
        [.. All.Where(t => t.IsRaceTrail).OrderBy(t => t.RaceNumber)];

    /// <summary>The trail of that exact name, or null.</summary>
    public static Trail? Find(string name)
    {
        foreach (var t in All)
        {
            if (string.Equals(t.Name, name, StringComparison.Ordinal))
                return t;
        }

        return null;
    }

    /// <summary>The race trail with that race number (1 to 18), or null.</summary>
    public static Trail? Race(int raceNumber) =>
        raceNumber is >= 1 and <= 18 ? RaceTrails[raceNumber - 1] : null;
}
