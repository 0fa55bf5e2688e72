/*
 * Turns lists of input bindings into short text for display. The public Describe methods walk the
 * sources, collect names through KeysOf, KeyName, PadName and AxisName, drop repeats and join the
 * rest with commas. A source may hold a key, a pad button and an axis at once, so each is tested
 * on its own. When nothing matches, the result is a dash rather than an empty string.
 */
using Singletrack.Engine.Input;

namespace Singletrack.World.Menus;

/// <summary>Short names of bound keys and pad controls for the bindings list ("W / S", "RT", "L stick X").</summary>
internal static class KeyBindingText
{
    /// <summary>
    /// Lists keys first, then pad controls, in the order of the sources. W and S on one source plus
    /// the right trigger give "W / S  ·  RT"; the dot is left out when either side is empty.
    /// </summary>
    public static string Describe(IReadOnlyList<InputSource> sources, bool negativeFirst = false)
    {
        var keys = new List<string>();
        var pad = new List<string>();
        foreach (var s in sources)
        {
            if (s.Key != Key.None)
                keys.Add(KeysOf(s, negativeFirst));
            if (s.PadButton is { } b)
                pad.Add(PadName(b));
            if (s.PadAxis is { } a)
                pad.Add(AxisName(a));
        }

        var text = string.Join(", ", keys.Distinct());
        if (pad.Count > 0)
            text += (text.Length > 0 ? "  ·  " : "") + string.Join(", ", pad.Distinct());
        return text.Length > 0 ? text : "—";
    }

    /// <summary>The keys alone ("W / S"; with <paramref name="negativeFirst"/> an axis reads "A / D"), or a dash when only the pad is bound.</summary>
    public static string DescribeKeys(IReadOnlyList<InputSource> sources, bool negativeFirst = false)
    {
        var keys = sources.Where(s => s.Key != Key.None).Select(s => KeysOf(s, negativeFirst)).Distinct().ToList();
        return keys.Count > 0 ? string.Join(", ", keys) : "—";
    }

    /// <summary>
    /// A source without a negative key shows one name. Otherwise both are shown, positive first
    /// unless negativeFirst is set, so D with negative A reads "D / A" or "A / D".
    /// </summary>
    private static string KeysOf(InputSource s, bool negativeFirst) =>
        s.NegativeKey == Key.None ? KeyName(s.Key)
        : negativeFirst ? $"{KeyName(s.NegativeKey)} / {KeyName(s.Key)}" : $"{KeyName(s.Key)} / {KeyName(s.NegativeKey)}";

    /// <summary>The pad controls alone ("RT, LT"), or a dash when only keys are bound.</summary>
    public static string DescribePad(IReadOnlyList<InputSource> sources)
    {
        var pad = new List<string>();
        foreach (var s in sources)
        {
            if (s.PadButton is { } b)
                pad.Add(PadName(b));
            if (s.PadAxis is { } a)
                pad.Add(AxisName(a));
        }

        return pad.Count > 0 ? string.Join(", ", pad.Distinct()) : "—";
    }

    /// <summary>
    /// Both Shift keys share one name, so a binding to the two of them shrinks to a single "Shift"
    /// once the callers remove repeats. Keys without a case show their enum name.
    /// </summary>
    public static string KeyName(Key k) => k switch
    {
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.Escape => "Esc",
        Key.None => "—",
        _ => k.ToString(),
    };

    public static string PadName(GamepadButton b) => b switch
    {
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftBumper => "LB",
        _ => b.ToString(),
    };

    /// <summary>The pad controls driving one direction of an axis ("R stick ↑, RT"), or a dash.</summary>
    public static string DescribePadDirection(IReadOnlyList<InputSource> sources, bool negative)
    {
        var pad = new List<string>();
        foreach (var s in sources)
        {
            if ((negative ? s.NegativePadButton : s.PadButton) is { } b)
                pad.Add(PadName(b));
            if (s.PadAxis is not { } a)
                continue;
            // A negative scale flips the axis, so the arrow flips too: scale -1 with negative
            // asked for gives false != true, hence up. A scale of 0 counts as not positive.
            var up = (s.Scale > 0f) != negative;
            // A trigger moves one way only, so it is listed just for the direction it drives: with
            // a positive scale it appears for the positive direction and is left out for the
            // negative one.
            if (a is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger)
            {
                if (up)
                    pad.Add(AxisName(a));
            }
            else
            {
                var across = a is GamepadAxis.LeftX or GamepadAxis.RightX;
                // Cuts the last two characters, the space and axis letter, before adding the
                // arrow: "R stick Y" becomes "R stick ↑". Stick names in AxisName must keep that
                // ending.
                pad.Add(AxisName(a)[..^2] + " " + (across ? (up ? "→" : "←") : (up ? "↑" : "↓")));
            }
        }

        return pad.Count > 0 ? string.Join(", ", pad.Distinct()) : "—";
    }

    private static string AxisName(GamepadAxis a) => a switch
    {
        GamepadAxis.LeftX => "L stick X",
        GamepadAxis.LeftY => "L stick Y",
        GamepadAxis.RightX => "R stick X",
        GamepadAxis.RightY => "R stick Y",
        GamepadAxis.LeftTrigger => "LT",
        _ => "RT",
    };
}
