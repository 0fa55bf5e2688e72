using System.Text;

namespace Singletrack.Game.Timing;

/// <summary>
/// The player's name is typed by the player, so it is cleaned before it is stored, and again wherever a
/// name is read back from the store (which a person may have edited): control characters are dropped,
/// surrounding blanks trimmed and the length capped. Displays show it literally.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 20;

    /// <summary>The name of a player who has not chosen one.</summary>
    public const string Default = "Player 1";

    /// <summary>
    /// The name to keep after the player typed <paramref name="typed"/>: the cleaned entry, or, when it is
    /// empty or blank, the <paramref name="current"/> name (itself cleaned, and the default if blank too),
    /// so the leaderboard never gets a row without a name.
    /// </summary>
    public static string Chosen(string? typed, string? current)
    {
        var name = Clean(typed);
        if (name.Length > 0)
            return name;
        var kept = Clean(current);
        return kept.Length > 0 ? kept : Default;
    }

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
            return "";
        var sb = new StringBuilder(Math.Min(typed.Length, MaxLength));
        foreach (var rune in typed.Trim().EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.Format
                or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator)
                continue;
            if (sb.Length + rune.Utf16SequenceLength > MaxLength)
                break;
            sb.Append(rune.ToString());
        }

        return sb.ToString().Trim();
    }
}
