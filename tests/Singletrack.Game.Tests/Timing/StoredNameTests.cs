/*
 * Puts awkward names straight into the store, finishes a run and reads what the board shows.
 * Control characters are dropped without a space in their place, other scripts pass unchanged, and
 * the rest is cut to twenty characters. The player's own name is cleaned before it is written back
 * to the board's row.
 */
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

/// <summary>Names read back from a store someone edited are cleaned as typed names are.</summary>
public sealed class StoredNameTests
{
    [Theory]
    [InlineData("Rival\nwith a newline", "Rivalwith a newline")]
    [InlineData("\u0007Bell\u0000 and nul", "Bell and nul")]
    [InlineData("שלום עולם", "שלום עולם")]
    [InlineData("a name far longer than any row has room for", "a name far longer th")]
    public void Board_rows_show_stored_names_cleaned(string stored, string shown)
    {
        using var f = new RaceFixture();
        f.Prefs.SetString(TrailKeys.Name(RaceFixture.Trail, 1), stored);
        // 60 s is slower than all ten rows, so the edited name stays in first place.
        f.Finish(60f);
        Assert.Equal(shown, f.Board.UserNAME_TEXT[0]);
    }

    [Fact]
    public void A_huge_stored_player_name_reaches_the_board_cut_to_twenty()
    {
        using var f = new RaceFixture();
        f.Prefs.SetString(PrefKeys.PlayerName.Key, "Me\r\n" + new string('x', 10_000));
        f.Finish(25f);
        // The line break is removed before the cut, so two letters and eighteen more fill the
        // twenty. 25 s takes third, which is index 2.
        Assert.Equal("Me" + new string('x', PlayerName.MaxLength - 2), f.Board.UserNAME_TEXT[2]);
        Assert.Equal(f.Board.UserNAME_TEXT[2], f.Prefs.GetString(TrailKeys.Name(RaceFixture.Trail, 3)));
    }
}
