using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefDefaults
{
    /// <summary>
    /// Leaderboard times at the first run, seconds, places 01 to 10; places 1 to 3 are also the gold,
    /// silver and bronze times. Flow Home's places 7 and 8 are out of order on purpose.
    /// </summary>
    public static readonly ImmutableArray<TrailRow<float>> LeaderboardTimes =
    [
        new("Little Ridge", [20.92f, 23.52f, 26.05f, 28.28f, 30.87f, 32.58f, 35.64f, 37.84f, 45.42f, 51.18f]),
        new("Flow Home", [50.46f, 52.85f, 55.74f, 60.52f, 64.26f, 70.29f, 86.65f, 82.45f, 85.77f, 90.35f]),
        new("Swampy Bottoms", [29.42f, 32.51f, 35.67f, 36.19f, 37.45f, 39.23f, 40.74f, 43.69f, 50.77f, 53.84f]),
        new("Ten Turns", [37.88f, 40.28f, 43.37f, 48.26f, 49.64f, 51.27f, 52.13f, 53.69f, 56.22f, 60.31f]),
        new("Over The Top", [28.42f, 32.51f, 34.67f, 35.19f, 36.45f, 38.23f, 40.74f, 43.69f, 50.77f, 53.84f]),
        new("Big Ridge", [70.09f, 74.56f, 75.41f, 76.67f, 77.54f, 78.63f, 79.71f, 80.57f, 83.32f, 85.75f]),
        new("Stone Cold", [39.09f, 40.44f, 41.69f, 42.48f, 45.24f, 47.13f, 48.87f, 49.49f, 51.14f, 55.28f]),
        new("Loamstead", [80.54f, 82.56f, 85.47f, 87.26f, 89.51f, 92.67f, 95.63f, 97.86f, 99.26f, 101.21f]),
        new("Huckberry Pie", [79.67f, 83.55f, 84.14f, 85.86f, 86.47f, 87.36f, 88.51f, 90.39f, 93.48f, 96.26f]),
        new("Drunk Monkey", [45.56f, 47.48f, 48.74f, 50.69f, 52.25f, 54.46f, 57.18f, 59.24f, 62.94f, 65.87f]),
        new("Sunday Ridge", [40.27f, 44.52f, 46.34f, 47.88f, 48.94f, 51.53f, 54.56f, 58.72f, 61.39f, 65.41f]),
        new("Coffee Canyon", [69.41f, 71.25f, 75.34f, 77.48f, 78.19f, 80.76f, 81.36f, 85.67f, 87.49f, 90.61f]),
        new("Rocky Road", [49.9f, 51.54f, 55.46f, 58.21f, 60.23f, 62.77f, 64.68f, 67.88f, 70.61f, 75.37f]),
        new("Crunchy Nuggets", [81.04f, 83.67f, 86.51f, 90.73f, 91.62f, 93.27f, 94.88f, 97.71f, 100.31f, 105.35f]),
        new("Brakeneck Falls", [49.89f, 51.44f, 55.37f, 59.15f, 62.46f, 65.61f, 72.24f, 74.46f, 76.31f, 80.38f]),
        new("Red Eye", [108.26f, 109.62f, 110.45f, 112.21f, 115.38f, 118.74f, 120.52f, 124.35f, 126.76f, 130.41f]),
        new("Dust To Dust", [109.54f, 113.42f, 118.31f, 124.57f, 128.16f, 135.42f, 136.74f, 138.13f, 140.23f, 145.76f]),
        new("Mercy Rule", [119.37f, 122.53f, 125.17f, 130.68f, 136.65f, 138.74f, 142.64f, 146.78f, 148.16f, 152.26f]),
    ];
}
