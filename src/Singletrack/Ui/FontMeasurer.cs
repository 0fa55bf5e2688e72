using Raylib_cs;
using Singletrack.Engine.UI;

namespace Singletrack.Ui;

/// <summary>Measures text with the loaded font's own advances, for the engine's label layout.</summary>
/// <remarks>Advances come from the largest loaded size, so they scale to any size without rounding drift.</remarks>
internal sealed unsafe class FontMeasurer : ITextMeasurer
{
    private const int TableSize = 0x2800;
    private readonly float[] regular = new float[TableSize];
    private readonly float[] bold = new float[TableSize];

    public FontMeasurer(FontLibrary fonts)
    {
        AscentRatio = fonts.AscentRatio;
        Fill(fonts.Get(FontLibrary.Sizes[^1], false), regular, fonts);
        Fill(fonts.Get(FontLibrary.Sizes[^1], true), bold, fonts);
    }

    public float AscentRatio { get; }

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool boldWeight)
    {
        var table = boldWeight ? bold : regular;
        var em = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            // A character past the table, a surrogate pair or a lone surrogate draws as the fallback glyph.
            var c = text[i];
            if (c is '\n' or '\r')
                continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            em += c < TableSize && !char.IsSurrogate(c) ? table[c] : table[TableSize - 1];
        }

        return em * fontSize;
    }

    // Characters the font lacks take the fallback glyph's advance, which the table's last slot keeps.
    private static void Fill(Font font, float[] table, FontLibrary fonts)
    {
        var size = Math.Max(1, font.BaseSize);
        var fallback = Advance(font, fonts.Fallback) / size;
        for (var c = 0; c < TableSize - 1; c++)
            table[c] = fonts.Covers(c) ? Advance(font, c) / size : fallback;
        table[TableSize - 1] = fallback;
    }

    private static float Advance(Font font, int codepoint)
    {
        var i = Raylib.GetGlyphIndex(font, codepoint);
        if (i < 0 || i >= font.GlyphCount)
            return 0f;
        var g = font.Glyphs[i];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
    }
}
