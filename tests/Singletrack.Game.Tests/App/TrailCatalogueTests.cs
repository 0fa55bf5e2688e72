/*
 * Pins down the trail and scene tables that other code builds keys, file names and scene names
 * from. The tests cover the order of TrailCatalogue, the forms derived from each name, its lookups
 * by race number and by name, and the menu list of GameScenes. Lookups answer null for anything
 * unknown instead of throwing.
 */
using Singletrack.Game.App;

namespace Singletrack.Game.Tests.App;

public sealed class TrailCatalogueTests
{
    [Fact]
    public void The_23_trails_are_in_alphabetical_order_with_derived_forms_that_follow_the_name()
    {
        Assert.Equal(23, TrailCatalogue.All.Length);
        // The order is ordinal, by character code, so it does not vary with the machine's
        // language.
        Assert.Equal(TrailCatalogue.All.Select(t => t.Name).Order(StringComparer.Ordinal), TrailCatalogue.All.Select(t => t.Name));
        foreach (var t in TrailCatalogue.All)
        {
            Assert.Equal(t.Name.Replace(" ", "", StringComparison.Ordinal), t.Joined);
            Assert.Equal(t.Name.Replace(' ', '_'), t.Underscore);
            Assert.DoesNotContain("  ", t.Name, StringComparison.Ordinal);
            // A double blank would yield an empty word here, and w[0] would throw; the check above
            // rules that out first.
            Assert.All(t.Name.Split(' '), w => Assert.True(char.IsUpper(w[0]), t.Name));
        }
    }

    [Theory]
    [InlineData(1, "01 Little Ridge")]
    [InlineData(5, "05 Over The Top")]
    [InlineData(8, "08 Loamstead")]
    [InlineData(12, "12 Coffee Canyon")]
    [InlineData(17, "17 Dust To Dust")]
    [InlineData(18, "18 Mercy Rule")]
    public void Race_scenes_are_the_two_digit_number_a_blank_and_the_name(int no, string scene)
    {
        // The number and the name must lead to the same object, not to equal copies.
        var trail = TrailCatalogue.Race(no)!;
        Assert.Equal(no, trail.RaceNumber);
        Assert.Equal(scene, trail.RaceScene);
        Assert.Same(trail, TrailCatalogue.Find(trail.Name));
    }

    [Fact]
    public void Eighteen_race_trails_and_five_open_mountain_only_trails()
    {
        // 18 race trails and 5 others make up the 23. The race numbers run from 1 without gaps, in
        // list order.
        Assert.Equal(Enumerable.Range(1, 18), TrailCatalogue.RaceTrails.Select(t => t.RaceNumber!.Value));
        string[] offRace = ["Bad Pirate", "Drop Shots", "Lemon Squeezy", "Lumber Yard", "The Orchard"];
        Assert.Equal(offRace, TrailCatalogue.All.Where(t => !t.IsRaceTrail).Select(t => t.Name));
        Assert.All(offRace, n => Assert.Null(TrailCatalogue.Find(n)!.RaceScene));
        // 0 and 19 are the nearest numbers outside the range.
        Assert.Null(TrailCatalogue.Race(0));
        Assert.Null(TrailCatalogue.Race(19));
    }

    /// <summary>
    /// Each case differs from a real name by letter case or by a trailing blank only.
    /// </summary>
    [Theory]
    [InlineData("Dust to Dust")]
    [InlineData("over the top")]
    [InlineData("The orchard")]
    [InlineData("Loamstead ")]
    public void Names_match_only_with_exact_case_and_blanks(string lookalike) =>
        Assert.Null(TrailCatalogue.Find(lookalike));

    /// <summary>
    /// With no blank to remove or replace, all the forms are equal; splitting the word would change
    /// its ghost file names as well.
    /// </summary>
    [Fact]
    public void Loamstead_is_one_word_in_every_form()
    {
        var t = TrailCatalogue.Find("Loamstead")!;
        Assert.Equal("Loamstead", t.Joined);
        Assert.Equal("Loamstead", t.Underscore);
        Assert.Equal("Loamstead.replay", t.GhostFile);
        Assert.Equal("Loamstead-current.replay", t.CurrentGhostFile);
    }

    [Fact]
    public void The_game_has_four_menus_and_25_scenes()
    {
        Assert.Equal(["00 Main Menu", "00 Downhill Menu", "00 Customize", "00 Settings"], GameScenes.Menus.ToArray());
        Assert.Equal(25, GameScenes.All.Length);
        Assert.Equal(25, GameScenes.All.Distinct(StringComparer.Ordinal).Count());
        Assert.True(GameScenes.IsMenu("00 Downhill Menu"));
        // Two blanks instead of one are enough to miss, as the match is exact.
        Assert.False(GameScenes.IsMenu("00 Downhill  Menu"));
        Assert.False(GameScenes.IsMenu("01 Trail Map"));
    }
}
