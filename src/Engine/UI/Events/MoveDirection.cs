namespace Singletrack.Engine.UI;

/// <summary>A direction the keys or pad move the selection.</summary>
public enum MoveDirection
{
    Up,
    Down,
    Left,
    Right,
}
