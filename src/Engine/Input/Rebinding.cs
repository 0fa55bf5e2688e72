namespace Singletrack.Engine.Input;

/// <summary>
/// The inputs the settings screen lets the player rebind, and the rule for a new key or pad button: it is
/// refused while another of these inputs uses it, and the refusal names that input. A swap is not made:
/// it would move an input the player did not touch, and a key they never meant to give up.
/// </summary>
public static class Rebinding
{
    /// <summary>Cancels a capture; never bound by one.</summary>
    public const Key CancelKey = Key.Escape;

    public static readonly IReadOnlyList<RebindRow> Rows =
    [
        new("Pedal", InputNames.Vertical, true),
        new("Brake", InputNames.Vertical, true, true),
        new("Steer right", InputNames.Horizontal, true),
        new("Steer left", InputNames.Horizontal, true, true),
        new("Lean forward", InputNames.VerticalMass, true, false, InputNames.VerticalR),
        new("Lean back", InputNames.VerticalMass, true, true, InputNames.VerticalR),
        new("Lean right", InputNames.HorizontalMass, true, false, InputNames.HorizontalR),
        new("Lean left", InputNames.HorizontalMass, true, true, InputNames.HorizontalR),
        new("Tricks (hold)", InputNames.Tricks, false),
        new("Jump", InputNames.Jump, false),
        new("Rewind", InputNames.Rewind, false),
        new("Restart", InputNames.Restart, false),
        new("Trail map", InputNames.TrailMap, false),
        new("Fast forward", InputNames.FastForward, false),
        new("Pause", InputNames.Pause, false),
        new("Full screen", InputNames.FullScreen, false),
        new("Screenshot", InputNames.Screenshot, false),
    ];

    /// <summary>Puts the key on the row unless another row uses it; returns that row when refused, else null.</summary>
    public static RebindRow? TryBindKey(InputBindings bindings, RebindRow row, Key key)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(row);
        if (key is Key.None or CancelKey)
            throw new ArgumentOutOfRangeException(nameof(key), key, "that key cannot be bound");
        var clash = Rows.FirstOrDefault(r => r != row && r.KeyIn(bindings) == key);
        if (clash != null)
            return clash;
        bindings.SetKey(row.Name, row.Axis, row.Negative, key);
        if (row.Linked != null)
            bindings.SetKey(row.Linked, true, row.Negative, key);
        return null;
    }

    /// <summary>Puts the pad button on the row unless another row uses it; returns that row when refused, else null.</summary>
    public static RebindRow? TryBindPad(InputBindings bindings, RebindRow row, GamepadButton button)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(row);
        if (!row.PadRebindable)
            throw new ArgumentException($"{row.Label} keeps its stick", nameof(row));
        var clash = Rows.FirstOrDefault(r => r != row && r.PadIn(bindings) == button);
        if (clash != null)
            return clash;
        bindings.SetPad(row.Name, button);
        return null;
    }

    /// <summary>The default table, keeping the pad dead zone the player set.</summary>
    public static InputBindings Reset(InputBindings current)
    {
        ArgumentNullException.ThrowIfNull(current);
        var fresh = InputBindings.Defaults();
        fresh.PadDeadZone = current.PadDeadZone;
        return fresh;
    }
}
