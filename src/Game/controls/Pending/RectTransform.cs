using System.Numerics;

namespace Singletrack.Engine.UI;

// Temporary stand-in until the UI toolkit lands.
public sealed class RectTransform : Component
{
    public Vector2 OffsetMin { get; set; }

    public Vector2 AnchoredPosition { get; set; }
}
