namespace Singletrack.Engine.UI;

/// <summary>A component that reacts when the pointer went down over this object.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over this object.</summary>
    void OnPointerDown(PointerEventData pointer);
}
