/*
 * Follows the challenge through its two stages, acceptance and finish, and the splash each one
 * raises. Tests arrange bests and records in the store before ChallengeFixture starts its scene,
 * then call OpenMap, which pauses time and runs the check that writes the stage flags. The final
 * splash shows under the paused map, while the leader splash waits for CloseMap to let time run.
 * The last tests close the final splash, which leads to Mossgrove or back to the ride depending on
 * how it was raised.
 */
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class ChallengeStageTests
{
    [Fact]
    public void Trails_without_a_race_read_zero_and_never_hold_the_challenge_back()
    {
        var noRace = TrailCatalogue.All.Where(t => !t.IsRaceTrail).Select(t => t.Name).ToArray();
        Assert.Equal(["Bad Pirate", "Drop Shots", "Lemon Squeezy", "Lumber Yard", "The Orchard"], noRace);
        var f = new ChallengeFixture(ChallengeFixture.RuleEverything);
        // RuleEverything writes race trails only, so these five have no best. Theirs reads 0
        // against a record of 0, which counts as reached, and both flags below can still be set.
        Assert.All(noRace, t => Assert.False(f.Prefs.HasKey(TrailKeys.PB(t))));
        f.OpenMap();
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.AcceptKotm.Key));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.FinishKotm.Key));
    }

    // A best against the trail record: a second under, equal, a hundredth over, never finished (1000).
    [Theory]
    [InlineData("Mercy Rule", -1f, true)]
    [InlineData("Mercy Rule", 0f, true)]
    [InlineData("Mercy Rule", 0.01f, false)]
    [InlineData("Little Ridge", 0f, true)]
    [InlineData("Bad Pirate", 0.01f, false)]
    public void Acceptance_needs_every_trail_at_or_under_its_record(string trail, float overRecord, bool accepted)
    {
        var f = new ChallengeFixture(p =>
        {
            // Puts the race trails a second under their records first, so the one best overwritten
            // next decides the result. Bad Pirate has no race and its record reads 0, so its best
            // becomes 0.01, which is over and blocks acceptance.
            ChallengeFixture.LeadEverything(p);
            p.SetFloat(TrailKeys.PB(trail), p.GetFloat(TrailKeys.TR(trail)) + overRecord);
        });
        f.OpenMap();
        Assert.Equal(accepted ? 1 : 0, f.Prefs.GetInt(PrefKeys.AcceptKotm.Key));
        Assert.Equal(accepted ? 1 : 0, f.Prefs.GetInt(PrefKeys.OpenRunsStart.Key));
        Assert.Equal(accepted, f.Challenge.unlockKOTM);
        Assert.Equal(accepted, f.OpenRuns.ActiveSelf);
    }

    [Fact]
    public void A_race_trail_never_finished_blocks_acceptance()
    {
        var f = new ChallengeFixture(p =>
        {
            ChallengeFixture.LeadEverything(p);
            p.SetFloat(TrailKeys.PB("Red Eye"), 1000f);
        });
        f.OpenMap();
        // A leader splash comes up only once time runs, so the check that none is shown means
        // something only after the map has closed.
        f.CloseMap();
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.AcceptKotm.Key));
        Assert.False(f.Challenge.LeaderSplashShown);
    }

    // The two trails whose King of the Mountain record the first run writes read 0 until then.
    [Theory]
    [InlineData("Little Ridge", true, false)]
    [InlineData("Over The Top", true, false)]
    [InlineData("Flow Home", false, true)]
    public void A_missing_king_of_the_mountain_record_blocks_the_finish(string trail, bool missing, bool finished)
    {
        var f = new ChallengeFixture(p =>
        {
            // This must run before the deletion, because it writes the King of the Mountain
            // records of all race trails. With the key gone the record reads 0 and a real best
            // lies above it, so the stage stays open. The Flow Home row deletes nothing and shows
            // that the same setup otherwise finishes.
            ChallengeFixture.RuleEverything(p);
            if (missing)
                p.DeleteKey(TrailKeys.KOTM(trail));
            // Acceptance is stored beforehand, which leaves only the finish to be decided.
            p.SetInt(PrefKeys.AcceptKotm.Key, 1);
        });
        f.OpenMap();
        Assert.Equal(finished ? 1 : 0, f.Prefs.GetInt(PrefKeys.FinishKotm.Key));
        Assert.Equal(finished, f.Challenge.finishKOTM);
        Assert.Equal(finished, f.Challenge.splashKOTM!.ActiveSelf);
    }

    [Fact]
    public void Both_stages_complete_in_one_map_opening()
    {
        var f = new ChallengeFixture(ChallengeFixture.RuleEverything);
        f.OpenMap();
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.AcceptKotm.Key));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.FinishKotm.Key));
        Assert.True(f.Challenge.splashKOTM!.ActiveSelf);
        Assert.False(f.Controls.ActiveSelf);

        // The leader splash waits under the paused map and comes up once it closes, its figure out.
        Assert.False(f.Challenge.LeaderSplashShown);
        f.CloseMap();
        Assert.True(f.Challenge.LeaderSplashShown);
        Assert.NotNull(f.Challenge.LeaderDUMMY);
        Assert.True(f.Challenge.LeaderDUMMY!.ActiveSelf);
        Assert.Equal(trailsKOTM.LeaderSpot, f.Challenge.LeaderDUMMY.Transform.Position);
        Assert.False(f.Player.ActiveSelf);
    }

    [Fact]
    public void Opening_the_map_again_repeats_neither_splash()
    {
        var f = new ChallengeFixture(ChallengeFixture.RuleEverything);
        f.OpenMap();
        f.CloseMap();
        f.Challenge.HideSplashLEADER();
        // Hidden directly, because CloseSplashKOTM after a finish earned on the map would load
        // Mossgrove and end the scene under test.
        f.Challenge.splashKOTM!.SetActive(false);
        // Controls, rider and time scale are checked after this wait, once the leader splash has
        // had time to go.
        f.Runner.RunSeconds(1.5);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.True(f.Controls.ActiveSelf);
        Assert.True(f.Player.ActiveSelf);

        f.OpenMap();
        f.CloseMap();
        Assert.False(f.Challenge.LeaderSplashShown);
        Assert.False(f.Challenge.splashKOTM.ActiveSelf);
        // Neither the first figure nor a second one may remain, so both the reference and the
        // scene's root objects are checked.
        Assert.Null(f.Challenge.LeaderDUMMY);
        Assert.DoesNotContain(f.Runtime.ActiveScene!.Roots, o => o.Name == "LeaderDUMMY_TEMPLATE(Clone)");
    }

    [Fact]
    public void Closing_the_final_splash_clears_the_start_menu_switch_and_loads_mossgrove()
    {
        var f = new ChallengeFixture(p =>
        {
            ChallengeFixture.RuleEverything(p);
            p.SetInt(PrefKeys.StartMenuHide.Key, 1);
        });
        f.OpenMap();
        f.Challenge.CloseSplashKOTM();
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.StartMenuHide.Key));
        // The switch is cleared within the call, but the new scene is looked for only after frames
        // have run.
        f.Runner.RunFrames(2);
        Assert.Equal(GameScenes.Mossgrove, f.Runtime.ActiveScene!.Name);
    }

    [Fact]
    public void The_king_of_the_mountain_splash_on_its_own_returns_to_the_ride()
    {
        // Only the stored flag marks the challenge finished here; the map is never opened, so this
        // splash was not just earned.
        var f = new ChallengeFixture(p => p.SetInt(PrefKeys.FinishKotm.Key, 1));
        Assert.True(f.Challenge.finishKOTM);
        f.Challenge.GoSplashKOTM();
        f.Runner.RunSeconds(2.5);
        Assert.True(f.Challenge.splashKOTM!.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.Challenge.CloseSplashKOTM();
        Assert.False(f.Challenge.splashKOTM.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        // The same two frames bring up Mossgrove in the test above, so a scene load started by the
        // close would show here.
        f.Runner.RunFrames(2);
        Assert.Equal(GameScenes.TrailMap, f.Runtime.ActiveScene!.Name);
    }
}
