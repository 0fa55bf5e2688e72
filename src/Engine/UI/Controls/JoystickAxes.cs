namespace Singletrack.Engine.UI;

/// <summary>Which axes an on-screen stick reports.</summary>
public enum JoystickAxes
{
    Both,
    Horizontal,
    Vertical,
}
