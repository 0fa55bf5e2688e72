using Singletrack.Engine.Input;
using Singletrack.Game.Camera;
using Singletrack.Game.Timing;
using Singletrack.World.Tests.Menus;

namespace Singletrack.World.Tests.Hud;

/// <summary>The pause panel of a race, however it opened, answers the keys and the pad.</summary>
public sealed class PausePanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_resumes_a_run_paused_by_the_pause_key_or_by_losing_focus(bool lostFocus)
    {
        using var f = new MenuFixture("01 Little Ridge");
        var timer = f.Scene.FindComponent<timerCode>()!;
        var pause = f.Scene.FindComponent<pauseMenu>()!;
        f.Runtime.InputSource = input => input.SetAxis(InputNames.Vertical, 1f);
        Assert.True(f.Runner.RunUntil(() => timer.goTime, 10.0), "the run never started");
        f.Runtime.InputSource = null;
        f.Runtime.Input.SetAxis(InputNames.Vertical, 0f);

        if (lostFocus)
        {
            f.Runtime.ApplicationPause(true);
            f.Runner.RunFrames(2);
            f.Runtime.ApplicationPause(false);
        }
        else
        {
            f.Tap(InputNames.Pause);
        }

        Assert.True(pause.PauseSCREEN!.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.Submit();
        Assert.False(pause.PauseSCREEN.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }
}
