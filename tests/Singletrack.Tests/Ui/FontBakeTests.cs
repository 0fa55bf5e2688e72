/*
 * Loads one bold face twice, once through Raylib and once through BakedAtlas, and compares
 * metrics, glyphs and pixels. It then checks that FontBake gives each baked size away once and
 * that FontLibrary still loads without it. The window comes first because textures need its
 * graphics context; only the rasterising runs on a worker.
 */
using Raylib_cs;
using Singletrack.Ui;

namespace Singletrack.Tests.Ui;

/// <summary>Fonts rasterised ahead on workers draw exactly as fonts Raylib loads from the file itself.</summary>
[Collection(Singletrack.Tests.Rendering.WindowCollection.Name)]
public sealed unsafe class FontBakeTests
{
    [DisplayFact]
    public void A_baked_atlas_matches_the_font_loaded_from_its_file_and_is_handed_out_once()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 240, "Singletrack font bake");
        try
        {
            var faces = FontLibrary.FindFaces();
            Assert.NotNull(faces);
            var codepoints = FontLibrary.Codepoints;
            var size = FontLibrary.Sizes[2];
            var loaded = Raylib.LoadFontEx(faces.Value.Bold, size, codepoints, codepoints.Length);
            // Blocking instead of awaiting keeps the rest of the test on the thread that opened
            // the window, where the upload has to happen.
            var baked = Task.Run(() => BakedAtlas.Rasterise(File.ReadAllBytes(faces.Value.Bold), size, codepoints)).GetAwaiter().GetResult();
            Assert.NotNull(baked);
            var font = baked.Upload();
            try
            {
                Assert.True(Raylib.IsFontValid(font));
                Assert.Equal((loaded.BaseSize, loaded.GlyphCount, loaded.GlyphPadding), (font.BaseSize, font.GlyphCount, font.GlyphPadding));
                Assert.Equal((loaded.Texture.Width, loaded.Texture.Height), (font.Texture.Width, font.Texture.Height));
                // Recs and Glyphs are raw pointers without bounds checks; the equal glyph counts
                // checked above keep the index inside both.
                for (var i = 0; i < font.GlyphCount; i++)
                {
                    Assert.Equal(loaded.Recs[i], font.Recs[i]);
                    // Fields are compared one by one because a glyph also holds an image whose
                    // data pointer differs between the two fonts.
                    Assert.Equal((loaded.Glyphs[i].Value, loaded.Glyphs[i].OffsetX, loaded.Glyphs[i].OffsetY, loaded.Glyphs[i].AdvanceX), (font.Glyphs[i].Value, font.Glyphs[i].OffsetX, font.Glyphs[i].OffsetY, font.Glyphs[i].AdvanceX));
                }

                Assert.True(SamePixels(loaded.Texture, font.Texture));
            }
            finally
            {
                Raylib.UnloadFont(loaded);
                Raylib.UnloadFont(font);
            }

            // Each baked size goes to the first library that asks; the next one rasterises its own.
            FontBake.Start();
            Assert.NotNull(FontBake.Take(0, boldWeight: false));
            // The same size and weight again gives null, which tells the caller to rasterise for
            // itself.
            Assert.Null(FontBake.Take(0, boldWeight: false));
            // The regular face at Sizes[0] is already taken, so LoadAll has to make that one
            // itself.
            using var fonts = new FontLibrary();
            fonts.LoadAll();
            Assert.True(Raylib.IsFontValid(fonts.Get(FontLibrary.Sizes[0], false)));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Reads both textures back from the GPU, so the upload is compared along with the rasterising.
    /// </summary>
    private static bool SamePixels(Texture2D a, Texture2D b)
    {
        var x = Raylib.LoadImageFromTexture(a);
        var y = Raylib.LoadImageFromTexture(b);
        try
        {
            var bytes = Raylib.GetPixelDataSize(x.Width, x.Height, x.Format);
            // The format is compared before the spans are built, and the caller has checked that
            // the sizes match, so the byte count taken from x also fits y.
            return x.Format == y.Format && new ReadOnlySpan<byte>(x.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(y.Data, bytes));
        }
        finally
        {
            Raylib.UnloadImage(x);
            Raylib.UnloadImage(y);
        }
    }
}
