/*
 * Breaks styled text into lines and positions its pieces within a box. EnsureLayout parses the
 * text into runs when needed, BreakLines cuts them into pieces with X relative to the line, and
 * PlaceLines sets the final X and Top and the preferred size. If the result is too large and
 * shrinking is on, the runs are scaled and both steps repeat. The lists are reused, so they hold
 * only the latest layout.
 */
using System.Numerics;

namespace Singletrack.Engine.UI;

public sealed partial class Label
{
    private List<TextRun> runs = [];
    private List<TextPiece> pieces = [];
    private List<Line> lines = [];
    private List<float> sizeStack = [];
    private List<Rendering.Color> colorStack = [];
    private ITextMeasurer? laidOutWith;
    private Vector2 laidOutSize;
    private bool runsShrunk;

    /// <summary>Lays the text out for a rectangle of the given size (canvas units) unless nothing changed.</summary>
    public void EnsureLayout(ITextMeasurer measurer, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        if (!dirty && measurer == laidOutWith && size == laidOutSize)
            return;
        // Runs shrunk for an earlier size are parsed again, so a box that grows back gets full-size text.
        if (dirty || runsShrunk)
        {
            if (literal)
                RichText.Literal(text, fontSize, bold, runs);
            else
                RichText.Parse(text, fontSize, bold, runs, sizeStack, colorStack);
        }

        dirty = false;
        runsShrunk = false;
        laidOutWith = measurer;
        laidOutSize = size;
        BreakLines(measurer, size.X);
        PlaceLines(measurer.AscentRatio, size);
        if (!shrinkToFit || size.X <= 0f || size.Y <= 0f)
            return;
        // Uses the PreferredSize that PlaceLines just set. A 100 x 20 box and text of 200 x 20
        // give k = 0.5; the floor avoids dividing by zero when the text has no width.
        var k = MathF.Min(size.X / MathF.Max(PreferredSize.X, 1e-3f), size.Y / MathF.Max(PreferredSize.Y, 1e-3f));
        if (k >= 1f)
            return;
        for (var i = 0; i < runs.Count; i++)
            runs[i] = runs[i] with { Size = runs[i].Size * k };
        runsShrunk = true;
        BreakLines(measurer, size.X);
        PlaceLines(measurer.AscentRatio, size);
    }

    private void BreakLines(ITextMeasurer m, float width)
    {
        pieces.Clear();
        lines.Clear();
        var line = new Line(0, 0f, 0f);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var end = run.Start + run.Length;
            var i = run.Start;
            while (i < end)
            {
                var c = text[i];
                if (c == '\n')
                {
                    line = EndLine(line, run.Size);
                    i++;
                    continue;
                }

                // A token is a word with the spaces before it; wrapping drops those spaces at a line start.
                var tokenStart = i;
                while (i < end && text[i] == ' ')
                    i++;
                var wordStart = i;
                while (i < end && text[i] != ' ' && text[i] != '\n')
                    i++;
                var spaces = m.Measure(text.AsSpan(tokenStart, wordStart - tokenStart), run.Size, run.Bold);
                var word = m.Measure(text.AsSpan(wordStart, i - wordStart), run.Size, run.Bold);
                var lineHasContent = pieces.Count > line.FirstPiece;
                // Wraps only when the line already holds something, so a word wider than the box
                // stays whole, and spaces alone never wrap. Width 60, spaces 5 and a word of 40
                // make 105, which wraps in a box of 100; the 0.01 absorbs rounding.
                if (wrap && lineHasContent && line.Width + spaces + word > width + 0.01f && i > wordStart)
                {
                    line = EndLine(line, run.Size);
                    tokenStart = wordStart;
                    spaces = 0f;
                }

                AddPiece(ref line, run, tokenStart, i - tokenStart, spaces + word, i > wordStart ? spaces + word : 0f);
            }
        }

        // Closes the last line. Empty text still yields one line of the label's font size, and
        // text ending in a newline gets an empty line after it.
        if (pieces.Count > line.FirstPiece || lines.Count == 0 || (text.Length > 0 && text[^1] == '\n'))
            EndLine(line, fontSize);
    }

    private void AddPiece(ref Line line, TextRun run, int start, int length, float advance, float inkAdvance)
    {
        if (length == 0)
            return;
        var x = line.Cursor;
        var last = pieces.Count - 1;
        // Pieces merge only within one line, and only when adjacent and equal in style.
        if (last >= line.FirstPiece && pieces[last].Start + pieces[last].Length == start && pieces[last].Size == run.Size
            && pieces[last].HasColor == run.HasColor && pieces[last].Color == run.Color && pieces[last].Bold == run.Bold)
        {
            var p = pieces[last];
            pieces[last] = p with { Length = p.Length + length, Width = p.Width + advance };
        }
        else
        {
            pieces.Add(new TextPiece(start, length, x, 0f, run.Size, run.Color, run.HasColor, run.Bold, advance));
        }

        // Trailing spaces do not count towards the width that alignment uses.
        var cursor = line.Cursor + advance;
        // Width catches up with the cursor at the next word: a word of 40, a spaces-only token of
        // 10 and a word of 30 give widths 40, 40 and 80.
        line = new Line(line.FirstPiece, inkAdvance > 0f ? cursor : line.Width, cursor, Math.Max(line.MaxSize, run.Size));
    }

    private Line EndLine(Line line, float sizeIfEmpty)
    {
        // A line without pieces takes the given size, so blank lines keep their height.
        var max = pieces.Count > line.FirstPiece ? line.MaxSize : Math.Max(line.MaxSize, sizeIfEmpty);
        lines.Add(line with { MaxSize = max, PieceCount = pieces.Count - line.FirstPiece });
        return new Line(pieces.Count, 0f, 0f);
    }

    private void PlaceLines(float ascent, Vector2 size)
    {
        var total = 0f;
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            // Spacing separates lines, so the last adds only its size: two lines of 20 at spacing
            // 1.2 make 44.
            total += l == lines.Count - 1 ? lines[l].MaxSize : lines[l].MaxSize * lineSpacing;
            widest = Math.Max(widest, lines[l].Width);
        }

        PreferredSize = new Vector2(widest, total);
        // The alignment value counts across in threes: 5 gives h = 2 and v = 1, right and middle.
        var (h, v) = ((int)alignment % 3, (int)alignment / 3);
        var top = v == 0 ? 0f : v == 1 ? (size.Y - total) * 0.5f : size.Y - total;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var dx = h == 0 ? 0f : h == 1 ? (size.X - line.Width) * 0.5f : size.X - line.Width;
            var baseline = top + (ascent * line.MaxSize);
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = pieces[p];
                // Pieces of mixed size share a baseline: with ascent 0.8 and top 0, a piece of 10
                // in a line of 20 gets 16 - 8 = 8. X is shifted in place, so this may run only
                // once per BreakLines.
                pieces[p] = piece with { X = piece.X + dx, Top = baseline - (ascent * piece.Size) };
            }

            top += line.MaxSize * lineSpacing;
        }
    }

    private readonly record struct Line(int FirstPiece, float Width, float Cursor, float MaxSize = 0f, int PieceCount = 0);
}
