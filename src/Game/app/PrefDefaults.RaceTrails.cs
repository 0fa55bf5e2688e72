using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefDefaults
{
    /// <summary>Race trails in race order: "LOCK", "KOTM" (none on two trails) and "TR" at the first run.</summary>
    public static readonly ImmutableArray<RaceTrailDefaults> RaceTrails =
    [
        new(1, "Little Ridge", 1, null, 34.72f),
        new(2, "Flow Home", 1, 45f, 63.5f),
        new(3, "Swampy Bottoms", 1, 25f, 42.42f),
        new(4, "Ten Turns", 1, 38f, 63.88f),
        new(5, "Over The Top", 1, null, 38.92f),
        new(6, "Big Ridge", 0, 55f, 103.09f),
        new(7, "Stone Cold", 0, 35f, 69.09f),
        new(8, "Loamstead", 0, 67f, 87.54f),
        new(9, "Huckberry Pie", 0, 75f, 102.67f),
        new(10, "Drunk Monkey", 0, 45f, 54.56f),
        new(11, "Sunday Ridge", 0, 44f, 63.27f),
        new(12, "Coffee Canyon", 0, 60f, 94.41f),
        new(13, "Rocky Road", 1, 45f, 87.9f),
        new(14, "Crunchy Nuggets", 0, 72f, 88.04f),
        new(15, "Brakeneck Falls", 0, 50f, 74.89f),
        new(16, "Red Eye", 0, 90f, 108.26f),
        new(17, "Dust To Dust", 0, 90f, 127.54f),
        new(18, "Mercy Rule", 0, 90f, 122.37f),
    ];
}
