namespace Singletrack.Engine.Input;

public sealed partial class InputBindings
{
    /// <summary>
    /// The key of a button, or of one direction of an axis (<paramref name="negative"/> for brake, steer
    /// left, lean back and lean left): the first key source's. <see cref="Key.None"/> when no key is bound.
    /// </summary>
    public Key KeyOf(string name, bool axis, bool negative = false)
    {
        foreach (var s in axis ? AxisSources(name) : ButtonSources(name))
        {
            var k = axis && negative ? s.NegativeKey : s.Key;
            if (k != Key.None)
                return k;
        }

        return Key.None;
    }

    /// <summary>The pad button of a named button: the first pad-button source's; null when none is bound.</summary>
    public GamepadButton? PadOf(string name) => ButtonSources(name).FirstOrDefault(s => s.PadButton != null)?.PadButton;

    /// <summary>
    /// Puts a key on a button or on one direction of an axis. A button's key sources are replaced by the
    /// one key (its pad sources stay); an axis keeps its other direction and the key source's condition.
    /// </summary>
    public void SetKey(string name, bool axis, bool negative, Key key)
    {
        var table = axis ? axes : buttons;
        var sources = table.GetValueOrDefault(name) ?? None;
        if (!axis)
        {
            table[name] = [InputSource.Keys(key), .. sources.Where(s => s.Key == Key.None && s.NegativeKey == Key.None)];
            return;
        }

        var i = Array.FindIndex(sources, s => s.Key != Key.None || s.NegativeKey != Key.None);
        var list = sources.ToList();
        if (i < 0)
        {
            list.Insert(0, negative ? InputSource.Keys(Key.None, key) : InputSource.Keys(key));
        }
        else
        {
            list[i] = negative ? list[i] with { NegativeKey = key } : list[i] with { Key = key };
        }

        table[name] = [.. list];
    }

    /// <summary>Puts a pad button on a named button in place of its pad-button sources; its keys and stick sources stay.</summary>
    public void SetPad(string name, GamepadButton button)
    {
        var sources = buttons.GetValueOrDefault(name) ?? None;
        var kept = sources.Where(s => s.PadButton == null).ToList();
        var at = kept.FindIndex(s => s.Key == Key.None);
        kept.Insert(at < 0 ? kept.Count : at, InputSource.Pad(button));
        buttons[name] = [.. kept];
    }

    /// <summary>True when a name lists the same sources as in <paramref name="other"/>.</summary>
    private static bool SameSources(InputSource[] mine, InputSource[]? other) => other != null && mine.SequenceEqual(other);
}
