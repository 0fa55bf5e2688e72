using Raylib_cs;

namespace Singletrack.Ui;

/// <summary>
/// Rasterises the UI's fonts at every size on a worker thread while the window opens and the first scene
/// builds; the game thread then only hands each finished atlas to the GPU.
/// </summary>
/// <remarks>
/// Rasterising the glyphs and packing them is plain memory work, which Raylib does without the GL
/// context; the texture upload needs the context and stays on the thread that owns it. What is made
/// here is Raylib's own allocation, released with the font as if it had loaded it itself.
/// </remarks>
internal static unsafe class FontAtlases
{
    // Raylib's padding around each glyph in a font's atlas.
    private const int Padding = 4;

    private static Task<Prepared?[]>? pending;
    private static string? pendingFor;

    /// <summary>Starts rasterising both weights of a family at every size.</summary>
    public static void Start(string regularPath, string boldPath, int[] codepoints)
    {
        if (pending != null)
            return;
        pendingFor = regularPath;
        pending = Task.Run(() =>
        {
            var sizes = FontLibrary.Sizes;
            var made = new Prepared?[sizes.Length * 2];
            for (var weight = 0; weight < 2; weight++)
            {
                var file = File.ReadAllBytes(weight == 0 ? regularPath : boldPath);
                for (var i = 0; i < sizes.Length; i++)
                    made[(weight * sizes.Length) + i] = Rasterise(file, sizes[i], codepoints);
            }

            return made;
        });
    }

    /// <summary>
    /// The font made for that family, size slot and weight, its atlas now on the GPU; null when none was
    /// started for it or the worker failed (the caller then loads it the usual way).
    /// </summary>
    public static Font? Take(string regularPath, int sizeIndex, bool bold)
    {
        if (pending == null || pendingFor != regularPath)
            return null;
        Prepared?[] made;
        try
        {
            made = pending.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            pending = null;
            return null;
        }

        var slot = ((bold ? 1 : 0) * FontLibrary.Sizes.Length) + sizeIndex;
        if (made[slot] is not { } p)
            return null;
        made[slot] = null;
        var font = new Font
        {
            BaseSize = p.Size,
            GlyphCount = p.Count,
            GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)p.Glyphs,
            Recs = (Rectangle*)p.Recs,
            Texture = Raylib.LoadTextureFromImage(p.Atlas),
        };
        Raylib.UnloadImage(p.Atlas);
        return font;
    }

    // What loading a font from memory does, short of the upload: glyphs, their atlas, and each glyph's
    // image cut from the atlas.
    private static Prepared? Rasterise(byte[] file, int size, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
                return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }

            return new Prepared(size, codepoints.Length, (nint)glyphs, (nint)recs, atlas);
        }
    }

    private sealed record Prepared(int Size, int Count, nint Glyphs, nint Recs, Image Atlas);
}
