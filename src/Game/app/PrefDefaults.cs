using System.Collections.Immutable;
using Singletrack.Game.Timing;

namespace Singletrack.Game.App;

/// <summary>
/// Every first-run default of the game, in the order they are written: the player, settings,
/// open-mountain progression, skills area, rider kit and reserved keys, then one block per race trail
/// in race order. The families' keys and values are the entries of <see cref="PrefKeys"/>; the race trails'
/// tables are in the other parts of this class.
/// </summary>
public static partial class PrefDefaults
{
    // Built on first use: the family tables live in other parts of this class, whose initialisation order is not fixed.
    private static readonly Lazy<ImmutableArray<PrefDefault>> all = new(() =>
    [
        .. PrefKeys.Player,
        .. PrefKeys.Settings,
        .. PrefKeys.Progression,
        .. PrefKeys.Skills,
        .. PrefKeys.Kit,
        .. PrefKeys.Reserved,
        .. RaceTrails.SelectMany(ForRaceTrail),
    ]);

    public static ImmutableArray<PrefDefault> All => all.Value;

    /// <summary>The block of one race trail: discovery, best times, records, the leaderboard, medal flags.</summary>
    public static IEnumerable<PrefDefault> ForRaceTrail(RaceTrailDefaults row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var t = row.Trail;
        yield return PrefDefault.Int(TrailKeys.Lock(t), row.Lock);
        yield return PrefDefault.Float(TrailKeys.PB(t), TrailKeys.NoBest);
        yield return PrefDefault.Float(TrailKeys.BestSetter(t), TrailKeys.NeverFinished);
        yield return PrefDefault.Float(TrailKeys.TR(t), row.Tr);
        if (row.Kotm is { } kotm)
            yield return PrefDefault.Float(TrailKeys.KOTM(t), kotm);
        var names = Rows(RivalNames.ByTrail, t);
        for (var place = 1; place <= 10; place++)
            yield return PrefDefault.String(TrailKeys.Name(t, place), names[place - 1]);
        var times = Rows(LeaderboardTimes, t);
        for (var place = 1; place <= 10; place++)
            yield return PrefDefault.Float(TrailKeys.Time(t, place), times[place - 1]);
        yield return PrefDefault.Int(TrailKeys.Earned(t, Medal.Gold), 0);
        yield return PrefDefault.Int(TrailKeys.Earned(t, Medal.Silver), 0);
        yield return PrefDefault.Int(TrailKeys.Earned(t, Medal.Bronze), 0);
    }

    private static ImmutableArray<T> Rows<T>(ImmutableArray<TrailRow<T>> table, string trail)
    {
        foreach (var row in table)
        {
            if (row.Trail == trail)
                return row.Values;
        }

        throw new InvalidOperationException($"No row for \"{trail}\".");
    }
}
