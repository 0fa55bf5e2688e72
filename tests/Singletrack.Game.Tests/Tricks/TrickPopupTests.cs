/*
 * Drives the trick popup on a small hand-built HUD, with no bike in the scene. The test writes
 * tricks and points straight into the panel, runs frames, and reads what the popup shows while the
 * trick is on, just after the landing, and once the points have flown into the total.
 */
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Tests.Tricks;

public sealed class TrickPopupTests
{
    // A clean landing holds over the rider, then flies into the total, which counts up only when it
    // arrives; a bail reads as such and adds nothing.
    [Theory]
    [InlineData(false, "NO HANDER", 120)]
    [InlineData(true, "BAILED", 0)]
    public void Landing_settles_into_the_run_total(bool bail, string firstLine, int total)
    {
        using var runtime = new Runtime();
        TrickPopup popup = null!;
        mobileControls panel = null!;
        // The scene callback fills popup and panel, so both stay null until LoadNow has run.
        runtime.Scenes.Register("Popup", 1, scene =>
        {
            var hud = UiFactory.CreateCanvas(scene, "HUD").SceneObject;
            panel = hud.AddComponent<mobileControls>();
            popup = hud.AddComponent<TrickPopup>();
            popup.mobileControlsLINK = panel;
            popup.Popup = UiFactory.CreateRect(hud, "popup");
            popup.NameLabel = UiFactory.CreateLabel(popup.Popup.SceneObject, "names", "");
            popup.PointsLabel = UiFactory.CreateLabel(popup.Popup.SceneObject, "points", "");
            popup.TotalPill = UiFactory.CreateRect(hud, "pill");
            popup.TotalLabel = UiFactory.CreateLabel(popup.TotalPill.SceneObject, "total", "");
        });
        runtime.Scenes.LoadNow("Popup");
        var runner = new HeadlessRunner(runtime);

        panel.Tricks.Done(TrickKind.NoHander, "NO HANDER");
        // The log and the points counter are separate, so both are set by hand; the popup takes
        // its names from one and its points from the other.
        panel.TricksPOINTS_COUNTER = 120;
        runner.RunFrames(1);
        Assert.Equal("NO HANDER", popup.NameLabel!.Text);
        Assert.Equal(TrickPopup.PointsText(120), popup.PointsLabel!.Text);

        if (bail)
            panel.Tricks.Bailed();
        panel.Tricks.Land(120, thrown: false);
        // Three frames fall within the hold, so the name has already changed while the total still
        // stands at 0.
        runner.RunFrames(3);
        Assert.Equal(firstLine, popup.NameLabel.Text);
        Assert.Equal(0, popup.ShownTotal);

        // The extra 0.1 s carries the run past the end of the flight.
        runner.RunSeconds(TrickPopup.HoldSeconds + TrickPopup.FlySeconds + 0.1);
        Assert.Equal(total, popup.ShownTotal);
        Assert.False(popup.Popup!.SceneObject.ActiveSelf);
        // The pill shows only once there is a total, so after a bail it stays hidden.
        Assert.Equal(total > 0, popup.TotalPill!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_combo_reads_as_one()
    {
        Assert.Equal("<size=30>COMBO</size>  WHIP + 360", TrickPopup.NamesText(["WHIP", "360"]));
        Assert.Equal("WHIP", TrickPopup.NamesText(["WHIP"]));
    }
}
