/*
 * Exercises UiRepaint with plain lists of graphics, without a window or a painter. Each frame is
 * given as tuples of graphic, key and bounds in drawing order, and UiRepaint compares it with the
 * frame before to find the regions to draw again. Settled supplies the first frame, Frame the
 * later ones, and Covers asks whether a region contains a given rectangle.
 */
using Singletrack.Engine.UI;
using Singletrack.Ui;

namespace Singletrack.Tests.Ui;

/// <summary>Which rectangles of the UI layer are drawn again after a frame's changes.</summary>
public sealed class UiRepaintTests
{
    /// <summary>
    /// These serve only as identities: their own colours and positions are not set, because key and
    /// bounds are passed in beside them.
    /// </summary>
    private static readonly Image A = new();
    private static readonly Image B = new();
    private static readonly Image C = new();

    /// <summary>
    /// A first frame spoils the whole window, so tests start from here to see only what their own
    /// second frame spoils.
    /// </summary>
    private static UiRepaint Settled(params (Graphic G, int Key, UiRect Bounds)[] frame)
    {
        var repaint = new UiRepaint();
        Frame(repaint, frame);
        return repaint;
    }

    /// <summary>
    /// One frame is Begin, then an Add for each graphic in drawing order, then Finish with the
    /// window size. The regions are read after Finish.
    /// </summary>
    private static void Frame(UiRepaint repaint, params (Graphic G, int Key, UiRect Bounds)[] frame)
    {
        repaint.Begin();
        foreach (var (g, key, bounds) in frame)
            repaint.Add(g, key, bounds);
        repaint.Finish(1280, 720);
    }

    /// <summary>
    /// True only when a single region holds the whole rectangle. Two regions that cover it together
    /// do not count, while a region larger than asked does.
    /// </summary>
    private static bool Covers(UiRepaint repaint, UiRect r)
    {
        foreach (var region in repaint.Regions)
        {
            if (region.X <= r.X && region.Y <= r.Y && region.XMax >= r.XMax && region.YMax >= r.YMax)
                return true;
        }

        return false;
    }

    [Fact]
    public void The_first_frame_draws_the_whole_window_and_an_unchanged_one_draws_nothing()
    {
        var repaint = Settled((A, 1, new UiRect(10, 10, 50, 50)));
        Assert.Equal(new UiRect(0, 0, 1280, 720), Assert.Single(repaint.Regions.ToArray()));

        Frame(repaint, (A, 1, new UiRect(10, 10, 50, 50)));
        Assert.Equal(0, repaint.RegionCount);
    }

    [Fact]
    public void A_moved_graphic_spoils_where_it_was_and_where_it_is_and_nothing_else()
    {
        var repaint = Settled((A, 1, new UiRect(10, 10, 50, 50)), (B, 2, new UiRect(600, 300, 80, 40)));
        // B moves from x = 600 to 900.5. The fraction checks that a region reaches outwards to
        // include a partly covered pixel column.
        Frame(repaint, (A, 1, new UiRect(10, 10, 50, 50)), (B, 2, new UiRect(900.5f, 300, 80, 40)));
        Assert.Equal(2, repaint.RegionCount);
        Assert.True(Covers(repaint, new UiRect(600, 300, 80, 40)));
        Assert.True(Covers(repaint, new UiRect(900.5f, 300, 80, 40)));
        // A is far from both places and unchanged, so no region may grow to hold it.
        Assert.False(Covers(repaint, new UiRect(10, 10, 50, 50)));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("gone")]
    [InlineData("new")]
    [InlineData("order")]
    public void Any_change_to_the_list_spoils_where_the_two_graphics_overlap(string change)
    {
        var a = (A, 1, new UiRect(100, 100, 40, 40));
        // A spans x 100 to 140 and B 120 to 160, so they overlap from 120 to 140: the 20 by 40
        // rectangle checked at the end.
        var b = (B, 2, new UiRect(120, 100, 40, 40));
        var repaint = Settled(a, b);
        switch (change)
        {
            case "key":
                // Same graphic and same bounds; only the key differs, which stands for a changed
                // look.
                Frame(repaint, a, (B, 3, new UiRect(120, 100, 40, 40)));
                break;
            case "gone":
                Frame(repaint, a);
                break;
            case "new":
                Frame(repaint, a, b, (C, 4, new UiRect(110, 100, 40, 40)));
                break;
            default:
                // Graphics, keys and bounds are all the same, but the one on top has changed, and
                // that shows only where they overlap.
                Frame(repaint, b, a);
                break;
        }

        Assert.True(Covers(repaint, new UiRect(120, 100, 20, 40)));
    }

    [Fact]
    public void Scattered_changes_merge_into_a_few_rectangles_that_still_cover_them_all()
    {
        var graphics = Enumerable.Range(0, 20).Select(_ => new Image()).ToArray();
        // Spread over the window: x runs from 0 to 1140 and y cycles through 0, 140, 280, 420 and
        // 560. The second list differs only in its key, so all 20 graphics are spoiled where they
        // stand.
        var before = graphics.Select((g, i) => ((Graphic)g, 1, new UiRect(i * 60, (i % 5) * 140, 20, 20))).ToArray();
        var after = graphics.Select((g, i) => ((Graphic)g, 2, new UiRect(i * 60, (i % 5) * 140, 20, 20))).ToArray();
        var repaint = Settled(before);
        Frame(repaint, after);
        // There are more changes than regions may be kept, so some must be merged, and the loop
        // below checks that merging lost none of them.
        Assert.InRange(repaint.RegionCount, 1, UiRepaint.MostRegions);
        foreach (var (_, _, bounds) in after)
            Assert.True(Covers(repaint, bounds), $"{bounds} left out");
    }
}
