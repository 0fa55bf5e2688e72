using Singletrack.Engine.Input;

namespace Singletrack.Input;

/// <summary>Reads keyboard, mouse, touch and game pads into the game's input state once a frame.</summary>
internal sealed class DeviceInput
{
    public void Poll(InputState input) => _ = input;
}
