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

    private Image? ringed;
    private float ringedWidth;
    private Engine.Rendering.Color ringedColor;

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

        Ring(events.Selected?.TargetGraphic as Image);
        if (Back != null && Runtime!.Input.GetButtonDown(InputNames.Cancel))
            Back();
    }

    // The selected control wears a white outline, so the keyboard and pad always show where they are.
    private void Ring(Image? image)
    {
        if (image == ringed)
            return;
        if (ringed != null)
        {
            ringed.OutlineWidth = ringedWidth;
            ringed.OutlineColor = ringedColor;
        }

        ringed = image;
        if (image == null)
            return;
        ringedWidth = image.OutlineWidth;
        ringedColor = image.OutlineColor;
        image.OutlineWidth = 5f;
        image.OutlineColor = Engine.Rendering.Color.White;
    }
}
