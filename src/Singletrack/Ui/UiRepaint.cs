using Singletrack.Engine.UI;

namespace Singletrack.Ui;

/// <summary>
/// What the UI drew last frame and what it draws now, graphic by graphic in drawing order, and from the
/// two the few window rectangles whose picture changed: only those are cleared and drawn again.
/// </summary>
/// <remarks>
/// A graphic is the same as last frame when it keeps its place in the drawing order against the others,
/// its picture key (<see cref="Graphic.PictureKey"/>) and its bounds. Every other one spoils its old and
/// its new bounds, and one that comes or goes its own. Nearby spoiled rectangles merge, and past a handful
/// they merge into one.
/// </remarks>
internal sealed class UiRepaint
{
    /// <summary>Spoiled rectangles kept apart at most; each costs one more pass over the graphics.</summary>
    public const int MostRegions = 6;

    private readonly UiRect[] regions = new UiRect[MostRegions];
    private Entry[] last = new Entry[64];
    private Entry[] now = new Entry[64];
    private readonly Dictionary<Graphic, int> index = new(ReferenceEqualityComparer.Instance);
    private bool[] matched = new bool[64];
    private int lastCount;
    private int nowCount;
    private bool everything = true;

    /// <summary>The graphics drawn this frame, bottom first.</summary>
    public int Count => nowCount;

    /// <summary>Rectangles (window pixels, whole) to clear and draw again this frame.</summary>
    public ReadOnlySpan<UiRect> Regions => regions.AsSpan(0, RegionCount);

    public int RegionCount { get; private set; }

    public Graphic GraphicAt(int i) => now[i].Graphic;

    public UiRect BoundsAt(int i) => now[i].Bounds;

    /// <summary>The next frame draws the whole window again (the layer was lost or resized).</summary>
    public void Invalidate() => everything = true;

    /// <summary>Starts this frame's list; the last frame's stays for the comparison.</summary>
    public void Begin()
    {
        // The oldest list lets go of its graphics, so a closed scene's are not kept alive.
        Array.Clear(last, 0, lastCount);
        (last, now) = (now, last);
        lastCount = nowCount;
        nowCount = 0;
    }

    public void Add(Graphic g, int key, UiRect bounds)
    {
        if (nowCount == now.Length)
            Array.Resize(ref now, now.Length * 2);
        now[nowCount++] = new Entry(g, key, bounds);
    }

    /// <summary>Compares the two frames and gathers what must be drawn again in a window of that size.</summary>
    public void Finish(int width, int height)
    {
        RegionCount = 0;
        var screen = new UiRect(0, 0, width, height);
        if (everything)
        {
            everything = false;
            regions[RegionCount++] = screen;
            return;
        }

        // Each graphic is matched with itself in the last frame's list, wherever it stood, so one that comes
        // or goes spoils only its own bounds. One that moved below a graphic that was under it spoils its bounds.
        index.Clear();
        for (var i = 0; i < lastCount; i++)
            index[last[i].Graphic] = i;
        if (matched.Length < lastCount)
            matched = new bool[last.Length];
        Array.Clear(matched, 0, lastCount);
        var highest = -1;
        for (var j = 0; j < nowCount; j++)
        {
            if (!index.TryGetValue(now[j].Graphic, out var i) || matched[i])
            {
                Spoil(now[j].Bounds, screen);
                continue;
            }

            matched[i] = true;
            if (i < highest || !last[i].Same(now[j]))
            {
                Spoil(last[i].Bounds, screen);
                Spoil(now[j].Bounds, screen);
            }

            highest = Math.Max(highest, i);
        }

        for (var i = 0; i < lastCount; i++)
        {
            if (!matched[i])
                Spoil(last[i].Bounds, screen);
        }
    }

    private void Spoil(UiRect r, UiRect screen)
    {
        r = Whole(Intersect(r, screen));
        if (r.Width <= 0f || r.Height <= 0f)
            return;

        // Merge with any rectangle it touches, and again while the grown one touches more.
        for (var i = 0; i < RegionCount; i++)
        {
            if (!Touch(regions[i], r))
                continue;
            r = Union(regions[i], r);
            regions[i] = regions[--RegionCount];
            i = -1;
        }

        if (RegionCount == MostRegions)
        {
            for (var i = 1; i < RegionCount; i++)
                regions[0] = Union(regions[0], regions[i]);
            r = Union(regions[0], r);
            RegionCount = 0;
        }

        regions[RegionCount++] = r;
    }

    private static bool Touch(UiRect a, UiRect b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;

    internal static UiRect Union(UiRect a, UiRect b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new UiRect(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    internal static UiRect Intersect(UiRect a, UiRect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        return new UiRect(x0, y0, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x0), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y0));
    }

    // Scissors and clears work in whole pixels: round outwards so nothing drawn falls between two.
    private static UiRect Whole(UiRect r)
    {
        var x0 = MathF.Floor(r.X);
        var y0 = MathF.Floor(r.Y);
        return new UiRect(x0, y0, MathF.Ceiling(r.XMax) - x0, MathF.Ceiling(r.YMax) - y0);
    }

    private readonly record struct Entry(Graphic Graphic, int Key, UiRect Bounds)
    {
        public bool Same(in Entry other) => ReferenceEquals(Graphic, other.Graphic) && Key == other.Key && Bounds == other.Bounds;
    }
}
