/*
 * Checks how stick, key and gamepad input becomes the hub's riding axes under the layout settings,
 * and how key input ramps over time. Tests set the layout through stored preferences, push sticks
 * with simulated touches or set input axes, step the fixture, and then read the hub. Stick values
 * arrive within a step, while keys build up by 0.04 a step and fall by 0.08, which is why the key
 * tests run many more steps.
 */
namespace Singletrack.Game.Tests.Controls;

public sealed class ControlLayoutTests
{
    // Left stick (0.5, 0.25), right stick (-0.5, 0.75) under each layout.
    [Theory]
    [InlineData(0, 0, 0, 0.75f, 0.5f, -0.5f, -0.25f)]
    [InlineData(1, 0, 0, -0.75f, 0.5f, -0.5f, -0.25f)]
    [InlineData(0, 1, 0, 0.75f, -0.5f, 0.5f, -0.25f)]
    [InlineData(0, 0, 1, 0.75f, 0.5f, -0.5f, 0.25f)]
    [InlineData(1, 1, 1, -0.75f, -0.5f, 0.5f, 0.25f)]
    public void Touch_sticks_map_by_the_layout_settings(
        int pedal, int bars, int flips, float vertical, float horizontal, float lean, float massShift)
    {
        using var f = new PanelFixture();
        f.SetPrefs(pedal, bars, flips);
        f.Hold(f.Left, 0.5f, 0.25f);
        f.Hold(f.Right, -0.5f, 0.75f);
        f.Step();

        // The tuple comparison has no tolerance, so the mapping may flip a sign but must not scale
        // or round the value.
        Assert.Equal((vertical, horizontal, lean, massShift), f.Axes);
    }

    // Keys: pedal 0.6, steer 0.5, lean -0.4, weight shift 0.3, with the sticks released. Steering and lean
    // run the same way as the touch sticks for the same bar setting.
    [Theory]
    [InlineData(0, 0, 0, 0.6f, 0.5f, -0.4f, -0.3f)]
    [InlineData(1, 0, 0, -0.6f, 0.5f, -0.4f, -0.3f)]
    [InlineData(0, 1, 0, 0.6f, -0.5f, 0.4f, -0.3f)]
    [InlineData(0, 0, 1, 0.6f, 0.5f, -0.4f, 0.3f)]
    [InlineData(1, 1, 1, -0.6f, -0.5f, 0.4f, 0.3f)]
    public void Desktop_axes_map_by_the_layout_settings(
        int pedal, int bars, int flips, float vertical, float horizontal, float lean, float massShift)
    {
        using var f = new PanelFixture();
        f.SetPrefs(pedal, bars, flips);
        f.Runtime.Input.SetAxis("Vertical", 0.6f);
        f.Runtime.Input.SetAxis("Horizontal", 0.5f);
        f.Runtime.Input.SetAxis("Horizontal Mass", -0.4f);
        f.Runtime.Input.SetAxis("Vertical Mass", 0.3f);
        // At 0.04 a step the largest axis, 0.6, needs 15 steps, so 30 leave all four ramps
        // finished.
        f.Step(30);

        Assert.Equal((vertical, horizontal, lean, massShift), f.Axes);
    }

    [Fact]
    public void Pushing_the_left_stick_right_steers_right_by_default_and_left_with_mirrored_bars()
    {
        using var f = new PanelFixture();
        f.Hold(f.Left, 1f, 0f);
        f.SetPrefs(0, 0, 0);
        f.Step();
        Assert.True(f.Hub.Horizontal > 0f);
        // The finger is still down from the first Hold, so the changed preference alone turns the
        // steering round.
        f.SetPrefs(0, 1, 0);
        f.Step();
        Assert.True(f.Hub.Horizontal < 0f);
    }

