namespace Singletrack.Engine.UI;

/// <summary>Keeps at most one of its toggles on (the frame-rate and resolution choices).</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> toggles = [];

    /// <summary>Tapping the toggle that is on turns it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Add(Toggle t)
    {
        if (!toggles.Contains(t))
            toggles.Add(t);
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in toggles)
        {
            if (t != on && t.IsOn)
                t.IsOn = false;
        }
    }

    protected internal override Component CloneForSpawn()
    {
        var copy = (ToggleGroup)base.CloneForSpawn();
        copy.toggles = [];
        return copy;
    }
}
