using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;
using Singletrack.Game.Timing;
using Singletrack.World.Tests.Menus;

namespace Singletrack.World.Tests.Hud;

/// <summary>The HUD's gear opens the settings over the ride instead of leaving the run.</summary>
public sealed class RideSettingsTests
{
    [Fact]
    public void The_gear_freezes_the_run_under_the_settings_and_escape_lets_it_go_on()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var timer = f.Scene.FindComponent<timerCode>()!;
        var pause = f.Scene.FindComponent<pauseMenu>()!;
        f.Runtime.InputSource = input => input.SetAxis(InputNames.Vertical, 1f);
        Assert.True(f.Runner.RunUntil(() => timer.goTime, 10.0), "the run never started");
        f.Runtime.InputSource = null;
        f.Runtime.Input.SetAxis(InputNames.Vertical, 0f);

        var gear = f.Find<Button>("settingsButton").Rect().ScreenRect.Center;
        f.Runtime.Input.TouchDown(0, gear);
        f.Runner.RunFrames(1);
        f.Runtime.Input.TouchUp(0);
        f.Runner.RunFrames(2);

        var screen = f.Scene.FindObjectIncludingInactive("SettingsSCREEN")!;
        Assert.Equal("01 Little Ridge", f.Scene.Name);
        Assert.True(screen.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.NotNull(f.Selected);

        // Escape is both the pause key and the back key: it closes the settings and opens no pause panel.
        f.Runtime.InputSource = input => input.SetKey(Key.Escape, true);
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = input => input.SetKey(Key.Escape, false);
        f.Runner.RunFrames(2);
        f.Runtime.InputSource = null;

        Assert.False(screen.ActiveSelf);
        Assert.False(pause.PauseSCREEN!.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.True(timer.goTime);
    }
}
