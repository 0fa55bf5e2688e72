namespace Singletrack.Engine.UI;

/// <summary>A component that reacts when the pointer went down and up over this object.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up over this object.</summary>
    void OnPointerClick(PointerEventData pointer);
}
