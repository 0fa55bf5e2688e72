/*
 * Values index InputState's mouse arrays, so they must stay contiguous from zero.
 */
namespace Singletrack.Engine.Input;

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
