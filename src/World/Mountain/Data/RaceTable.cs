namespace Singletrack.World.Mountain;

/// <summary>
/// The race trails in race order with their rivals' fastest and tenth-place times: a clean fast run
/// should take about the first, a slow clean run about the second.
/// </summary>
public static class RaceTable
{
    public static readonly IReadOnlyList<RaceEntry> All =
    [
        new(1, "Little Ridge", Difficulty.Easy, 20.92f, 51.18f),
        new(2, "Flow Home", Difficulty.Easy, 50.46f, 90.35f),
        new(3, "Swampy Bottoms", Difficulty.Easy, 29.42f, 53.84f),
        new(4, "Ten Turns", Difficulty.Easy, 37.88f, 60.31f),
        new(5, "Over The Top", Difficulty.Easy, 28.42f, 53.84f),
        new(6, "Big Ridge", Difficulty.Advanced, 70.09f, 85.75f),
        new(7, "Stone Cold", Difficulty.Advanced, 39.09f, 55.28f),
        new(8, "Loamstead", Difficulty.Advanced, 80.54f, 101.21f),
        new(9, "Huckberry Pie", Difficulty.Advanced, 79.67f, 96.26f),
        new(10, "Drunk Monkey", Difficulty.Advanced, 45.56f, 65.87f),
        new(11, "Sunday Ridge", Difficulty.Advanced, 40.27f, 65.41f),
        new(12, "Coffee Canyon", Difficulty.Advanced, 69.41f, 90.61f),
        new(13, "Rocky Road", Difficulty.Expert, 49.9f, 75.37f),
        new(14, "Crunchy Nuggets", Difficulty.Expert, 81.04f, 105.35f),
        new(15, "Brakeneck Falls", Difficulty.Expert, 49.89f, 80.38f),
        new(16, "Red Eye", Difficulty.Expert, 108.26f, 130.41f),
        new(17, "Dust To Dust", Difficulty.Expert, 109.54f, 145.76f),
        new(18, "Mercy Rule", Difficulty.Expert, 119.37f, 152.26f),
    ];

    public static RaceEntry? Find(string trail) => All.FirstOrDefault(r => r.Trail == trail);

    /// <summary>The race scene's name: two-digit race number, a blank and the trail's name.</summary>
    public static string SceneName(RaceEntry race) => $"{race.Number:00} {race.Trail}";
}
