using Raylib_cs;

namespace Singletrack.Ui;

/// <summary>One size of one font weight rasterised into memory: its glyphs and their atlas image, not yet on the GPU.</summary>
/// <remarks>
/// Drawn the way Raylib loads a font file itself (same glyph rasteriser, padding and packing), so text
/// looks the same either way. <see cref="Rasterise"/> touches no GL state and may run on any thread;
/// <see cref="Upload"/> needs the window's thread. An atlas never uploaded keeps its memory.
/// </remarks>
internal sealed unsafe class BakedAtlas
{
    // Raylib's own padding around each glyph in a font loaded from a file.
    private const int GlyphPadding = 4;

    private readonly int size;
    private readonly int count;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly Image atlas;

    private BakedAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>Draws the glyphs of those characters at that pixel size from a font file's bytes; null when the file is no font.</summary>
    public static BakedAtlas? Rasterise(byte[] fontFile, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* chars = codepoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, size, chars, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (image.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }

        return new BakedAtlas(size, codepoints.Length, glyphs, recs, image);
    }

    /// <summary>Puts the atlas on the GPU and hands over the font; the atlas image is freed. Call once, on the window's thread.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
