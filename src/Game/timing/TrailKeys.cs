using System.Globalization;

namespace Singletrack.Game.Timing;

/// <summary>Preference keys of one trail, built from its catalogue name; the store's other keys are <see cref="App.PrefKeys"/>.</summary>
public static class TrailKeys
{
    /// <summary>What <see cref="BestSetter"/> holds for a trail never finished; anything at or above it means the same.</summary>
    public const float NeverFinished = 900f;

    /// <summary>What <see cref="PB"/> holds before the trail's first finish.</summary>
    public const float NoBest = 1000f;

    /// <summary>The time that set the current personal best; <see cref="NeverFinished"/> or more means never finished.</summary>
    public static string BestSetter(string trail) => trail;

    /// <summary>1 once the trail is discovered (open on the map and in the menus).</summary>
    public static string Lock(string trail) => trail + " LOCK";

    public static string PB(string trail) => trail + " PB";

    public static string TR(string trail) => trail + " TR";

    public static string KOTM(string trail) => trail + " KOTM";

    /// <summary>Time on board place 1 to 10.</summary>
    public static string Time(string trail, int place) => trail + " Time" + place.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Name on board place 1 to 10.</summary>
    public static string Name(string trail, int place) => trail + " Name" + place.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Medal earned on the trail (written at the finish, read by the downhill menu).</summary>
    public static string Earned(string trail, Medal medal) => trail + " " + medal.Word();

    /// <summary>Set while a new best's ghost waits to replace the old one (see <see cref="GhostFiles"/>).</summary>
    public static string GhostWaiting(string trail) => trail + " GhostWaiting";

    /// <summary>Medal already added to the player's totals (the leaderboard's own flag).</summary>
    public static string Counted(string trail, Medal medal) => trail + medal.Word();
}
