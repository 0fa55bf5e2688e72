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
        Fill(fonts.Get(FontLibrary.Sizes[^1], false), regular);
        Fill(fonts.Get(FontLibrary.Sizes[^1], true), bold);
    }

    public float AscentRatio { get; }

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool boldWeight)
    {
        var table = boldWeight ? bold : regular;
        var em = 0f;
        foreach (var c in text)
            em += c < TableSize ? table[c] : table['?'];
        return em * fontSize;
    }

    private static void Fill(Font font, float[] table)
    {
        var size = Math.Max(1, font.BaseSize);
        for (var c = 0; c < TableSize; c++)
        {
            var i = Raylib.GetGlyphIndex(font, c);
            if (i < 0 || i >= font.GlyphCount)
                continue;
            var g = font.Glyphs[i];
            float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
            table[c] = adv / size;
        }
    }
}
