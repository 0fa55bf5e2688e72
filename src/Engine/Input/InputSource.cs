namespace Singletrack.Engine.Input;

/// <summary>
/// One device control feeding a named axis or button: a key pair, a game-pad button pair or a game-pad axis.
/// </summary>
/// <remarks>
/// As an axis a source reads +1 for <see cref="Key"/> or <see cref="PadButton"/>, -1 for the negative ones,
/// and a pad axis times <see cref="Scale"/>. As a button it is held when its key or pad button is down, or
/// when its pad axis times <see cref="Scale"/> passes one half. <see cref="Unless"/> silences the source
/// while another named button is held (the arrows shift weight, but with Shift held they do tricks).
/// </remarks>
public sealed record InputSource
{
    public Key Key { get; init; }

    public Key NegativeKey { get; init; }

    public GamepadButton? PadButton { get; init; }

    public GamepadButton? NegativePadButton { get; init; }

    public GamepadAxis? PadAxis { get; init; }

    public float Scale { get; init; } = 1f;

    public string? Unless { get; init; }

    public static InputSource Keys(Key positive, Key negative = Key.None, string? unless = null) =>
        new() { Key = positive, NegativeKey = negative, Unless = unless };

    public static InputSource Pad(GamepadButton button) => new() { PadButton = button };

    public static InputSource Axis(GamepadAxis axis, float scale = 1f, string? unless = null) =>
        new() { PadAxis = axis, Scale = scale, Unless = unless };
}
