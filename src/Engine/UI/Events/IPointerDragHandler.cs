namespace Singletrack.Engine.UI;

/// <summary>A component that reacts when the pointer that went down over this object moved.</summary>
public interface IPointerDragHandler
{
    /// <summary>The pointer that went down over this object moved.</summary>
    void OnPointerDrag(PointerEventData pointer);
}
