using Raylib_cs;

namespace Singletrack.Ui;

/// <summary>
/// The UI's fonts: an open sans family found on the system (DejaVu Sans first, then other common open
/// fonts, then Raylib's built-in font), each loaded at a ladder of pixel sizes on first use so text is
/// drawn from a size at or just above the one asked for and stays crisp. Besides Latin the fonts carry
/// Greek, Cyrillic, Hebrew and Arabic letters, for the names players give themselves; a character the
/// font lacks is drawn as the replacement glyph (a diamond with a question mark), never as nothing.
/// </summary>
/// <remarks>Needs the window's GL context; the font files stay where the system keeps them.</remarks>
internal sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>Pixel sizes loaded on demand.</summary>
    internal static readonly int[] Sizes = [14, 18, 24, 32, 40, 48, 64, 80, 100, 128];

    private static readonly (string Regular, string Bold)[] Candidates =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf", "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/freefont/FreeSans.ttf", "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf"),
        ("/usr/share/fonts/truetype/ubuntu/Ubuntu-R.ttf", "/usr/share/fonts/truetype/ubuntu/Ubuntu-B.ttf"),
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        ("C:/Windows/Fonts/segoeui.ttf", "C:/Windows/Fonts/segoeuib.ttf"),
    ];

    private readonly Font?[] regular = new Font?[Sizes.Length];
    private readonly Font?[] bold = new Font?[Sizes.Length];
    private readonly HashSet<int> covered = [];

    public FontLibrary(Action<string>? log = null)
    {
        (RegularPath, BoldPath) = FindFaces() is { } faces ? faces : (null, null);
        log?.Invoke(RegularPath != null ? $"ui font: {RegularPath}" : "ui font: no open font found, using the built-in font");
        AscentRatio = RegularPath != null ? MeasureAscent(Get(64, false)) : 0.8f;
        FindCoverage(RegularPath != null ? Get(Sizes[^1], false) : Raylib.GetFontDefault());
        Fallback = covered.Contains(0xFFFD) ? 0xFFFD : '?';
    }

    /// <summary>The characters every size carries.</summary>
    internal static int[] Codepoints { get; } = ListCodepoints();

    /// <summary>The glyph drawn for a character the font does not have.</summary>
    public int Fallback { get; }

    /// <summary>Whether the loaded fonts draw that character.</summary>
    public bool Covers(int codepoint) => covered.Contains(codepoint);

    public string? RegularPath { get; }

    public string? BoldPath { get; }

    /// <summary>Baseline depth below a line box's top, as a share of the size (0.797 for DejaVu Sans).</summary>
    public float AscentRatio { get; }

    /// <summary>The loaded font for a pixel size: the smallest loaded size at or above it.</summary>
    public Font Get(float pixelSize, bool boldWeight)
    {
        if (RegularPath == null)
            return Raylib.GetFontDefault();
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize - 0.5f)
            i++;
        var set = boldWeight ? bold : regular;
        if (set[i] is { } f)
            return f;
        var path = boldWeight ? BoldPath! : RegularPath;
        var font = FontBake.Take(i, boldWeight) is { } baked ? baked.Upload() : Raylib.LoadFontEx(path, Sizes[i], Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font))
            font = Raylib.GetFontDefault();
        else
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        set[i] = font;
        return font;
    }

    /// <summary>
    /// Loads every size of both weights now, so no frame of play waits for one: about half a second
    /// when each is rasterised here, the uploads alone when <see cref="FontBake"/> drew them ahead.
    /// </summary>
    public void LoadAll()
    {
        foreach (var size in Sizes)
        {
            Get(size, false);
            Get(size, true);
        }
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var set in (Font?[][])[regular, bold])
        {
            for (var i = 0; i < set.Length; i++)
            {
                if (set[i] is { } f && f.Texture.Id != fallback.Texture.Id)
                    Raylib.UnloadFont(f);
                set[i] = null;
            }
        }
    }

    /// <summary>The first of the open fonts the system has, regular and bold (the regular when there is no bold); null when none.</summary>
    internal static (string Regular, string Bold)? FindFaces()
    {
        foreach (var (r, b) in Candidates)
        {
            if (File.Exists(r))
                return (r, File.Exists(b) ? b : r);
        }

        return null;
    }

    // A flat-bottomed capital sits on the baseline, so its glyph's top offset plus its height is the ascent.
    private static float MeasureAscent(Font font)
    {
        var i = Raylib.GetGlyphIndex(font, 'H');
        if (font.BaseSize <= 0 || i < 0 || i >= font.GlyphCount)
            return 0.797f;
        var ratio = (font.Glyphs[i].OffsetY + font.Recs[i].Height) / font.BaseSize;
        return ratio is > 0.5f and < 1f ? ratio : 0.797f;
    }

    // A character counts when the font gave it a glyph of its own with an advance; the others fall back.
    private void FindCoverage(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            if (g.AdvanceX > 0 || font.Recs[i].Width > 0)
                covered.Add(g.Value);
        }
    }

    private static int[] ListCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        // Latin-1 and Latin Extended-A cover the names players type; the capital J with circumflex is left
        // out because its accent overhangs the line box and Raylib warns about it at every size it loads.
        for (var c = 160; c < 384; c++)
        {
            if (c != 0x134)
                list.Add(c);
        }

        // Greek and Coptic, Cyrillic, Hebrew, Arabic: the letters of the other scripts players write names in.
        // A few rare signs and letters are left out for the same overhang as the capital J above.
        int[] overhanging = [0x46E, 0x488, 0x489, 0x48A, 0x6B3, 0x6B5, 0x6B6, 0x6B7, 0x6B8];
        foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(0x370, 0x3FF), (0x400, 0x4FF), (0x591, 0x5F4), (0x600, 0x6FF)])
        {
            for (var c = from; c <= to; c++)
            {
                if (Array.IndexOf(overhanging, c) < 0)
                    list.Add(c);
            }
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2032, 0x2033, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x25B6, 0x25C0, 0xFFFD]);
        return [.. list];
    }
}
