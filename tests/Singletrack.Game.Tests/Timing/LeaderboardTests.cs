/*
 * Finishes runs with chosen times and checks the place called out, the medal counters, the ten
 * stored rows and the arrays the panel shows. The board starts with ten rivals whose names carry
 * their first place, so a row that moved can be told by its name. Rows and counters live in the
 * store and survive a restart, which lets a second finish build on the first. Place numbers start
 * at 1 while the rows and panel arrays start at 0, so place 3 is index 2.
 */
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Must give the same names that the fixture seeds, because moved rows are recognised by them.
    /// </summary>
    private static string Rival(int place, string trail = RaceFixture.Trail) => $"{trail} Rival {place}";

    // The place the finish called, and the medals counted after it: gold, silver, bronze and their total.
    private static void AssertPlaceAndMedals(RaceFixture f, string place, (int Gold, int Silver, int Bronze, int Total) medals)
    {
        Assert.Equal(place, f.Board.PositionFINISH_TEXT);
        var counted = (f.Prefs.GetInt("PlayerMEDALS_GOLD"), f.Prefs.GetInt("PlayerMEDALS_SILVER"), f.Prefs.GetInt("PlayerMEDALS_BRONZE"), f.Prefs.GetInt("PlayerMEDALS_TOTAL"));
        Assert.Equal(medals, counted);
    }

    [Fact]
    public void First_finish_in_25_takes_third_and_counts_bronze()
    {
        using var f = new RaceFixture();
        // 25 lies between 23.52 in second and 26.05 in third, so the run takes third and pushes
        // the rivals below it down one.
        f.Finish(25f);

        AssertPlaceAndMedals(f, "3<size=350>rd</size>", (0, 0, 1, 1));
        var rows = f.BoardRows();
        Assert.Equal(("Player 1", 25f), rows[2]);
        // Place 4 now holds Rival 3 with 26.05, and so on down to place 10 with Rival 9. The old
        // tenth, 51.18, has dropped off.
        for (var p = 4; p <= 10; p++)
            Assert.Equal((Rival(p - 1), RaceFixture.LittleRidgeBoard[p - 2]), rows[p - 1]);
        Assert.Equal(3, f.Board.HighlightedPLACE);
        Assert.Equal("Player 1", f.Board.UserNAME_TEXT[2]);
        Assert.Equal("25.<size=60>00</size>", f.Board.UserTIME_TEXT[2]);
    }

    [Fact]
    public void Then_22_takes_second_counts_silver_and_overwrites_the_old_row()
    {
        using var f = new RaceFixture();
        f.Finish(25f);
        var before = f.BoardRows();
        f.Restart();
        // 22 goes in above 23.52. Rival 2 moves down onto the player's old row in third, so the
        // shift ends there and the player is not listed twice.
        f.Finish(22f);

        AssertPlaceAndMedals(f, "2<size=350>nd</size>", (0, 1, 1, 2));
        var rows = f.BoardRows();
        Assert.Equal(("Player 1", 22f), rows[1]);
        Assert.Equal((Rival(2), 23.52f), rows[2]);
        // Places 4 to 10 are unchanged, since the player's own old row took up the shift.
        Assert.Equal(before[3..], rows[3..]);
        Assert.Single(rows, r => r.Name == "Player 1");
    }

    [Fact]
    public void First_place_counts_all_three_colours_once()
    {
        using var f = new RaceFixture();
        f.Finish(20f);
        f.Restart();
        f.Finish(19f);
        // Two wins leave one medal of each colour, so the second win adds nothing to the counters.
        AssertPlaceAndMedals(f, "1<size=350>st</size>", (1, 1, 1, 3));
    }

    [Fact]
    public void Placing_run_slower_than_the_best_counts_its_medal_and_leaves_the_board()
    {
        using var f = new RaceFixture();
        f.Prefs.SetFloat("Little Ridge KOTM", 15f);
        f.Prefs.SetFloat("Little Ridge TR", 18f);
        // A stored best of 21 makes the 25 below no personal best, though it still beats the 26.05
        // in third.
        f.Prefs.SetFloat("Little Ridge PB", 21f);
        var before = f.BoardRows();
        f.Finish(25f);
        AssertPlaceAndMedals(f, "3<size=350>rd</size>", (0, 0, 1, 1));
        Assert.Equal(before, f.BoardRows());
        // Place 0 means no row is highlighted, as the run was not written to the board.
        Assert.Equal(0, f.Board.HighlightedPLACE);
        Assert.Equal(Rival(3), f.Board.UserNAME_TEXT[2]);
    }

    [Fact]
    public void Run_slower_than_every_place_gets_a_random_10th_to_19th()
    {
        var seen = new HashSet<string>();
        for (var seed = 0; seed < 40; seed++)
        {
            using var f = new RaceFixture();
            // A fixed seed makes each draw repeatable, and forty different seeds show that the
            // place varies.
            f.Runtime.Random.Reseed(seed);
            var before = f.BoardRows();
            f.Finish(60f);
            Assert.Matches("^1[0-9]<size=350>th</size>$", f.Board.PositionFINISH_TEXT);
            seen.Add(f.Board.PositionFINISH_TEXT);
            Assert.Equal(before, f.BoardRows());
            Assert.Equal(0, f.Prefs.GetInt("PlayerMEDALS_TOTAL"));
        }

        // Guards against a place that matches the pattern but comes out the same for nearly all
        // seeds.
        Assert.True(seen.Count > 3);
    }

    [Fact]
    public void Best_run_equal_to_a_stored_time_takes_that_place()
    {
        using var f = new RaceFixture();
        f.Finish(30.87f);
        var rows = f.BoardRows();
        // A tie goes to the new run: 30.87 equals the time in fifth, so the player takes fifth and
        // Rival 5 moves to sixth.
        Assert.Equal("5<size=350>th</size>", f.Board.PositionFINISH_TEXT);
        Assert.Equal(("Player 1", 30.87f), rows[4]);
        Assert.Equal((Rival(5), 30.87f), rows[5]);
    }

    [Fact]
    public void Rival_with_the_players_name_counts_as_the_player()
    {
        using var f = new RaceFixture();
        // Place 6 now carries the player's name, so it is treated as the player's old row. The run
        // takes third, Rivals 3 to 5 move down one each, and the shift ends at place 6, leaving
        // places 7 to 10 alone.
        f.Prefs.SetString("Little Ridge Name06", "Player 1");
        f.Finish(25f);
        var rows = f.BoardRows();
        Assert.Equal(("Player 1", 25f), rows[2]);
        Assert.Equal((Rival(3), 26.05f), rows[3]);
        Assert.Equal((Rival(5), 30.87f), rows[5]);
        for (var p = 7; p <= 10; p++)
            Assert.Equal((Rival(p), RaceFixture.LittleRidgeBoard[p - 1]), rows[p - 1]);
        Assert.Single(rows, r => r.Name == "Player 1");
    }

    [Fact]
    public void Unsorted_board_places_the_run_at_the_first_time_it_beats()
    {
        using var f = new RaceFixture("Flow Home");
        // 84 beats place 7 (86.65) before place 8 (82.45) is reached.
        f.Finish(84f);
        Assert.Equal("7<size=350>th</size>", f.Board.PositionFINISH_TEXT);
        var rows = f.BoardRows("Flow Home");
        Assert.Equal(("Player 1", 84f), rows[6]);
        Assert.Equal((Rival(7, "Flow Home"), 86.65f), rows[7]);
    }

    [Fact]
    public void Trail_without_a_board_places_every_run_outside_it()
    {
        // No board is seeded for this trail. Even 5 s takes no place on it, no medal is counted
        // and no rows are created.
        using var f = new RaceFixture("Bad Pirate");
        f.Finish(5f);
        Assert.Matches("^1[0-9]<size=350>th</size>$", f.Board.PositionFINISH_TEXT);
        Assert.Equal(0, f.Prefs.GetInt("PlayerMEDALS_TOTAL"));
        Assert.False(f.Prefs.HasKey("Bad Pirate Name01"));
        Assert.All(f.Board.UserTIME_TEXT, t => Assert.Equal("00.<size=60>00</size>", t));
    }
}
