using System.Collections.Immutable;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

/// <summary>What a finish changes, as <see cref="TrailRecords.Finish"/> works it out.</summary>
/// <param name="NewKotm">The run beat the King of the Mountain time (and so the trail record too).</param>
/// <param name="NewTrailRecord">The run beat the trail record.</param>
/// <param name="NewBest">The run is the player's new best (also on any new record).</param>
/// <param name="SlowerThanBest">The run was slower than the best: its recording is not kept.</param>
/// <param name="Earned">The medal flags the run earns on the trail.</param>
/// <param name="Place">The run's place, 1 to 10, or null when it is off the board.</param>
/// <param name="Highlighted">The board place the player was written in at, 0 when none.</param>
/// <param name="Counted">The colours the board has added to the totals, after this run.</param>
public sealed record FinishRecords(
    float Time,
    bool NewKotm,
    bool NewTrailRecord,
    bool NewBest,
    bool SlowerThanBest,
    MedalFlags Earned,
    int? Place,
    int Highlighted,
    ImmutableArray<float> Times,
    ImmutableArray<string> Names,
    MedalFlags Counted,
    MedalTotals Totals,
    TrailBoard Before)
{
    /// <summary>The player's best after the run.</summary>
    public float Best => NewBest ? Time : Before.Pb ?? 0f;

    /// <summary>
    /// Stores the finish: the last time, the records, the medal flags and, with <paramref name="board"/>,
    /// the board's changed places, the newly counted colours and the totals. Values the run leaves alone
    /// are not written, so a key the trail never had stays absent.
    /// </summary>
    public void Write(PrefStore prefs, string trail, bool board)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        PrefKeys.LastTime.Set(prefs, Time);
        if (NewKotm)
            prefs.SetFloat(TrailKeys.KOTM(trail), Time);
        if (NewTrailRecord)
            prefs.SetFloat(TrailKeys.TR(trail), Time);
        if (NewBest)
        {
            prefs.SetFloat(TrailKeys.PB(trail), Time);
            prefs.SetFloat(TrailKeys.BestSetter(trail), Time);
        }

        foreach (var medal in new[] { Medal.Bronze, Medal.Silver, Medal.Gold })
        {
            if (Earned.Of(medal))
                prefs.SetInt(TrailKeys.Earned(trail, medal), 1);
        }

        if (board)
            WriteBoard(prefs, trail);
    }

    private void WriteBoard(PrefStore prefs, string trail)
    {
        for (var p = 1; p <= TrailBoard.Places; p++)
        {
            if (Times[p - 1] != Before.Times[p - 1] || Names[p - 1] != Before.Names[p - 1])
            {
                prefs.SetFloat(TrailKeys.Time(trail, p), Times[p - 1]);
                prefs.SetString(TrailKeys.Name(trail, p), Names[p - 1]);
            }
        }

        foreach (var medal in new[] { Medal.Gold, Medal.Silver, Medal.Bronze })
        {
            if (Counted.Of(medal) && !Before.Counted.Of(medal))
                prefs.SetInt(TrailKeys.Counted(trail, medal), 1);
        }

        Put(prefs, PrefKeys.MedalsGold, Totals.Gold, Before.Totals.Gold);
        Put(prefs, PrefKeys.MedalsSilver, Totals.Silver, Before.Totals.Silver);
        Put(prefs, PrefKeys.MedalsBronze, Totals.Bronze, Before.Totals.Bronze);
        Put(prefs, PrefKeys.MedalsTotal, Totals.Total, Before.Totals.Total);
    }

    private static void Put(PrefStore prefs, IntPref key, int value, int before)
    {
        if (value != before)
            key.Set(prefs, value);
    }
}
