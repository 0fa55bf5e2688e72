namespace Singletrack.Engine.UI;

/// <summary>
/// Clips everything below its object to the object's rectangle, in drawing and in hit tests (a list that
/// scrolls, a strip that slides). Masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component
{
    public bool Enabled { get; set; } = true;
}
