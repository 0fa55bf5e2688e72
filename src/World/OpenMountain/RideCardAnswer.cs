using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// Confirm answers the first-ride cards, which stand over a running ride and so never hold the menu
/// selection: Enter presses the front card's button (GOT IT, then the lesson's NEXT). On a pad the same
/// button is the jump, so it answers a card only while the bike stands; a hop on the move stays a hop.
/// </summary>
internal sealed class RideCardAnswer : Behaviour
{
    // Below this the bike counts as standing, mph.
    private const float StandingMph = 2f;

    public Canvas? Lessons;

    public mobileControls? Panel;

    /// <summary>The cards in the order they answer, each with its button.</summary>
    public List<(SceneObject Card, Button Button)> Cards = [];

    protected override void Update()
    {
        var input = Runtime!.Input;
        if (Lessons is not { Enabled: true } || !input.GetButtonDown(InputNames.Submit))
            return;
        var padButton = input.Bindings.PadOf(InputNames.Submit);
        var byPad = padButton is { } b && input.GetGamepad(0).GetButtonDown(b);
        if (byPad && (Panel?.linkToBike?.bikeSpeed ?? 0f) >= StandingMph)
            return;
        foreach (var (card, button) in Cards)
        {
            if (card.ActiveInHierarchy && button.IsInteractable)
            {
                button.Click.Invoke();
                return;
            }
        }
    }
}
