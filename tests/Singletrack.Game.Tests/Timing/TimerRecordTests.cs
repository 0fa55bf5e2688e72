/*
 * Finishes runs with set times and checks which stored records and medal flags change. The
 * expected values are read from the store by their literal key names, so a renamed key fails here.
 * Records change on a strictly better time, while a medal is also earned by an equal one. Both are
 * judged by what was stored before the run.
 */
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class TimerRecordTests
{
    /// <summary>
    /// Names the case in the test's parameters; the test body does not use it.
    /// </summary>
    public enum Kind
    {
        Kotm,
        TrailRecord,
        PersonalBest,
        Slower,
        Equal,
    }

    /// <summary>
    /// The stored times are 30, 35 and 40. 29 beats all three, 32 leaves the 30 alone, and 38 beats
    /// just the personal best. 45 and the equal 40 change no record.
    /// </summary>
    [Theory]
    [InlineData(Kind.Kotm, 29f, 29f, 29f, 29f, true)]
    [InlineData(Kind.TrailRecord, 32f, 30f, 32f, 32f, true)]
    [InlineData(Kind.PersonalBest, 38f, 30f, 35f, 38f, true)]
    [InlineData(Kind.Slower, 45f, 30f, 35f, 40f, false)]
    [InlineData(Kind.Equal, 40f, 30f, 35f, 40f, false)]
    public void Finish_writes_the_records_the_time_beats(Kind kind, float time, float kotm, float tr, float pb, bool newBest)
    {
        _ = kind;
        using var f = new RaceFixture();
        f.Prefs.SetFloat("Little Ridge KOTM", 30f);
        f.Prefs.SetFloat("Little Ridge TR", 35f);
        f.Prefs.SetFloat("Little Ridge PB", 40f);
        // The key with the bare trail name holds a best time too, and it must move together with
        // the PB key.
        f.Prefs.SetFloat("Little Ridge", 40f);

        f.Finish(time);

        Assert.Equal(kotm, f.Prefs.GetFloat("Little Ridge KOTM"));
        Assert.Equal(tr, f.Prefs.GetFloat("Little Ridge TR"));
        Assert.Equal(pb, f.Prefs.GetFloat("Little Ridge PB"));
        Assert.Equal(newBest ? time : 40f, f.Prefs.GetFloat("Little Ridge"));
        // The last time is stored for each finish, including a slower one.
        Assert.Equal(time, f.Prefs.GetFloat("lastTIME"));
        Assert.Equal(time, f.Timer.lastTime);
        Assert.Equal(newBest, f.Timer.Run.PersonalBest);
    }

    [Fact]
    public void First_finish_without_a_stored_kotm_writes_kotm_record_and_best_together()
    {
        using var f = new RaceFixture();
        Assert.False(f.Prefs.HasKey("Little Ridge KOTM"));
        // The store is seeded with a trail record of 34.72, which 50 does not beat. With no KOTM
        // stored, all the records are written anyway, so the record here goes up from 34.72 to 50.
        f.Finish(50f);
        Assert.Equal(50f, f.Prefs.GetFloat("Little Ridge KOTM"));
        Assert.Equal(50f, f.Prefs.GetFloat("Little Ridge TR"));
        Assert.Equal(50f, f.Prefs.GetFloat("Little Ridge PB"));
        Assert.Equal(50f, f.Prefs.GetFloat("Little Ridge"));
    }

    /// <summary>
    /// The podium is 20.92, 23.52 and 26.05. Reaching a time exactly is enough, and a better medal
    /// sets the lesser flags as well. 26.06 misses bronze by a hundredth.
    /// </summary>
    [Theory]
    [InlineData(20.00f, 1, 1, 1)]
    [InlineData(20.92f, 1, 1, 1)]
    [InlineData(23.52f, 0, 1, 1)]
    [InlineData(25.00f, 0, 0, 1)]
    [InlineData(26.05f, 0, 0, 1)]
    [InlineData(26.06f, 0, 0, 0)]
    public void Medal_flags_are_set_against_the_board_before_the_run(float time, int gold, int silver, int bronze)
    {
        using var f = new RaceFixture();
        f.Finish(time);
        Assert.Equal(gold, f.Prefs.GetInt("Little Ridge GOLD"));
        Assert.Equal(silver, f.Prefs.GetInt("Little Ridge SILVER"));
        Assert.Equal(bronze, f.Prefs.GetInt("Little Ridge BRONZE"));
    }

    [Fact]
    public void Medal_flags_are_never_cleared_by_a_slower_run()
    {
        using var f = new RaceFixture();
        f.Finish(20f);
        f.Restart();
        // 40 s would earn no medal by itself, so the flag that is left comes from the first run.
        f.Finish(40f);
        Assert.Equal(1, f.Prefs.GetInt("Little Ridge GOLD"));
    }

    [Fact]
    public void A_trail_without_a_board_earns_no_medal_flag()
    {
        using var f = new RaceFixture("Bad Pirate");
        f.Finish(5f);
        // Asks for the key itself, because a flag stored as 0 would read the same as a missing
        // one.
        Assert.False(f.Prefs.HasKey("Bad Pirate BRONZE"));
        Assert.Equal(5f, f.Prefs.GetFloat("Bad Pirate PB"));
    }
}
