namespace Singletrack.Engine.UI;

/// <summary>A component that reacts when the mouse moved onto this object.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The mouse moved onto this object.</summary>
    void OnPointerEnter(PointerEventData pointer);
}
