namespace Singletrack.Engine.Input;

/// <summary>One game pad's axes and buttons for the frame.</summary>
/// <remarks>Filled by the window's device poll, or by tests; the previous frame's buttons are kept for edges.</remarks>
public sealed class GamepadState
{
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly bool[] buttonsLastFrame = new bool[ButtonCount];
    private readonly float[] axes = new float[AxisCount];

    /// <summary>A pad is plugged in at this slot; a disconnected pad reads all zero.</summary>
    public bool Connected { get; set; }

    /// <summary>The device's own name, for logs.</summary>
    public string Name { get; set; } = "";

    public float GetAxis(GamepadAxis axis) => Connected ? axes[(int)axis] : 0f;

    public bool GetButton(GamepadButton button) => Connected && buttons[(int)button];

    public bool GetButtonDown(GamepadButton button) => GetButton(button) && !buttonsLastFrame[(int)button];

    public bool GetButtonUp(GamepadButton button) => !GetButton(button) && buttonsLastFrame[(int)button];

    internal bool WasHeld(GamepadButton button) => buttonsLastFrame[(int)button];

    /// <summary>Sets an axis; sticks clamp to -1..1, triggers to 0..1.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        var min = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, min, 1f) : 0f;
    }

    public void SetButton(GamepadButton button, bool down) => buttons[(int)button] = down;

    /// <summary>Releases everything (a pad that was unplugged).</summary>
    public void Clear()
    {
        Array.Clear(buttons);
        Array.Clear(axes);
    }

    internal void EndFrame()
    {
        Array.Copy(buttons, buttonsLastFrame, buttons.Length);
        if (!Connected)
            Array.Clear(buttonsLastFrame);
    }
}
