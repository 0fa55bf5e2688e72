/*
 * Checks how a finish time becomes records, a place, medals and stored values. Each test builds a
 * TrailBoard, by hand or read from an in-memory store, passes it with a time and a player name to
 * TrailRecords.Finish, and inspects the result that comes back. Only the last test goes on to
 * Write, which puts that result into the store. The tests share just the fixed rival times and the
 * Board helper, so a changed rival time moves the expected places in the tables.
 */
using System.Collections.Immutable;
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class TrailRecordsTests
{
    private const string Me = "Player 1";

    // Little Ridge's first-run board: ten rivals, nothing counted yet.
    private static readonly ImmutableArray<float> RivalTimes = [20.92f, 23.52f, 26.05f, 28.28f, 30.87f, 32.58f, 35.64f, 37.84f, 45.42f, 51.18f];

    /// <summary>
    /// The defaults leave room on both sides of each limit: 23 beats the trail record of 24 but not
    /// the King of the Mountain time of 22. A best of 1000 plays the trail that was never finished.
    /// The starting totals of 2, 3, 4 and 9 are what the medal test adds to.
    /// </summary>
    private static TrailBoard Board(float? kotm = 22f, float? tr = 24f, float? pb = 1000f, string[]? names = null, MedalFlags counted = default) =>
        new(kotm, tr, pb, RivalTimes, [.. names ?? Enumerable.Range(1, 10).Select(p => $"Rival {p}")], counted, new MedalTotals(2, 3, 4, 9));

    // records: K King of the Mountain, T trail record, B best, S slower than the best (its run is not kept).
    [Theory]
    [InlineData("beats the King of the Mountain time", 20f, 1000f, "KTB", 1, 1, "GSB")]
    [InlineData("beats the trail record only", 23f, 1000f, "TB", 2, 2, "SB")]
    [InlineData("first finish of a never-finished trail", 27f, 1000f, "B", 4, 4, "")]
    [InlineData("slower than the best", 29f, 25f, "S", 5, 0, "")]
    [InlineData("ties the best: no record, the run's file stays, the row is written", 25f, 25f, "", 3, 3, "B")]
    [InlineData("exactly the gold time", 20.92f, 1000f, "KTB", 1, 1, "GSB")]
    [InlineData("exactly the last place", 51.18f, 1000f, "B", 10, 10, "")]
    [InlineData("off the board", 60f, 1000f, "B", null, 0, "")]
    public void A_run_gets_its_records_place_and_medals(string why, float time, float pb, string records, int? place, int highlighted, string medals)
    {
        var r = TrailRecords.Finish(Board(pb: pb), time, Me);

        var got = (r.NewKotm ? "K" : "") + (r.NewTrailRecord ? "T" : "") + (r.NewBest ? "B" : "") + (r.SlowerThanBest ? "S" : "");
        Assert.True(records == got, $"{why}: records {got}");
        // Place is where the time would rank, Highlighted the row really taken, or 0. A run of 29
        // against a best of 25 ranks fifth, between 28.28 and 30.87, yet takes no row. A time
        // equal to a rival's goes ahead of it, so 20.92 is first.
        Assert.Equal((place, highlighted), (r.Place, r.Highlighted));
        Assert.Equal(medals, (r.Earned.Gold ? "G" : "") + (r.Earned.Silver ? "S" : "") + (r.Earned.Bronze ? "B" : ""));
        Assert.Equal(r.NewBest ? time : pb, r.Best);
        if (highlighted > 0)
        {
            Assert.Equal((time, Me), (r.Times[highlighted - 1], r.Names[highlighted - 1]));
            // From the taken row on, the rivals move down one and the last drops out: a run of 27
            // takes row 4, 28.28 moves to row 5 and 51.18 is gone.
            Assert.Equal(RivalTimes[(highlighted - 1)..^1].ToArray(), r.Times[highlighted..].ToArray());
        }
        else
            Assert.Equal(RivalTimes.ToArray(), r.Times.ToArray());
    }

    /// <summary>
    /// A missing time counts as beaten. The same 40 s would miss the default limits of 22 and 24.
    /// </summary>
    [Fact]
    public void A_trail_without_a_time_to_beat_takes_the_run_as_its_record()
    {
        var r = TrailRecords.Finish(Board(kotm: null, tr: null, pb: null), 40f, Me);
        Assert.True(r.NewKotm && r.NewTrailRecord && r.NewBest);
    }

    // Each colour joins the totals once per trail; first and second place bring the lower colours along,
    // but a colour counted before stops the ones below it.
    [Theory]
    [InlineData(20f, false, false, false, 3, 4, 5, 12)]
    [InlineData(23f, false, false, false, 2, 4, 5, 11)]
    [InlineData(25f, false, false, false, 2, 3, 5, 10)]
    [InlineData(20f, false, false, true, 3, 4, 4, 11)]
    [InlineData(20f, true, false, false, 2, 3, 4, 9)]
    [InlineData(23f, false, true, false, 2, 3, 4, 9)]
    [InlineData(40f, false, false, false, 2, 3, 4, 9)]
    public void Medals_are_counted_into_the_totals_once(float time, bool gold, bool silver, bool bronze, int g, int s, int b, int total)
    {
        // Worked from totals of 2, 3, 4 and 9: a run of 20 with bronze already counted adds gold
        // and silver only, giving 3, 4, 4 and 11. With gold already counted it adds nothing.
        var r = TrailRecords.Finish(Board(counted: new MedalFlags(gold, silver, bronze)), time, Me);
        Assert.Equal(new MedalTotals(g, s, b, total), r.Totals);
    }

    [Fact]
    public void Moving_up_the_board_overwrites_the_players_old_row()
    {
        string[] names = ["Rival 1", "Rival 2", "Rival 3", "Rival 4", Me, "Rival 6", "Rival 7", "Rival 8", "Rival 9", "Rival 10"];
        var r = TrailRecords.Finish(Board(names: names, pb: 30.87f), 23f, Me);

        Assert.Equal(2, r.Highlighted);
        Assert.Equal(["Rival 1", Me, "Rival 2", "Rival 3", "Rival 4", "Rival 6"], r.Names[..6].ToArray());
        // Rows 2 to 4 moved down by one and the last of them landed on the player's old row 5, so
        // rows 6 to 10 must keep their times.
        Assert.Equal(RivalTimes[5..].ToArray(), r.Times[5..].ToArray());
        Assert.Single(r.Names, n => n == Me);
    }

    [Fact]
    public void A_tenth_place_under_the_players_own_better_row_leaves_the_board()
    {
        // The best of 60 makes the run of 50 a new best, so it is the player's name in row 3, not
        // a slower run, that keeps the board as it was.
        string[] names = ["Rival 1", "Rival 2", Me, "Rival 4", "Rival 5", "Rival 6", "Rival 7", "Rival 8", "Rival 9", "Rival 10"];
        var r = TrailRecords.Finish(Board(names: names, pb: 60f), 50f, Me);
        Assert.Equal((10, 0), (r.Place, r.Highlighted));
        Assert.Equal(names, r.Names.ToArray());
    }

    // The store gets what the run changed and nothing else: no King of the Mountain time appears where
    // the run did not set one, untouched places and totals are not written.
    [Fact]
    public void Writing_a_finish_stores_only_what_changed()
    {
        const string trail = "Flow Home";
        var prefs = PrefStore.InMemory();
        prefsHUB.SetPrefs(prefs, new Screen());
        var written = new List<string>();
        var r = TrailRecords.Finish(TrailBoard.Read(prefs, trail), 64f, Me);
        // Hooked in only after the store is filled and the board read, so the list holds the keys
        // Write touches and no earlier ones.
        prefs.KeyUsed = written.Add;
        r.Write(prefs, trail, board: true);

        // The order counts too. A run of 64 misses the trail record of 63.5 and comes fifth, so
        // six rows of time and name follow the first three keys.
        Assert.Equal(
            ["lastTIME", "Flow Home PB", "Flow Home", "Flow Home Time05", "Flow Home Name05", "Flow Home Time06", "Flow Home Name06", "Flow Home Time07", "Flow Home Name07", "Flow Home Time08", "Flow Home Name08", "Flow Home Time09", "Flow Home Name09", "Flow Home Time10", "Flow Home Name10"],
            written);
        Assert.Equal((64f, 45f, 63.5f), (prefs.GetFloat("Flow Home Time05"), prefs.GetFloat("Flow Home KOTM"), prefs.GetFloat("Flow Home TR")));
        Assert.Equal(0, prefs.GetInt("Flow Home BRONZE"));
    }
}
