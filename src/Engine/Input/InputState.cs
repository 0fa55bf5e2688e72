namespace Singletrack.Engine.Input;

/// <summary>
/// The frame's input: raw devices (keys, mouse, touches, game pads) and the named axes and buttons the game
/// reads, which combine the <see cref="Bindings"/> over the devices with values set directly.
/// </summary>
/// <remarks>
/// The window's device poll fills the raw state once a frame; tests and the autopilot write the same
/// state (a key, a touch, or a named axis directly). A named axis reads whichever of its sources is pushed
/// furthest, so a value set with <see cref="SetAxis"/> and a bound key never fight: the one that moves wins.
/// Game thread only.
/// </remarks>
public sealed partial class InputState
{
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> heldLastFrame = new(StringComparer.Ordinal);
    private int unlessDepth;

    /// <summary>The table from names to device controls; the defaults until a bindings file replaces them.</summary>
    public InputBindings Bindings { get; set; } = InputBindings.Defaults();

    /// <summary>A named axis, -1..1: the value set directly or the bound control pushed furthest.</summary>
    public float GetAxis(string name) => ReadAxis(name, true, true);

    /// <summary>A named button is held this frame (set directly or by a bound control).</summary>
    public bool GetButton(string name) => IsHeld(name, false);

    /// <summary>The named button went down this frame.</summary>
    public bool GetButtonDown(string name) => IsHeld(name, false) && !IsHeld(name, true);

    /// <summary>The named button was released this frame.</summary>
    public bool GetButtonUp(string name) => !IsHeld(name, false) && IsHeld(name, true);

    /// <summary>Sets a named axis directly; it stays until set again (tests, the autopilot).</summary>
    public void SetAxis(string name, float value) => axes[name] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>Holds or releases a named button directly; it stays until set again.</summary>
    public void SetButton(string name, bool down)
    {
        if (down)
            held.Add(name);
        else
            held.Remove(name);
    }

    /// <summary>Clears every directly set axis and button (the platform's "reset input axes").</summary>
    public void ResetAxes()
    {
        axes.Clear();
        held.Clear();
    }

    /// <summary>Ends the frame's input: what is held now is what the next frame compares its presses with.</summary>
    /// <remarks>
    /// Edges compare with the state the game saw last frame, kept when that frame ended, so input set
    /// between frames (by a test, say) still reads as pressed in the next one: nothing is reset as a frame begins.
    /// </remarks>
    internal void EndFrame()
    {
        heldLastFrame.Clear();
        heldLastFrame.UnionWith(held);
        EndDeviceFrame();
    }

    private bool IsHeld(string name, bool lastFrame)
    {
        if (lastFrame ? heldLastFrame.Contains(name) : held.Contains(name))
            return true;
        var sources = Bindings.ButtonArray(name);
        if (sources == null)
            return false;
        for (var i = 0; i < sources.Length; i++)
        {
            if (ReadButtonSource(sources[i], lastFrame))
                return true;
        }

        return false;
    }

    private float ReadAxisSource(InputSource s, bool digital = true, bool analog = true)
    {
        if (UnlessHeld(s.Unless, false))
            return 0f;
        var v = 0f;
        if (digital && s.Key != Key.None && GetKey(s.Key))
            v += 1f;
        if (digital && s.NegativeKey != Key.None && GetKey(s.NegativeKey))
            v -= 1f;
        var best = v;
        for (var p = 0; p < gamepads.Length; p++)
        {
            var pad = gamepads[p];
            if (!pad.Connected)
                continue;
            var pv = 0f;
            if (digital && s.PadButton is { } pb && pad.GetButton(pb))
                pv += 1f;
            if (digital && s.NegativePadButton is { } nb && pad.GetButton(nb))
                pv -= 1f;
            if (analog && s.PadAxis is { } axis)
                pv += ApplyDeadZone(pad.GetAxis(axis)) * s.Scale;
            if (MathF.Abs(pv) > MathF.Abs(best))
                best = pv;
        }

        return Math.Clamp(best, -1f, 1f);
    }

    private bool ReadButtonSource(InputSource s, bool lastFrame)
    {
        if (UnlessHeld(s.Unless, lastFrame))
            return false;
        if (s.Key != Key.None && (lastFrame ? WasKeyHeld(s.Key) : GetKey(s.Key)))
            return true;
        for (var p = 0; p < gamepads.Length; p++)
        {
            var pad = gamepads[p];
            if (!pad.Connected)
                continue;
            if (s.PadButton is { } pb && (lastFrame ? pad.WasHeld(pb) : pad.GetButton(pb)))
                return true;
            if (s.PadAxis is { } axis && !lastFrame && pad.GetAxis(axis) * s.Scale >= 0.5f)
                return true;
            if (s.PadAxis is { } axisBefore && lastFrame && padAxesLastFrame[p, (int)axisBefore] * s.Scale >= 0.5f)
                return true;
        }

        return false;
    }

    // A bindings file could make two buttons silence each other; a short depth limit ends the loop.
    private bool UnlessHeld(string? name, bool lastFrame)
    {
        if (string.IsNullOrEmpty(name) || unlessDepth > 3)
            return false;
        unlessDepth++;
        try
        {
            return IsHeld(name, lastFrame);
        }
        finally
        {
            unlessDepth--;
        }
    }

    private float ApplyDeadZone(float v)
    {
        var dz = Bindings.PadDeadZone;
        var a = MathF.Abs(v);
        if (a <= dz)
            return 0f;
        return MathF.Sign(v) * Math.Min(1f, (a - dz) / (1f - dz));
    }
}
