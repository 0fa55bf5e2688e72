namespace Singletrack.Engine.UI;

// Temporary stand-in until the UI toolkit lands.
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}
