/*
 * Checks how the stored AcceptKOTM value chooses the stage of the downhill challenge, and with it
 * the target times shown. One test reads the header and the trail markers in the menu, the other
 * finishes a race and reads the run panel. Both write the preferences through the fixture's set-up
 * callback, so the values are there when the scene loads.
 */
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;
using Singletrack.World.Hud;

namespace Singletrack.World.Tests.Menus;

public sealed class DownhillChallengeTests
{
    [Theory]
    [InlineData(0, "FlowHomeLEADER", "Lead every trail")]
    [InlineData(1, "FlowHomeKOTM", "Chasing GOAT times")]
    public void The_header_shows_the_progress_the_stage_and_a_marker_per_trail(int accepted, string shown, string stage)
    {
        using var f = new MenuFixture("00 Downhill Menu", p =>
        {
            p.SetInt("NewGAME", 1);
            p.SetInt("AcceptKOTM", accepted);
            // 40 seconds beats both Flow Home targets, 1:03.50 for the leader and 45.00 for GOAT,
            // so its marker is green at either stage.
            p.SetFloat("Flow Home PB", 40f);
        });
        f.Runner.RunFrames(2);

        // Ten for the trailheads open at the start; Flow Home and the five untimed trails lead and rule.
        Assert.Equal("33", f.Find<Label>("questCOUNT").Text);
        Assert.Equal(stage, f.Scene.FindObjectIncludingInactive("Stage")!.GetComponent<Label>()!.Text);
        var marker = f.Scene.FindObjectIncludingInactive(shown)!;
        Assert.True(marker.ActiveInHierarchy);
        Assert.Equal(new Engine.Rendering.Color(0f, 1f, 0f, 1f), marker.GetComponent<Image>()!.Color);
        // Takes the same kind of marker on another trail: FlowHomeLEADER becomes BigRidgeLEADER.
        // No time is stored for that trail, so it shows the waiting colour.
        var other = f.Scene.FindObjectIncludingInactive(shown.Replace("FlowHome", "BigRidge", StringComparison.Ordinal))!;
        Assert.Equal(ChallengeMarkers.Waiting, other.GetComponent<Image>()!.Color);
        Assert.Equal(accepted == 0, f.Scene.FindObjectIncludingInactive("FlowHomeLEADER")!.ActiveSelf);
    }

    // The race scenes carry the challenge, so an accepted one sets each run against its GOAT time.
    [Theory]
    [InlineData(0, "LEADER TIME", "1:03<size=60>.50</size>")]
    [InlineData(1, "GOAT TIME", "45<size=60>.00</size>")]
    public void A_race_finish_shows_the_target_of_the_challenges_stage(int accepted, string caption, string target)
    {
        using var f = new MenuFixture("02 Flow Home", p => p.SetInt("AcceptKOTM", accepted));
        Assert.Equal(accepted == 1, f.Scene.FindComponent<trailsKOTM>()!.unlockKOTM);
        var timer = f.Scene.FindComponent<timerCode>()!;
        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(5);
        // Must come after the start gate and before the stop gate. It fixes the finish at 70
        // seconds whatever the five frames added, slower than both targets.
        timer.Timer = 70f;
        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(3);
        var texts = f.Scene.FindObjectIncludingInactive("RunPanel")!.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();
        Assert.Contains(caption, texts);
        Assert.Contains(target, texts);
    }
}