    [Fact]
    public void A_moving_key_wins_over_the_stick_and_a_released_key_leaves_the_stick()
    {
        using var f = new PanelFixture();
        f.SetPrefs(0, 0, 0);
        f.Hold(f.Right, 0f, 0.4f);
        f.Hold(f.Left, 0.7f, 0f);
        f.Runtime.Input.SetAxis("Vertical", -1f);
        f.Step(30);
        // The key's -1 replaces the right stick's 0.4 instead of adding to it, while steering,
        // which has no key held, still follows the left stick.
        Assert.Equal(-1f, f.Hub.Vertical);
        Assert.Equal(0.7f, f.Hub.Horizontal);

        f.Runtime.Input.SetAxis("Vertical", 0f);
        // Falling from full at 0.08 a step takes 13 steps. Once the key's value is gone the held
        // stick shows through again.
        f.Step(30);
        Assert.Equal(0.4f, f.Hub.Vertical);
    }

    [Fact]
    public void A_layout_value_other_than_0_or_1_keeps_the_last_value()
    {
        using var f = new PanelFixture();
        f.SetPrefs(0, 0, 0);
        f.Hold(f.Right, 0f, 0.5f);
        f.Hold(f.Left, 0.5f, 0.625f);
        f.Step();
        // The sticks change along with the settings, so a kept value can be told from a fresh one:
        // pedal and steering stay at 0.5 although their sticks now read -0.875 and -0.5.
        f.SetPrefs(2, 2, 2);
        f.Hold(f.Right, 0f, -0.875f);
        f.Hold(f.Left, -0.5f, 0.625f);
        f.Step();

        Assert.Equal(0.5f, f.Hub.Vertical);
        Assert.Equal(0.5f, f.Hub.Horizontal);
        // Weight shift falls back to the raw stick value written first in the step.
        Assert.Equal(0.625f, f.Hub.VerticalMassShift);
    }

    [Fact]
    public void A_held_key_ramps_to_full_in_half_a_second_and_falls_back_faster()
    {
        using var f = new PanelFixture();
        f.Runtime.Input.SetAxis("Vertical", 1f);
        f.Step(10);
        // Ten steps of 0.04 make 0.4, and the next fifteen reach 1.
        Assert.Equal(0.4f, f.Hub.Vertical, 4);
        f.Step(15);
        Assert.Equal(1f, f.Hub.Vertical);
        f.Runtime.Input.SetAxis("Vertical", 0f);
        f.Step(10);
        // Ten steps of 0.08 bring 1 down to 0.2. Five more would overshoot by 0.2, so the last
        // check also shows that the fall stops at zero.
        Assert.Equal(0.2f, f.Hub.Vertical, 4);
        f.Step(5);
        Assert.Equal(0f, f.Hub.Vertical);
    }

    [Fact]
    public void Released_sticks_and_keys_leave_exact_zeros_and_tiny_axis_residue_snaps_to_zero()
    {
        using var f = new PanelFixture();
        f.Runtime.Input.SetAxis("Vertical", 0.004f);
        f.Runtime.Input.SetAxis("Horizontal", -0.003f);
        f.Step(30);
        Assert.Equal((0f, 0f, 0f, 0f), f.Axes);
    }

    // A pad stick steers at once, without a key's ramp: nothing inside its dead zone, fine near the centre
    // (well under the stick's own travel) and full at the rim.
    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.5f, 0.15f, 0.25f)]
    [InlineData(-0.75f, -0.5f, -0.35f)]
    [InlineData(1f, 1f, 1f)]
    public void A_pad_stick_steers_through_a_dead_zone_and_a_curve(float stick, float least, float most)
    {
        using var f = new PanelFixture();
        var pad = f.Runtime.Input.GetGamepad(0);
        pad.Connected = true;
        pad.SetAxis(Singletrack.Engine.Input.GamepadAxis.LeftX, stick);
        // One step is the point of the test: a key's ramp would have reached 0.04 by now, so a
        // full stick reading 1 cannot have gone through it.
        f.Step(1);
        Assert.InRange(f.Hub.Horizontal, least, most);
    }
}
