/*
 * Rides a trail through MenuFixture, opens the pause panel by key, lost focus, pad or direct call,
 * and checks what input then does to it. Whether the run is paused is read from two things
 * together: the panel being active and the time scale, 0 when paused and 1 when riding. Pad
 * presses go through PadTap, and the keyboard ones through the fixture.
 */
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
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
        // Pauses only once the timer is going, so that a run under way is what gets paused.
        Assert.True(f.PedalUntil(() => timer.goTime, 10.0), "the run never started");

        if (lostFocus)
        {
            // Focus is lost and given back before the checks, so the panel must stay open when the
            // player returns and wait for an answer.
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
        // No selection is moved first, so this works only if Resume already has the focus when the
        // panel opens.
        f.Submit();
        Assert.False(pause.PauseSCREEN.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_rewind_key_pressed_behind_the_pause_panel_does_not_rewind_after_resume()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var teleport = f.Scene.FindComponent<Singletrack.Game.Ride.teleportRider>()!;
        f.PedalFor(4.0);

        f.Tap(InputNames.Pause);
        // Pressed while time stands still. The half second after resuming gives a remembered press
        // the chance to act, which the count would show.
        f.Tap(InputNames.Rewind);
        f.Submit();
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        f.Runner.RunSeconds(0.5);

        Assert.Equal(0, teleport.RewindCount);
    }

    [Fact]
    public void A_pad_alone_pauses_the_run_and_restarts_it_from_the_panel()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var pad = f.Runtime.Input.GetGamepad(0);
        pad.Connected = true;
        var timer = f.Scene.FindComponent<timerCode>()!;
        pad.SetAxis(Singletrack.Engine.Input.GamepadAxis.RightTrigger, 1f);
        // Uses the runner's plain RunUntil and not PedalUntil, so the trigger is the only thing
        // pedalling.
        Assert.True(f.Runner.RunUntil(() => timer.goTime, 10.0), "the right trigger did not pedal the bike into the run");
        pad.SetAxis(Singletrack.Engine.Input.GamepadAxis.RightTrigger, 0f);
        // Kept to tell a restart from a resume: a restart loads a new scene object with the same
        // name, so comparing names alone would prove nothing.
        var ridden = f.Scene;

        PadTap(f, GamepadButton.Start);
        Assert.True(f.Scene.FindComponent<pauseMenu>()!.PauseSCREEN!.ActiveSelf);
        // One step down from Resume, which has the focus at first, reaches Restart.
        PadTap(f, GamepadButton.DpadDown);
        Assert.Equal("Restart", f.Selected?.Name);
        PadTap(f, GamepadButton.A);

        Assert.NotSame(ridden, f.Runtime.ActiveScene);
        Assert.Equal("01 Little Ridge", f.Scene.Name);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Holds the button for one frame so that the press is seen, then runs two more after letting
    /// go, so that its effect is in place when the caller checks.
    /// </summary>
    private static void PadTap(MenuFixture f, GamepadButton button)
    {
        var pad = f.Runtime.Input.GetGamepad(0);
        pad.SetButton(button, true);
        f.Runner.RunFrames(1);
        pad.SetButton(button, false);
        f.Runner.RunFrames(2);
    }

    [Fact]
    public void The_mouse_moved_onto_a_pause_button_takes_the_focus_there()
    {
        using var f = new MenuFixture("01 Little Ridge");
        f.Scene.FindComponent<pauseMenu>()!.OpenPauseScreen();
        f.Runner.RunFrames(2);
        Assert.Equal("Resume", f.Selected?.Name);
        var restart = f.Find<Button>("Restart").Rect().ScreenRect.Center;
        // The pointer is first put 300 away from the button and then on it, so that it really
        // moves onto Restart; the focus should follow a moving mouse.
        foreach (var at in new[] { restart + new System.Numerics.Vector2(0, 300), restart })
        {
            // Replaces the input source for the frames that follow. Each pass of the loop has its
            // own copy of the position, so the function keeps reporting the right one.
            f.Runtime.InputSource = input =>
            {
                input.MousePresent = true;
                input.MousePosition = at;
            };
            f.Runner.RunFrames(2);
        }

        Assert.Equal("Restart", f.Selected?.Name);
    }
}
