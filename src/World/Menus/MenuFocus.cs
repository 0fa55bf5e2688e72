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
        SelectFirstUsable(Runtime!, Candidates);
        if (Back != null && Runtime!.Input.GetButtonDown(InputNames.Cancel))
            Back();
    }

    /// <summary>Selects the first active, usable candidate unless a usable control is selected already.</summary>
    public static void SelectFirstUsable(Runtime runtime, List<Selectable> candidates)
    {
        var events = UiSystem.Of(runtime).EventSystem;
        if (events == null)
            return;
        var current = events.Selected;
        if (current != null && current.IsActiveAndEnabled && current.IsInteractable)
            return;
        foreach (var c in candidates)
        {
            if (c.IsActiveAndEnabled && c.IsInteractable)
            {
                events.SetSelected(c);
                return;
            }
        }
    }
}
