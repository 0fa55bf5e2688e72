using System.Collections.Immutable;

namespace Singletrack.Game.Timing;

/// <summary>
/// The rules of a finish, with no scene: from a trail's board and a run's time, the new records, the
/// medal flags the run earns, its place on the board, the board with the player written in, and the
/// colours that place adds to the player's totals. <see cref="FinishRecords.Write"/> stores the lot.
/// </summary>
/// <remarks>
/// The board need not be sorted (Flow Home's first-run board is not): a run's place is the first one whose
/// time it equals or beats. Medal flags test the board as it stood before the run and are never cleared.
/// </remarks>
public static class TrailRecords
{
    /// <param name="board">The trail's records before this run.</param>
    /// <param name="time">The run's time, seconds.</param>
    /// <param name="player">The player's name, cleaned as a typed name is.</param>
    public static FinishRecords Finish(TrailBoard board, float time, string player)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(player);
        var t = time;
        // A time under the King of the Mountain time is also the trail record; a missing time is beaten by any run.
        var newKotm = t < (board.Kotm ?? float.MaxValue);
        var newTr = newKotm || t < (board.Tr ?? float.MaxValue);
        var newBest = newTr || t < (board.Pb ?? float.MaxValue);
        var pb = newBest ? t : board.Pb ?? 0f;
        var times = board.Times;
        var earned = new MedalFlags(t <= times[0], t <= times[1], t <= times[2]);

        int? place = null;
        var (newTimes, newNames, highlighted) = (times, board.Names, 0);
        var counted = board.Counted;
        var totals = board.Totals;
        if (t <= times[TrailBoard.Places - 1])
        {
            var k = 1;
            while (k < TrailBoard.Places && times[k - 1] < t)
                k++;
            place = k;
            (counted, totals) = CountMedals(k, counted, totals);
            if (t <= pb)
                (newTimes, newNames, highlighted) = Insert(board, k, t, player);
        }

        return new FinishRecords(t, newKotm, newTr, newBest, !newBest && t > pb, earned, place, highlighted, newTimes, newNames, counted, totals, board);
    }

    // A first or second place also counts the lower colours not yet counted on this trail; a colour
    // already counted stops the ones below it.
    private static (MedalFlags, MedalTotals) CountMedals(int place, MedalFlags counted, MedalTotals totals)
    {
        var (gold, silver, bronze, total) = totals;
        bool Count(ref bool flag, ref int colour)
        {
            if (flag)
                return false;
            flag = true;
            colour++;
            total++;
            return true;
        }

        var (g, s, b) = (counted.Gold, counted.Silver, counted.Bronze);
        if (place == 1)
        {
            if (Count(ref g, ref gold))
            {
                Count(ref s, ref silver);
                Count(ref b, ref bronze);
            }
        }
        else if (place == 2)
        {
            if (Count(ref s, ref silver))
                Count(ref b, ref bronze);
        }
        else if (place == 3)
        {
            Count(ref b, ref bronze);
        }

        return (new MedalFlags(g, s, b), new MedalTotals(gold, silver, bronze, total));
    }

    // The player stays on the board once: rows move down only as far as the player's old row, which the
    // move overwrites. A tenth place under a better row of the player's own leaves the board as it is.
    private static (ImmutableArray<float>, ImmutableArray<string>, int) Insert(TrailBoard board, int k, float t, string player)
    {
        var cleaned = board.Names.Select(PlayerName.Clean).ToArray();
        bool PlayerAbove(int place) => cleaned.Take(place - 1).Contains(player, StringComparer.Ordinal);
        var times = board.Times.ToArray();
        var names = board.Names.ToArray();
        for (var i = TrailBoard.Places; i >= k + 1; i--)
        {
            if (cleaned[i - 2] != cleaned[i - 1] && !PlayerAbove(i))
                (times[i - 1], names[i - 1]) = (times[i - 2], names[i - 2]);
        }

        if (k == TrailBoard.Places && PlayerAbove(TrailBoard.Places))
            return (board.Times, board.Names, 0);
        (times[k - 1], names[k - 1]) = (t, player);
        return ([.. times], [.. names], k);
    }
}
