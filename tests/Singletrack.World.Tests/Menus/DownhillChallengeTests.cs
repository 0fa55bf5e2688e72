using Singletrack.Engine.UI;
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
            p.SetFloat("Flow Home PB", 40f);
        });
        f.Runner.RunFrames(2);

        // Ten for the trailheads open at the start; Flow Home and the five untimed trails lead and rule.
        Assert.Equal("33", f.Find<Label>("questCOUNT").Text);
        Assert.Equal(stage, f.Scene.FindObjectIncludingInactive("Stage")!.GetComponent<Label>()!.Text);
        var marker = f.Scene.FindObjectIncludingInactive(shown)!;
        Assert.True(marker.ActiveInHierarchy);
        Assert.Equal(new Engine.Rendering.Color(0f, 1f, 0f, 1f), marker.GetComponent<Image>()!.Color);
        var other = f.Scene.FindObjectIncludingInactive(shown.Replace("FlowHome", "BigRidge", StringComparison.Ordinal))!;
        Assert.Equal(ChallengeMarkers.Waiting, other.GetComponent<Image>()!.Color);
        Assert.Equal(accepted == 0, f.Scene.FindObjectIncludingInactive("FlowHomeLEADER")!.ActiveSelf);
    }
}
