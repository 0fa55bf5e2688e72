using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

/// <summary>A click on a locked trail card, or on a locked tab's cover, says what opens it.</summary>
internal sealed class LockedNote : Behaviour, IPointerClickHandler
{
    public MenuNote? Note;

    public string Message = "";

    /// <summary>The card's button: a click says the message only while it cannot be chosen. Null: always.</summary>
    public Button? Card;

    public void OnPointerClick(PointerEventData pointer)
    {
        if (Card == null || !Card.IsInteractable)
            Note?.Show(Message);
    }
}
