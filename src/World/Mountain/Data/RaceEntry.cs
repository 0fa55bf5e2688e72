namespace Singletrack.World.Mountain;

/// <summary>One race trail: its number in race order, its tab, and the gold and tenth-place times in seconds.</summary>
public sealed record RaceEntry(int Number, string Trail, Difficulty Difficulty, float Time01, float Time10);
