/*
 * Cuts label text into runs that index into the source string, so markup is skipped rather than
 * removed. Parse scans once from left to right: TryRead decides whether a bracketed piece is a
 * tag, Flush emits the text before it, and only then does the tag change the style. Open sizes and
 * colours are stacks and bold is a counter, so each kind nests by itself and tags of different
 * kinds may overlap. Literal bypasses the scan.
 */
using System.Globalization;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>
/// Splits label text with inline markup into styled runs. Known tags: <c>&lt;size=N&gt;</c> (canvas units,
/// or <c>N%</c> of the label's size), <c>&lt;color=#RRGGBB&gt;</c> (also #RGB, #RRGGBBAA and a few colour
/// names), <c>&lt;b&gt;</c>, each closed by its end tag; tags nest. Anything else in angle brackets, and an
/// end tag with nothing open, is shown as written.
/// </summary>
public static partial class RichText
{
    /// <summary>Fills <paramref name="runs"/> (cleared first) with the styled runs of <paramref name="text"/>.</summary>
    public static void Parse(string text, float baseSize, bool baseBold, List<TextRun> runs) =>
        Parse(text, baseSize, baseBold, runs, [], []);

    /// <summary>As <see cref="Parse(string, float, bool, List{TextRun})"/>, with the caller's scratch stacks (no allocation).</summary>
    internal static void Parse(string text, float baseSize, bool baseBold, List<TextRun> runs, List<float> sizes, List<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        sizes.Clear();
        colors.Clear();
        var bold = 0;
        var segmentStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }

            var close = text.IndexOf('>', i + 1);
            // With no '>' left, no later tag can close either, so the rest is shown in the current
            // style.
            if (close < 0)
                break;
            var tag = text.AsSpan(i + 1, close - i - 1);
            if (!TryRead(tag, baseSize, sizes.Count, colors.Count, bold, out var op))
            {
                // Steps past the '<' alone and leaves segmentStart, so the bracket stays in the
                // run; when two '<' stand together, the second can still open a tag.
                i++;
                continue;
            }

            // Must come before the switch, as this text still has the old style. If "Hi " is
            // followed by a bold "you", characters 0 to 2 come out plain, and 6 to 8 bold at the
            // end tag.
            Flush(segmentStart, i, baseSize, baseBold, sizes, colors, bold, runs);
            switch (op.Kind)
            {
                case TagKind.Bold:
                    bold++;
                    break;
                case TagKind.EndBold:
                    bold--;
                    break;
                case TagKind.Size:
                    sizes.Add(op.Size);
                    break;
                // TryRead accepts an end tag only while its kind is open, so there is an entry to
                // remove.
                case TagKind.EndSize:
                    sizes.RemoveAt(sizes.Count - 1);
                    break;
                case TagKind.Color:
                    colors.Add(op.Color);
                    break;
                case TagKind.EndColor:
                    colors.RemoveAt(colors.Count - 1);
                    break;
            }

            i = close + 1;
            segmentStart = i;
        }

        // Emits the tail; a tag left open holds to the end of the text.
        Flush(segmentStart, text.Length, baseSize, baseBold, sizes, colors, bold, runs);
    }

    /// <summary>One run for the whole text, markup and all: for names and anything the player typed.</summary>
    public static void Literal(string text, float baseSize, bool baseBold, List<TextRun> runs)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        if (text.Length > 0)
            runs.Add(new TextRun(0, text.Length, baseSize, default, false, baseBold));
    }

    private static bool TryRead(ReadOnlySpan<char> tag, float baseSize, int openSizes, int openColors, int openBold, out Tag op)
    {
        op = default;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            op = new Tag(TagKind.Bold, 0, default);
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            op = new Tag(TagKind.EndBold, 0, default);
            return openBold > 0;
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            op = new Tag(TagKind.EndSize, 0, default);
            return openSizes > 0;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            op = new Tag(TagKind.EndColor, 0, default);
            return openColors > 0;
        }

        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            var percent = value.EndsWith("%");
            if (percent)
                value = value[..^1];
            // The limits apply to the number as written, before a percentage is worked out; the
            // invariant culture keeps '.' as the decimal point.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size) || size <= 0f || size > 2000f)
                return false;
            // A percentage is of the base size, not of the enclosing tag's: with base 36, 50%
            // gives 18 even inside size=20.
            op = new Tag(TagKind.Size, percent ? baseSize * size / 100f : size, default);
            return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..], out var color))
        {
            op = new Tag(TagKind.Color, 0, color);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Strips one matching pair; the length test keeps a lone quote from counting as both ends.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private static void Flush(int start, int end, float baseSize, bool baseBold, List<float> sizes, List<Color> colors, int bold, List<TextRun> runs)
    {
        // Tags side by side leave an empty stretch, which adds no run.
        if (end <= start)
            return;
        // The last entry is the innermost open tag.
        var size = sizes.Count > 0 ? sizes[^1] : baseSize;
        var hasColor = colors.Count > 0;
        runs.Add(new TextRun(start, end - start, size, hasColor ? colors[^1] : default, hasColor, baseBold || bold > 0));
    }

    private enum TagKind
    {
        Bold,
        EndBold,
        Size,
        EndSize,
        Color,
        EndColor,
    }

    private readonly record struct Tag(TagKind Kind, float Size, Color Color);
}
