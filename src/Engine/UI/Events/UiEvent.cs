namespace Singletrack.Engine.UI;

/// <summary>An event a scene builder wires to operations of behaviours (a button's click, a long press).</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public bool HasListeners => listeners.Count > 0;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added; a listener added meanwhile waits for the next call.</summary>
    public void Invoke()
    {
        var n = listeners.Count;
        for (var i = 0; i < n && i < listeners.Count; i++)
            listeners[i]();
    }

    /// <summary>A copy with the same listeners, for spawned copies of a control.</summary>
    public UiEvent Copy()
    {
        var e = new UiEvent();
        e.listeners.AddRange(listeners);
        return e;
    }
}
