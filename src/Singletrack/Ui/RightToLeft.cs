namespace Singletrack.Ui;

/// <summary>
/// Hebrew and Arabic read right to left: each run of their letters (with the spaces and marks between
/// them) is drawn reversed, so a name in those scripts reads as written. Letters are not joined into
/// their connected forms, and digits inside such a run turn with it.
/// </summary>
internal static class RightToLeft
{
    public static void ReverseRuns(Span<int> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!IsRightToLeft(text[i]))
                continue;
            var end = i;
            for (var j = i + 1; j < text.Length && !IsLeftToRight(text[j]); j++)
            {
                if (IsRightToLeft(text[j]))
                    end = j;
            }

            text[i..(end + 1)].Reverse();
            i = end;
        }
    }

    private static bool IsRightToLeft(int c) => c is (>= 0x590 and <= 0x8FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    // Latin, Greek, Cyrillic and the rest; spaces, punctuation and marks are neither.
    private static bool IsLeftToRight(int c) => !IsRightToLeft(c) && (c >= 0x10000 || char.IsLetterOrDigit((char)c));
}
