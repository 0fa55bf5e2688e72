using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

// Temporary stand-in until the UI toolkit lands.
public sealed class Image : Component
{
    public Color Color { get; set; } = Color.White;

    public UvRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
