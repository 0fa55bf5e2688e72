namespace Singletrack.Engine.Input;

/// <summary>Game-pad buttons by position, named as on the common controller layout (A at the bottom).</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    Guide,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
