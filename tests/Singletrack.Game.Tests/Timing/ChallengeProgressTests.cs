/*
 * Checks how the challenge turns trail data into a percentage, counters and markers. One test
 * calls the percentage formula directly; the others put bests or a flag in the store through
 * ChallengeFixture, whose scene reads them as it starts, then inspect the challenge and its hub.
 * The scene name passed to the fixture decides whether progress is shown.
 */
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class ChallengeProgressTests
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    // Discovered trailheads, trails led, trails ruled: out of 66, and never past 100 (The Orchard counts too).
    [Theory]
    [InlineData(0, 0, 0, 0f)]
    [InlineData(4, 0, 0, 6f)]
    [InlineData(10, 23, 5, 58f)]
    [InlineData(22, 22, 22, 100f)]
    [InlineData(27, 23, 23, 100f)]
    public void The_percent_counts_three_stages_per_challenge_trail(int locks, int leaders, int kings, float percent) =>
        Assert.Equal(percent, trailsKOTM.Percent(locks, leaders, kings));

    [Fact]
    public void The_downhill_menu_shows_the_progress_and_counts_each_trail_once()
    {
        var f = new ChallengeFixture(p =>
        {
            p.SetInt("Big Ridge LOCK", 1);
            p.SetFloat(TrailKeys.PB("Little Ridge"), 30f);
        }, GameScenes.DownhillMenu);

        // Seven open trailheads on top of the four stages; the five trails never timed and Little Ridge lead,
        // the five untimed ones also rule.
        var c = f.Challenge;
        // Stages add up to 11 + 6 + 5 = 22, and 22 of 66 is 33.3, shown as "33".
        Assert.Equal(4 + 7, c.trailsDONE_LOCK);
        Assert.Equal(6, c.trailsDONE_LEADER);
        Assert.Equal(5, c.trailsDONE_KOTM);
        Assert.Equal("33", c.questCOUNT!.Text);
        Assert.Equal(Green, f.Hub["Little Ridge"].LEADER!.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, f.Hub["Flow Home"].LEADER!.GetComponent<Image>()!.Color);

        // Each opening runs the check again, so counts that added to the previous ones would grow
        // past 6 and 5 here.
        f.OpenMap();
        f.OpenMap();
        Assert.Equal(6, c.trailsDONE_LEADER);
        Assert.Equal(5, c.trailsDONE_KOTM);
    }

    [Fact]
    public void A_race_scene_leaves_the_progress_and_the_markers_alone()
    {
        // The same best turns the marker green in the downhill menu, so the white marker below
        // comes from the scene.
        var f = new ChallengeFixture(p => p.SetFloat(TrailKeys.PB("Little Ridge"), 30f), "01 Little Ridge");
        f.Challenge.UpdateProgressGOAT();
        f.OpenMap();
        Assert.Equal(0f, f.Challenge.questDONE);
        Assert.Equal("", f.Challenge.questCOUNT!.Text);
        Assert.Equal(0, f.Challenge.trailsDONE_LEADER);
        Assert.Equal(Color.White, f.Hub["Little Ridge"].LEADER!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void An_accepted_challenge_shows_its_own_markers_at_every_scene_start()
    {
        var f = new ChallengeFixture(p => p.SetInt(PrefKeys.AcceptKotm.Key, 1));
        Assert.True(f.Challenge.unlockKOTM);
        // Acceptance was already stored, so it is no news and raises no splash.
        Assert.False(f.Challenge.LeaderSplashShown);
        Assert.All(f.Hub.Records, r =>
        {
            Assert.False(r.LEADER!.ActiveSelf);
            Assert.True(r.KOTM!.ActiveSelf);
            Assert.True(r.KOTM2!.ActiveSelf);
            Assert.Equal(new System.Numerics.Vector3(-1.11f, -2.13f, 0f), r.LEADER2!.Transform.LocalPosition);
        });
    }
}
