/*
 * Checks the default control layout and the way raw key and pad states become named axes and
 * buttons. Most tests set device state on a bare InputState and read the named value straight
 * back, with no frame run. Only the test of button edges needs a Runtime, because pressed and
 * released are defined from one frame to the next.
 */
using Singletrack.Engine.Input;

namespace Singletrack.Engine.Tests.Input;

public sealed class BindingTests
{
    [Theory]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.Up, "Vertical Mass", 1f)]
    [InlineData(Key.Down, "Vertical Mass", -1f)]
    [InlineData(Key.Right, "Horizontal Mass", 1f)]
    [InlineData(Key.Left, "Horizontal Mass", -1f)]
    [InlineData(Key.Up, "Vertical R", 1f)]
    [InlineData(Key.Left, "Horizontal R", -1f)]
    public void Default_keys_drive_the_named_axes(Key key, string axis, float value)
    {
        // A new InputState already carries the default bindings; nothing is loaded or assigned
        // first.
        var input = new InputState();
        input.SetKey(key, true);
        Assert.Equal(value, input.GetAxis(axis));
    }

    [Theory]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.R, "Rewind")]
    [InlineData(Key.M, "Trail Map")]
    [InlineData(Key.Backspace, "Restart")]
    [InlineData(Key.Escape, "Pause")]
    [InlineData(Key.F11, "Full Screen")]
    [InlineData(Key.F12, "Screenshot")]
    [InlineData(Key.LeftShift, "Tricks")]
    [InlineData(Key.RightShift, "Tricks")]
    public void Default_keys_drive_the_named_buttons(Key key, string button)
    {
        var input = new InputState();
        input.SetKey(key, true);
        Assert.True(input.GetButton(button));
    }

    [Fact]
    public void Shift_turns_the_arrows_from_weight_shift_to_tricks()
    {
        var input = new InputState();
        input.SetKey(Key.Up, true);
        input.SetKey(Key.Right, true);
        // Shift goes down after the arrows are already held, so the switch must depend on what is
        // held when the axis is read, not on the order of presses.
        input.SetKey(Key.LeftShift, true);
        Assert.Equal(0f, input.GetAxis(InputNames.VerticalMass));
        Assert.Equal(0f, input.GetAxis(InputNames.HorizontalMass));
        Assert.Equal(1f, input.GetAxis(InputNames.VerticalR));
        Assert.Equal(1f, input.GetAxis(InputNames.HorizontalR));
    }

    /// <summary>
    /// Values past the dead zone are stretched to fill 0 to 1: (0.6 - 0.15) / 0.85 = 0.5294 and
    /// (0.5 - 0.15) / 0.85 = 0.4118, while 0.1 lies inside the zone and reads 0.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.6f, "Horizontal", 0.5294f)] // past the 0.15 dead zone, rescaled
    [InlineData(GamepadAxis.LeftY, -1f, "Vertical Mass", -1f)]
    [InlineData(GamepadAxis.RightY, 1f, "Vertical", 1f)]
    [InlineData(GamepadAxis.RightX, -1f, "Horizontal Mass", -1f)]
    [InlineData(GamepadAxis.RightTrigger, 0.5f, "Vertical", 0.4118f)]
    [InlineData(GamepadAxis.LeftTrigger, 1f, "Vertical", -1f)]
    [InlineData(GamepadAxis.LeftX, 0.1f, "Horizontal", 0f)]
    public void Pad_sticks_and_triggers_are_laid_out_like_the_on_screen_sticks(GamepadAxis axis, float value, string name, float expected)
    {
        var input = new InputState();
        // Pad 1 is used here and pad 0 in the bumper test, so the defaults must answer to either.
        var pad = input.GetGamepad(1);
        pad.Connected = true;
        pad.SetAxis(axis, value);
        Assert.Equal(expected, input.GetAxis(name), 3);
    }

    [Fact]
    public void The_right_bumper_turns_the_right_stick_to_tricks_and_a_jumps()
    {
        var input = new InputState();
        var pad = input.GetGamepad(0);
        pad.Connected = true;
        pad.SetAxis(GamepadAxis.RightY, 1f);
        pad.SetButton(GamepadButton.RightBumper, true);
        pad.SetButton(GamepadButton.A, true);
        // The stick is pushed fully, yet Vertical reads 0 because the held bumper silences that
        // binding and hands the same movement to VerticalR.
        Assert.Equal(0f, input.GetAxis(InputNames.Vertical));
        Assert.Equal(1f, input.GetAxis(InputNames.VerticalR));
        Assert.True(input.GetButton(InputNames.Tricks));
        Assert.True(input.GetButton(InputNames.Jump));
    }

    [Fact]
    public void A_value_set_directly_and_a_bound_key_combine_by_the_one_pushed_furthest()
    {
        var input = new InputState();
        input.SetAxis(InputNames.Horizontal, 0.3f);
        Assert.Equal(0.3f, input.GetAxis(InputNames.Horizontal));
        // The larger magnitude wins, so 0.3 against -1 gives -1, not the sum of -0.7.
        input.SetKey(Key.A, true);
        Assert.Equal(-1f, input.GetAxis(InputNames.Horizontal));
        input.SetKey(Key.A, false);
        // Releasing the key removes only the key's share; the 0.3 set directly has to be cleared
        // as well before the axis reads 0.
        input.ResetAxes();
        Assert.Equal(0f, input.GetAxis(InputNames.Horizontal));
    }

    [Fact]
    public void Button_edges_last_one_frame_and_work_for_keys_set_between_frames()
    {
        using var runtime = new Runtime();
        var input = runtime.Input;
        var seen = new List<string>();
        // The game reads input inside a frame; the poll hook is the first reader of each frame.
        runtime.InputSource = i => seen.Add($"{i.GetButtonDown(InputNames.Jump)}/{i.GetButtonUp(InputNames.Jump)}");
        // Pressed before the first frame and released before the third. Frame one sees the press,
        // frame two a held key without an edge, frame three the release and frame four nothing.
        input.SetKey(Key.Space, true);
        runtime.Frame(0.02f);
        runtime.Frame(0.02f);
        input.SetKey(Key.Space, false);
        runtime.Frame(0.02f);
        runtime.Frame(0.02f);
        Assert.Equal(["True/False", "False/False", "False/True", "False/False"], seen);
    }
}
