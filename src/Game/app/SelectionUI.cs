using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.Game.App;

/// <summary>
/// Keeps one control of a menu selected, so that the keys and a game pad can always drive it: whenever the
/// event system's selection is missing or hidden, the first active, enabled control below this object
/// becomes the selection. A selection made by touch is left alone.
/// </summary>
public sealed class SelectionUI : Behaviour
{
    /// <summary>The scene's event system, found at scene start.</summary>
    public EventSystem? EventSystem { get; set; }

    /// <summary>Every control below this object, inactive ones included, in hierarchy order; filled at scene start.</summary>
    public List<Selectable> Selectables { get; } = [];

    protected override void Start()
    {
        EventSystem = Scene.FindComponent<EventSystem>(includeInactive: true);
        Selectables.Clear();
        Selectables.AddRange(SceneObject.GetComponentsInChildren<Selectable>(includeInactive: true));
    }

    protected override void Update()
    {
        if (EventSystem == null)
            return;
        var current = EventSystem.Selected;
        if (current != null && current.SceneObject.ActiveInHierarchy)
            return;
        foreach (var s in Selectables)
        {
            if (!s.IsActiveAndEnabled)
                continue;
            EventSystem.SetSelected(s);
            Log.Info("Selected: " + s.Name);
            return;
        }
    }
}
