/*
 * Drives a race from start gate to stop gate and checks the state left at the end: time frozen,
 * the fade fully black and the result box shown above it.
 */
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;
using Singletrack.World.Tests.Menus;

namespace Singletrack.World.Tests.Hud;

/// <summary>The finish of a race darkens the ride behind the result panel.</summary>
public sealed class FinishFadeTests
{
    [Fact]
    public void The_finish_fades_the_ride_to_black_under_the_result_panel_through_the_freeze()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var timer = f.Scene.FindComponent<timerCode>()!;
        var cover = f.Find<Image>("ScreenFade");
        Assert.Equal(0f, cover.Color.A);

        // The gates are triggered by hand, start before stop, so no ride is needed; the 20 frames
        // between give the run some length.
        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(20);
        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunSeconds(2.0);

        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        // Full black is reached although the time scale is 0, so the fade can't depend on scaled
        // time alone.
        Assert.Equal(1f, cover.Color.A);
        var box = f.Scene.FindObjectIncludingInactive("ResultBOX")!;
        Assert.True(box.ActiveSelf);
        // Canvases with a lower sorting order are drawn first, so the black lies under the result.
        Assert.True(cover.SceneObject.GetComponentInParent<Canvas>()!.SortingOrder < box.GetComponentInParent<Canvas>()!.SortingOrder);
    }
}
