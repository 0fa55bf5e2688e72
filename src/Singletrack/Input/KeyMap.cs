/*
 * Builds two lookup tables once, when the class is first used, and DeviceInput reads them on each
 * poll. Codes comes from running every engine key through the switch in Code, and Keys is that
 * table turned round, so a new key needs only a case in Code. Codes must stay declared above Keys,
 * because static initializers run in textual order and Invert would otherwise be handed null.
 */
using Raylib_cs;
using Singletrack.Engine.Input;

namespace Singletrack.Input;

/// <summary>The engine's keys as Raylib's keyboard codes.</summary>
internal static class KeyMap
{
    /// <summary>Raylib code per engine key, indexed by <see cref="Key"/>; Null for none.</summary>
    public static readonly KeyboardKey[] Codes = Build();

    /// <summary>Engine key per Raylib code (the inverse of <see cref="Codes"/>); None for codes the game ignores.</summary>
    public static readonly Key[] Keys = Invert(Codes);

    /// <summary>
    /// The array has one slot per enum member and is indexed by the member's value, so Key's values
    /// must run from 0 without gaps or aliases; a value past the end would throw while the class
    /// initializes.
    /// </summary>
    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var codes = new KeyboardKey[keys.Length];
        foreach (var k in keys)
            codes[(int)k] = Code(k);
        return codes;
    }

    private static Key[] Invert(KeyboardKey[] codes)
    {
        // The highest mapped code sets the length: with RightAlt at 346 the table gets 347 slots,
        // so callers must bounds-check larger codes.
        var max = 0;
        foreach (var c in codes)
            max = Math.Max(max, (int)c);
        var keys = new Key[max + 1];
        // Starts at 1 to pass over Key.None; slots left unfilled keep the enum's zero value, which
        // readers compare with Key.None. If two keys shared a code, the later one would win.
        for (var k = 1; k < codes.Length; k++)
        {
            if (codes[k] != KeyboardKey.Null)
                keys[(int)codes[k]] = (Key)k;
        }

        return keys;
    }

    /// <summary>
    /// The range arms need both enums to list those keys consecutively in the same order: Key.C is
    /// A + 2, so 65 + 2 = 67. A key without an arm falls through to Null, which polling and Invert
    /// both skip.
    /// </summary>
    private static KeyboardKey Code(Key k) => k switch
    {
        Key.None => KeyboardKey.Null,
        >= Key.A and <= Key.Z => KeyboardKey.A + (k - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (k - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (k - Key.F1),
        >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (k - Key.Keypad0),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Insert => KeyboardKey.Insert,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Grave => KeyboardKey.Grave,
        Key.KeypadEnter => KeyboardKey.KpEnter,
        Key.KeypadPlus => KeyboardKey.KpAdd,
        Key.KeypadMinus => KeyboardKey.KpSubtract,
        _ => KeyboardKey.Null,
    };
}
