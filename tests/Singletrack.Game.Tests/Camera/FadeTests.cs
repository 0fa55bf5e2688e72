/*
 * Plays the HUD preview scene headless and reads the fade's progress from the alpha of the
 * ScreenFade image, from 0 for a clear screen to 1 for a covered one.
 */
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;
using Singletrack.World.Hud;

namespace Singletrack.Game.Tests.Camera;

public sealed class FadeTests
{
    [Fact]
    public void Fade_out_covers_the_screen_over_its_length_and_a_pause_holds_it_halfway()
    {
        using var runtime = new Runtime();
        var runner = new HeadlessRunner(runtime);
        HudPreviewScene.Register(runtime);
        runtime.Scenes.LoadNow(HudPreviewScene.Name);
        runner.RunFrames(2);
        var fx = runtime.ActiveScene!.FindComponent<gameFX>()!;
        var cover = runtime.ActiveScene.FindObject("ScreenFade")!.GetComponent<Image>()!;
        Assert.Equal(0f, cover.Color.A);

        fx.FadeScreenOUT();
        runner.RunSeconds(fx.ScreenFadeTIME * 0.5);
        var halfway = cover.Color.A;
        runtime.Time.TimeScale = 0f;
        // The fade must run on game time: at scale 0 these two seconds add nothing.
        runner.RunSeconds(2.0);
        Assert.Equal(halfway, cover.Color.A);
        Assert.InRange(halfway, 0.3f, 0.7f);

        runtime.Time.TimeScale = 1f;
        // One and a half lengths have now been run, so the alpha must stop at 1.
        runner.RunSeconds(fx.ScreenFadeTIME);
        Assert.Equal(1f, cover.Color.A);

        fx.FadeScreenIN();
        runner.RunSeconds(fx.ScreenFadeTIME + 0.1);
        Assert.Equal(0f, cover.Color.A);
    }
}
