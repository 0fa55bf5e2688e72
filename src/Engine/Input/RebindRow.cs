namespace Singletrack.Engine.Input;

/// <summary>
/// One input the player can rebind: a named button, or one direction of a named axis.
/// <paramref name="Linked"/> names an axis that shares this one's keys (the trick stick reads the lean
/// keys with Tricks held), which a new key follows.
/// </summary>
public sealed record RebindRow(string Label, string Name, bool Axis, bool Negative = false, string? Linked = null)
{
    /// <summary>A pad button can be put on it: the axes keep their sticks and triggers.</summary>
    public bool PadRebindable => !Axis;

    public Key KeyIn(InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        return bindings.KeyOf(Name, Axis, Negative);
    }

    public GamepadButton? PadIn(InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        return Axis ? null : bindings.PadOf(Name);
    }
}
