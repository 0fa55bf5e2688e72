namespace Singletrack.Engine.UI;

/// <summary>A component that reacts when the mouse left this object.</summary>
public interface IPointerExitHandler
{
    /// <summary>The mouse left this object.</summary>
    void OnPointerExit(PointerEventData pointer);
}
