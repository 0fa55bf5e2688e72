/*
 * Keeps callbacks in a list and passes them one value in the order added; a callback added twice
 * runs twice.
 */
namespace Singletrack.Engine.UI;

/// <summary>An event with a value: a toggle's state, a slider's value, a text field's text.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public bool HasListeners => listeners.Count > 0;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var n = listeners.Count;
        // The fixed count leaves out listeners added during the call; the live count stops the
        // index passing the end after removals.
        for (var i = 0; i < n && i < listeners.Count; i++)
            listeners[i](value);
    }

    public UiEvent<T> Copy()
    {
        var e = new UiEvent<T>();
        e.listeners.AddRange(listeners);
        return e;
    }
}
