namespace Singletrack.Engine.Input;

public sealed partial class InputState
{
    /// <summary>
    /// A named axis from its on-off sources alone: keys, pad buttons and a value set directly, -1..1.
    /// A game reads it to ramp a key the way a thumb moves a stick.
    /// </summary>
    public float GetDigitalAxis(string name) => ReadAxis(name, true, false);

    /// <summary>A named axis from its pad sticks and triggers alone, after the dead zone, -1..1.</summary>
    public float GetPadAxis(string name) => ReadAxis(name, false, true);

    private float ReadAxis(string name, bool digital, bool analog)
    {
        var value = digital && axes.TryGetValue(name, out var v) ? v : 0f;
        var sources = Bindings.AxisArray(name);
        if (sources == null)
            return value;
        for (var i = 0; i < sources.Length; i++)
        {
            var s = ReadAxisSource(sources[i], digital, analog);
            if (MathF.Abs(s) > MathF.Abs(value))
                value = s;
        }

        return Math.Clamp(value, -1f, 1f);
    }
}
