namespace Singletrack.Engine.Input;

/// <summary>
/// Named axes and buttons for the frame, filled by the window's devices (or by tests and the autopilot).
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> heldLastFrame = new(StringComparer.Ordinal);

    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    public bool GetButton(string name) => held.Contains(name);

    public bool GetButtonDown(string name) => held.Contains(name) && !heldLastFrame.Contains(name);

    public bool GetButtonUp(string name) => !held.Contains(name) && heldLastFrame.Contains(name);

    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);

    public void SetButton(string name, bool down)
    {
        if (down)
            held.Add(name);
        else
            held.Remove(name);
    }

    internal void BeginFrame()
    {
        heldLastFrame.Clear();
        heldLastFrame.UnionWith(held);
    }
}
