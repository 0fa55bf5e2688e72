namespace Singletrack.Engine.UI;

/// <summary>A component that reacts when the pointer that went down over this object lifted (anywhere).</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down over this object lifted (anywhere).</summary>
    void OnPointerUp(PointerEventData pointer);
}
