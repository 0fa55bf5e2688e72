/*
 * Checks the control panel's own state: hiding and showing, the brake bar, long presses, and the
 * rewind and jump keys. Tests act on the fixture's panel or feed it touches and buttons, then step
 * frames and look at the hub, the panel objects or the rewind count. Many of the outcomes depend
 * on time, and one fixture step stands for 0.02 seconds, so step counts can be read as durations.
 */
using Singletrack.Game.Controls;

namespace Singletrack.Game.Tests.Controls;

public sealed class PanelStateTests
{
    [Fact]
    public void Hidden_panel_on_a_touch_device_zeroes_only_the_trick_axes()
    {
        using var f = new PanelFixture();
        f.Panel.desktopPATH = false;
        f.Panel.HideMobileUI();
        // All three sticks are pushed while the panel is hidden. Pedal and weight shift still get
        // through, the latter with its usual sign change from 0.5 to -0.5.
        f.Hold(f.Tricks, 0.5f, 0.75f);
        f.Hold(f.Right, 0f, 0.75f);
        f.Hold(f.Left, 0f, 0.5f);
        f.Step();

        Assert.True(f.Panel.HiddenUI);
        Assert.Equal(0f, f.Hub.TricksVERTICAL);
        Assert.Equal(0f, f.Hub.TricksHORIZONTAL);
        Assert.Equal(0.75f, f.Hub.Vertical);
        Assert.Equal(-0.5f, f.Hub.VerticalMassShift);
    }

    [Fact]
    public void Hidden_panel_zeroes_keyboard_pedalling_weight_shift_and_tricks()
    {
        using var f = new PanelFixture();
        f.Panel.HideMobileUI();
        f.Runtime.Input.SetAxis("Vertical", 1f);
        f.Runtime.Input.SetAxis("Vertical Mass", 1f);
        f.Runtime.Input.SetAxis("Horizontal", 1f);
        f.Runtime.Input.SetAxis("Vertical R", 1f);
        f.Button("Tricks", true);
        f.Step(60);

        Assert.Equal(0f, f.Hub.Vertical);
        Assert.Equal(0f, f.Hub.VerticalMassShift);
        Assert.Equal(0f, f.Hub.TricksVERTICAL);
        // Steering is the exception: it keeps following its key while the panel is hidden.
        Assert.Equal(1f, f.Hub.Horizontal);

        f.Panel.ShowMobileUI();
        // The keys are still held, so showing the panel is enough to bring the axes back; 30 steps
        // cover the 25 that a ramp to full takes.
        f.Step(30);
        Assert.Equal(1f, f.Hub.Vertical);
        Assert.Equal(1f, f.Hub.TricksVERTICAL);
    }

    [Fact]
    public void Hide_and_show_switch_the_panel_groups()
    {
        using var f = new PanelFixture();
        f.Panel.HideMobileUI();
        Assert.False(f.Panel.UI_Bars!.ActiveSelf);
        Assert.False(f.Panel.UI_Rewind!.ActiveSelf);
        f.Panel.ShowMobileUI();
        Assert.True(f.Panel.UI_Pedals!.ActiveSelf);
        Assert.True(f.Panel.UI_Jump!.ActiveSelf);
        Assert.False(f.Panel.HiddenUI);
    }

    /// <summary>
    /// The expected offsets fit 2.5 x height x (1 - brake strength): half brake at 1080 gives 2.5 x
    /// 1080 x 0.5 = 1350, and 0.2 at 720 gives 2.5 x 720 x 0.8 = 1440.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1080f, 0f)]
    [InlineData(-0.5f, 1080f, 1350f)]
    [InlineData(-0.2f, 720f, 1440f)]
    public void Brake_bar_offset_falls_to_zero_at_a_full_brake(float brake, float height, float offset)
    {
        using var f = new PanelFixture();
        f.Panel.ScreenSize = () => new System.Numerics.Vector2(height * 16f / 9f, height);
        f.Hold(f.Right, 0f, brake);
        f.Step();

        Assert.True(f.BrakeBar.ActiveSelf);
        Assert.Equal(offset, f.Panel.SpeedBarRedAMT, 3);
        Assert.Equal(offset, f.BrakeBarRect.OffsetMin.Y, 3);
        // The left edge moves by a hundredth of the screen width, so 1920 wide gives -19.2.
        Assert.Equal(height * 16f / 9f * -0.01f, f.BrakeBarRect.OffsetMin.X, 3);
    }

    [Fact]
    public void Brake_bar_hides_while_not_braking()
    {
        using var f = new PanelFixture();
        // Braking first makes the bar visible, so the final check sees it being hidden and not
        // merely never shown.
        f.Hold(f.Right, 0f, -0.5f);
        f.Step();
        f.Release(f.Right);
        f.Step();
        Assert.False(f.BrakeBar.ActiveSelf);
    }

    [Fact]
    public void Long_press_held_twice_the_hold_time_fires_once()
    {
        using var f = new PanelFixture();
        var press = f.Panel.SceneObject.AddComponent<longPRESS>();
        press.requiredHoldTime = 0.5f;
        var fired = 0;
        press.onLongClick = () => fired++;
        press.OnPointerDown();
        // Fifty steps are one second, twice the hold time. The press clears its own pointerDown
        // when it fires, which keeps it from firing again while the finger stays down.
        f.Step(50);
        Assert.Equal(1, fired);
        Assert.False(press.pointerDown);

        // This press ends after 0.2 seconds, short of the 0.5 needed, and the time that passes
        // afterwards must not complete it.
        press.OnPointerDown();
        f.Step(10);
        press.OnPointerUp();
        f.Step(50);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Rewind_key_rewinds_once_per_press_however_many_steps_the_frame_runs()
    {
        using var f = new PanelFixture();
        f.Button("Rewind", true);
        // A frame of 0.08 seconds holds several physics steps that all see the same key press, yet
        // they must add up to one rewind.
        f.Runtime.Frame(0.08f);
        f.Runtime.Frame(0.02f);
        Assert.Equal(1, f.Teleport.RewindCount);
        f.Button("Rewind", false);
        f.Step();
        f.Button("Rewind", true);
        // The opposite case: these frames are shorter than a physics step, so the press has to be
        // remembered until a step runs, and still count once.
        f.Runtime.Frame(0.005f);
        f.Runtime.Frame(0.005f);
        f.Runtime.Frame(0.02f);
        Assert.Equal(2, f.Teleport.RewindCount);
    }

    [Fact]
    public void Jump_key_arms_a_hop_while_held_and_releases_it_when_let_go()
    {
        using var f = new PanelFixture();
        f.Button("Jump", true);
        f.Step(5);
        Assert.True(f.Panel.bunnyHOP_ON);
        Assert.True(f.Panel.JumpTIMER > 0f);
        f.Button("Jump", false);
        f.Step();

        // The fixture's bike has no wheels to hop on: the release calls the hop off, which ends a second later.
        f.Step(5);
        // Six steps after the release is 0.12 seconds, too early for the hop to have ended; the
        // next 50 steps carry it past the full second.
        Assert.True(f.Panel.bunnyHOP_ON);
        f.Step(50);
        Assert.False(f.Panel.bunnyHOP_ON);
        Assert.Equal(0f, f.Panel.JumpTIMER);
    }
}
