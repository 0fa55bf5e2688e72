namespace Singletrack.Engine.UI;

// Temporary stand-in until the UI toolkit lands.
public sealed class Toggle : Component
{
    public bool IsOn { get; set; }

    public void SetIsOnWithoutNotify(bool on) => IsOn = on;
}
