using System.Numerics;

namespace Singletrack.Engine.UI;

// Temporary stand-in until the UI toolkit lands.
public sealed class Joystick : Component
{
    public float Horizontal { get; set; }

    public float Vertical { get; set; }

    public Vector2 External { get; private set; }

    public void ShowExternal(Vector2 value) => External = value;
}
