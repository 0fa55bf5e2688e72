namespace Singletrack.Engine.UI;

// Temporary stand-in until the UI toolkit lands.
public sealed class TextLabel : Component
{
    public string Text { get; set; } = string.Empty;
}
