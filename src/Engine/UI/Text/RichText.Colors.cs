/*
 * Turns the value of a colour tag into a Color, from hex digits or from a table of names. TryRead
 * calls TryParseColor for a color= tag, and a false result leaves that tag in the text as written.
 * The table is only read here, and its names match in any letter case.
 */
using System.Globalization;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

public static partial class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromHex(0xFF3B30),
        ["green"] = Color.FromHex(0x34C759),
        ["blue"] = Color.FromHex(0x0A84FF),
        ["yellow"] = Color.FromHex(0xFFD60A),
        ["orange"] = Color.FromHex(0xFF9F0A),
        ["purple"] = Color.FromHex(0xBF5AF2),
        ["cyan"] = Color.FromHex(0x64D2FF),
        ["magenta"] = Color.FromHex(0xFF2D92),
        ["grey"] = Color.FromHex(0x8E8E93),
        ["gray"] = Color.FromHex(0x8E8E93),
        ["gold"] = Color.FromHex(0xFFC83D),
        ["silver"] = Color.FromHex(0xC7CCD6),
        ["bronze"] = Color.FromHex(0xCD7F45),
    };

    /// <summary>Reads a colour tag value: #RGB, #RRGGBB, #RRGGBBAA or a name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = Unquote(value);
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // Fails on an empty or non-hex rest and on overflow past 32 bits; the switch then
            // drops lengths such as 4 or 5.
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
                return false;
            switch (hex.Length)
            {
                // Times 17 repeats a hex digit, so #F80 gives 255, 136 and 0, the bytes FF, 88 and
                // 00.
                case 3:
                    color = Color.FromBytes((byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17));
                    return true;
                case 6:
                    color = Color.FromHex(v);
                    return true;
                // Alpha is the lowest byte, so red starts at bit 24.
                case 8:
                    color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                    return true;
                default:
                    return false;
            }
        }

        return Named.TryGetValue(value.ToString(), out color);
    }
}
