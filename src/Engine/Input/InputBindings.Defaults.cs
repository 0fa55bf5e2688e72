namespace Singletrack.Engine.Input;

public sealed partial class InputBindings
{
    /// <summary>
    /// The default layout. Keyboard: W/S pedal and brake, A/D steer, arrows shift weight (Shift + arrows do
    /// tricks), Space jump, R rewind, Backspace restart, M trail map, Escape pause, F11 full screen, F12 screenshot. Game pad, laid
    /// out like the on-screen sticks: left stick steers and shifts weight fore and aft, right stick pedals,
    /// brakes and leans (with the right bumper held it does tricks), triggers pedal and brake, A jump, Y
    /// rewind, Start pause, Back trail map.
    /// </summary>
    public static InputBindings Defaults()
    {
        const string tricks = InputNames.Tricks;
        var b = new InputBindings();
        b.BindAxis(
            InputNames.Vertical,
            InputSource.Keys(Key.W, Key.S),
            InputSource.Axis(GamepadAxis.RightY, 1f, tricks),
            InputSource.Axis(GamepadAxis.RightTrigger),
            InputSource.Axis(GamepadAxis.LeftTrigger, -1f));
        b.BindAxis(InputNames.Horizontal, InputSource.Keys(Key.D, Key.A), InputSource.Axis(GamepadAxis.LeftX));
        b.BindAxis(
            InputNames.HorizontalMass,
            InputSource.Keys(Key.Right, Key.Left, tricks),
            InputSource.Axis(GamepadAxis.RightX, 1f, tricks));
        b.BindAxis(
            InputNames.VerticalMass,
            InputSource.Keys(Key.Up, Key.Down, tricks),
            InputSource.Axis(GamepadAxis.LeftY));
        b.BindAxis(InputNames.VerticalR, InputSource.Keys(Key.Up, Key.Down), InputSource.Axis(GamepadAxis.RightY));
        b.BindAxis(InputNames.HorizontalR, InputSource.Keys(Key.Right, Key.Left), InputSource.Axis(GamepadAxis.RightX));

        b.BindButton(tricks, InputSource.Keys(Key.LeftShift), InputSource.Keys(Key.RightShift), InputSource.Pad(GamepadButton.RightBumper));
        b.BindButton(InputNames.Jump, InputSource.Keys(Key.Space), InputSource.Pad(GamepadButton.A));
        b.BindButton(InputNames.Rewind, InputSource.Keys(Key.R), InputSource.Pad(GamepadButton.Y));
        b.BindButton(InputNames.Restart, InputSource.Keys(Key.Backspace));
        b.BindButton(InputNames.TrailMap, InputSource.Keys(Key.M), InputSource.Pad(GamepadButton.Back));
        b.BindButton(InputNames.FastForward, InputSource.Keys(Key.F), InputSource.Pad(GamepadButton.X));
        b.BindButton(InputNames.Pause, InputSource.Keys(Key.Escape), InputSource.Pad(GamepadButton.Start));
        b.BindButton(InputNames.FullScreen, InputSource.Keys(Key.F11));
        b.BindButton(InputNames.Screenshot, InputSource.Keys(Key.F12));

        b.BindButton(InputNames.Submit, InputSource.Keys(Key.Enter), InputSource.Keys(Key.KeypadEnter), InputSource.Pad(GamepadButton.A));
        b.BindButton(InputNames.Cancel, InputSource.Keys(Key.Escape), InputSource.Pad(GamepadButton.B));
        b.BindButton(
            InputNames.MenuUp,
            InputSource.Keys(Key.Up),
            InputSource.Pad(GamepadButton.DpadUp),
            InputSource.Axis(GamepadAxis.LeftY));
        b.BindButton(
            InputNames.MenuDown,
            InputSource.Keys(Key.Down),
            InputSource.Pad(GamepadButton.DpadDown),
            InputSource.Axis(GamepadAxis.LeftY, -1f));
        b.BindButton(
            InputNames.MenuLeft,
            InputSource.Keys(Key.Left),
            InputSource.Pad(GamepadButton.DpadLeft),
            InputSource.Axis(GamepadAxis.LeftX, -1f));
        b.BindButton(
            InputNames.MenuRight,
            InputSource.Keys(Key.Right),
            InputSource.Pad(GamepadButton.DpadRight),
            InputSource.Axis(GamepadAxis.LeftX));
        b.BindButton(InputNames.MenuNext, InputSource.Keys(Key.Tab));
        return b;
    }
}
