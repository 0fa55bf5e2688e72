using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.Game.App;

/// <summary>
/// Keeps a menu drivable without a pointer: selects its first control when nothing usable is selected,
/// moves the selection to the control the mouse is moved onto, so the ring follows the pointer, and runs
/// the screen's back action on the cancel button (Escape, pad B).
/// </summary>
public sealed class MenuFocus : Behaviour
{
    private System.Numerics.Vector2? lastMouse;

    /// <summary>Tried in order; the first active, usable one is selected.</summary>
    public List<Selectable> Candidates = [];

    public Action? Back;

    protected override void Update()
    {
        FollowMouse(Runtime!, Candidates, ref lastMouse);
        SelectFirstUsable(Runtime!, Candidates);
        if (Back != null && Runtime!.Input.GetButtonDown(InputNames.Cancel))
            Back();
    }

    /// <summary>
    /// Selects the candidate a moving mouse is over. Only a mouse that moves takes the selection: one
    /// resting over a button must not undo the arrow keys. <paramref name="lastMouse"/> is the caller's.
    /// </summary>
    public static void FollowMouse(Runtime runtime, List<Selectable> candidates, ref System.Numerics.Vector2? lastMouse)
    {
        var input = runtime.Input;
        if (!input.MousePresent)
        {
            lastMouse = null;
            return;
        }

        var moved = lastMouse is { } last && last != input.MousePosition;
        lastMouse = input.MousePosition;
        if (!moved)
            return;
        var events = runtime.Ui.EventSystem;
        if (events == null)
            return;
        foreach (var c in candidates)
        {
            if (c.IsPointerInside && c.IsActiveAndEnabled && c.IsInteractable)
            {
                if (events.Selected != c)
                    events.SetSelected(c);
                return;
            }
        }
    }

    /// <summary>Selects the first active, usable candidate unless a usable control is selected already.</summary>
    public static void SelectFirstUsable(Runtime runtime, List<Selectable> candidates)
    {
        var events = runtime.Ui.EventSystem;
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
