namespace Singletrack.Game.App;

/// <summary>
/// One trail of the mountain. <see cref="Name"/> is exact: it prefixes the trail's preference keys,
/// names its ghost files and its trailhead trigger ("Name LOCK").
/// </summary>
/// <param name="Name">The trail's name, words capitalised and single blanks ("Dust To Dust").</param>
/// <param name="Joined">The name without blanks, the stem of the trail hub's links (`DustToDust`).</param>
/// <param name="Underscore">The name with underscores for blanks, the trail map's operation (`Dust_To_Dust`).</param>
/// <param name="RaceNumber">1 to 18 in race order for trails with a race scene, else null.</param>
public sealed record Trail(string Name, string Joined, string Underscore, int? RaceNumber)
{
    public bool IsRaceTrail => RaceNumber.HasValue;

    /// <summary>The race scene, two-digit number, one blank, name ("01 Little Ridge"); null off the race list.</summary>
    public string? RaceScene => RaceNumber is { } n ? $"{n:00} {Name}" : null;

    /// <summary>The best run's ghost file in the data folder.</summary>
    public string GhostFile => Name + ".replay";

    /// <summary>The run being recorded now.</summary>
    public string CurrentGhostFile => Name + "-current.replay";

    public override string ToString() => Name;
}
