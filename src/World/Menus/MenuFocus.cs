using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

/// <summary>
/// Keeps a menu drivable without a pointer: selects its first control when nothing usable is selected,
/// and runs the screen's back action on the cancel button (Escape, pad B).
/// </summary>
internal sealed class MenuFocus : Behaviour
{
    /// <summary>Tried in order; the first active, usable one is selected.</summary>
    public List<Selectable> Candidates = [];

    public Action? Back;

    protected override void Update()
    {
        var events = UiSystem.Of(Runtime!).EventSystem;
        if (events == null)
            return;
        var current = events.Selected;
        if (current == null || !current.IsActiveAndEnabled || !current.IsInteractable)
        {
            foreach (var c in Candidates)
            {
                if (c.IsActiveAndEnabled && c.IsInteractable)
                {
                    events.SetSelected(c);
                    break;
                }
            }
        }

        if (Back != null && Runtime!.Input.GetButtonDown(InputNames.Cancel))
            Back();
    }
}
