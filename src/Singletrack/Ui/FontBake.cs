using Raylib_cs;

namespace Singletrack.Ui;

/// <summary>
/// The UI fonts' glyphs drawn ahead, in memory only: each size of each weight is rasterised into an
/// atlas image on a worker thread while the window opens and the first scene builds, so the window's
/// thread only has to upload them. A size nobody started is rasterised by whoever asks for it first.
/// </summary>
/// <remarks>
/// Only memory work runs on the workers (reading the font file, drawing glyphs, packing the atlas): GL
/// calls stay on the window's thread, in <see cref="BakedAtlas.Upload"/>. Each atlas is taken once; a
/// later <see cref="FontLibrary"/> rasterises its own.
/// </remarks>
internal static class FontBake
{
    private static readonly Lazy<BakedAtlas?>?[] Atlases = new Lazy<BakedAtlas?>?[FontLibrary.Sizes.Length * 2];
    private static readonly Lock Gate = new();

    /// <summary>Starts rasterising every size of both weights of the system's UI font on worker threads.</summary>
    public static void Start()
    {
        if (FontLibrary.FindFaces() is not { } faces)
            return;
        var regular = new Lazy<byte[]?>(() => Read(faces.Regular), LazyThreadSafetyMode.ExecutionAndPublication);
        var bold = faces.Bold == faces.Regular ? regular : new Lazy<byte[]?>(() => Read(faces.Bold), LazyThreadSafetyMode.ExecutionAndPublication);

        // The largest sizes take longest: they go first so the last to finish is not a big one started late.
        for (var i = FontLibrary.Sizes.Length - 1; i >= 0; i--)
        {
            foreach (var boldWeight in (ReadOnlySpan<bool>)[false, true])
            {
                var size = FontLibrary.Sizes[i];
                var file = boldWeight ? bold : regular;
                var atlas = new Lazy<BakedAtlas?>(() => file.Value is { } data ? BakedAtlas.Rasterise(data, size, FontLibrary.Codepoints) : null, LazyThreadSafetyMode.ExecutionAndPublication);
                lock (Gate)
                    Atlases[Slot(i, boldWeight)] = atlas;
                ThreadPool.QueueUserWorkItem(static a =>
                {
                    try
                    {
                        _ = a.Value;
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        // The lazy value keeps the failure; the window's thread then loads that size itself.
                    }
                }, atlas, preferLocal: false);
            }
        }
    }

    /// <summary>
    /// The atlas for that size index and weight, waiting for its worker if it is still drawing; null when
    /// none was started, it was taken already, or it failed.
    /// </summary>
    public static BakedAtlas? Take(int sizeIndex, bool boldWeight)
    {
        Lazy<BakedAtlas?>? atlas;
        lock (Gate)
        {
            atlas = Atlases[Slot(sizeIndex, boldWeight)];
            Atlases[Slot(sizeIndex, boldWeight)] = null;
        }

        try
        {
            return atlas?.Value;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static int Slot(int sizeIndex, bool boldWeight) => (sizeIndex * 2) + (boldWeight ? 1 : 0);

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
