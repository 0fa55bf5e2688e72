namespace Singletrack.Engine.Input;

/// <summary>
/// Game-pad axes. Sticks read -1..1 with up and right positive; triggers read 0 (released) to 1 (fully pulled).
/// </summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
