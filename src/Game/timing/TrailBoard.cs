using System.Collections.Immutable;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

/// <summary>Three yes-or-no marks, one per medal colour.</summary>
public readonly record struct MedalFlags(bool Gold, bool Silver, bool Bronze)
{
    public bool Of(Medal medal) => medal switch
    {
        Medal.Gold => Gold,
        Medal.Silver => Silver,
        _ => Bronze,
    };
}

/// <summary>The player's medal totals: each colour and all together.</summary>
public readonly record struct MedalTotals(int Gold, int Silver, int Bronze, int Total);

/// <summary>
/// A trail's records as a finish finds them: the King of the Mountain time, the trail record and the
/// player's best (null where the store holds none), the ten places of the board (place 1 first; names as
/// stored), the colours the board has already added to the totals, and the totals.
/// </summary>
public sealed record TrailBoard(
    float? Kotm,
    float? Tr,
    float? Pb,
    ImmutableArray<float> Times,
    ImmutableArray<string> Names,
    MedalFlags Counted,
    MedalTotals Totals)
{
    public const int Places = 10;

    /// <summary>The trail's board as the store holds it; a missing place reads as the store's fallback (0, "").</summary>
    public static TrailBoard Read(PrefStore prefs, string trail)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        float? Stored(string key) => prefs.HasKey(key) ? prefs.GetFloat(key, float.MaxValue) : null;
        bool Counted(Medal m) => prefs.GetInt(TrailKeys.Counted(trail, m)) != 0;
        return new(
            Stored(TrailKeys.KOTM(trail)),
            Stored(TrailKeys.TR(trail)),
            Stored(TrailKeys.PB(trail)),
            [.. Enumerable.Range(1, Places).Select(p => prefs.GetFloat(TrailKeys.Time(trail, p)))],
            [.. Enumerable.Range(1, Places).Select(p => prefs.GetString(TrailKeys.Name(trail, p)))],
            new MedalFlags(Counted(Medal.Gold), Counted(Medal.Silver), Counted(Medal.Bronze)),
            new MedalTotals(PrefKeys.MedalsGold.Get(prefs), PrefKeys.MedalsSilver.Get(prefs), PrefKeys.MedalsBronze.Get(prefs), PrefKeys.MedalsTotal.Get(prefs)));
    }
}
