/*
 * Checks that settings opened or changed around a ride act on that ride without a reload. The
 * first test opens the gear by touch and leaves with Escape, watching the time scale, the run
 * clock and the HUD. The other two store a preference in the main menu, load the ride, and then
 * flip toggles on the gameSettings component, which may be inactive at that moment. They read the
 * result from the camera rig and the ghost bike.
 */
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
        var hud = f.Find<Canvas>("HUD");
        var timer = f.Scene.FindComponent<timerCode>()!;
        var pause = f.Scene.FindComponent<pauseMenu>()!;
        // The clock must be running before the gear is touched, or goTime at the end would not
        // show that the run survived the pause.
        Assert.True(f.PedalUntil(() => timer.goTime, 10.0), "the run never started");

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
        // The HUD's pause and gear would show through beside the screen's back button.
        Assert.False(hud.Enabled);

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
        Assert.True(hud.Enabled);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_bars_switch_in_a_ride_turns_the_camera_rig_at_once(int stored, bool switchedTo)
    {
        // The preference is in place before the ride loads, so the first assertion covers reading
        // it at load and the later ones cover the live switch.
        using var f = new MenuFixture("00 Main Menu", p => p.SetInt("[GAME] Bar Controls", stored));
        f.Load("01 Little Ridge");
        var rig = f.Scene.FindComponent<camSwitch>()!;
        var settings = f.Scene.FindComponent<Game.App.gameSettings>(includeInactive: true)!;
        Assert.Equal(stored == 1, rig.barsREGULAR);

        settings.BARCONTROLS_TOGGLE!.IsOn = switchedTo;
        f.Runner.RunFrames(1);

        Assert.Equal(switchedTo ? 1 : 0, f.Runtime.Prefs.GetInt("[GAME] Bar Controls"));
        Assert.Equal(switchedTo, rig.barsREGULAR);
        Assert.Equal(!switchedTo, rig.barsGOOFY);
    }

    [Fact]
    public void A_setting_switched_before_the_start_gate_keeps_the_ghost_hidden_until_the_run()
    {
        using var f = new MenuFixture("00 Main Menu", p => p.SetInt("[GAME] Ghost", 1));
        f.Load("01 Little Ridge");
        var first = f.Scene.FindComponent<timerCode>()!;
        // Calling the gates directly makes a short finished run without riding: start, 20 frames,
        // stop. The second load then has an earlier run behind it.
        first.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(20);
        first.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(2);
        // Sets normal speed by hand, so the second ride does not depend on the time scale the
        // finish left behind.
        f.Runtime.Time.TimeScale = 1f;
        f.Load("01 Little Ridge");
        var settings = f.Scene.FindComponent<Game.App.gameSettings>(includeInactive: true)!;
        var ghost = f.Scene.FindObjectIncludingInactive("Ghost Bike")!;

        settings.METRIC_TOGGLE!.IsOn = !settings.METRIC_TOGGLE.IsOn;
        // Off and then on again leaves the ghost setting on, so the hidden ghost below is due to
        // the run not having started.
        settings.GHOST_TOGGLE!.IsOn = false;
        settings.GHOST_TOGGLE.IsOn = true;
        f.Runner.RunFrames(1);
        Assert.False(ghost.ActiveSelf);

        f.Scene.FindComponent<timerCode>()!.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(1);
        Assert.True(ghost.ActiveSelf);
        settings.GHOST_TOGGLE.IsOn = false;
        // No frame runs between the switch and this check, so the ghost has to be hidden within
        // the toggle's own change.
        Assert.False(ghost.ActiveSelf);
    }
}
