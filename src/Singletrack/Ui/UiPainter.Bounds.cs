using Singletrack.Engine.UI;
using Image = Singletrack.Engine.UI.Image;

namespace Singletrack.Ui;

internal sealed partial class UiPainter
{
    /// <summary>True when an opaque graphic covers the whole window this frame: nothing under the UI shows.</summary>
    public bool CoversWindow { get; private set; }

    // A full-screen backdrop: a plain square-cornered fill, fully opaque at both ends of any gradient.
    private static bool HidesWindow(Graphic g, int width, int height)
    {
        if (g is not Image { Shape: ImageShape.Rectangle, Sprite: null, FillAmount: >= 0.999f } img || img.ScreenRotation != 0f || g.Clipped)
            return false;
        if (g.DrawColor.A < 0.999f || (img.GradientTop is { } top && top.A < 0.999f))
            return false;
        var r = g.ScreenRect;
        return r.X <= 0f && r.Y <= 0f && r.XMax >= width && r.YMax >= height;
    }

    /// <summary>
    /// Window pixels a graphic can touch: an image's rectangle turned by its rotation and grown by what
    /// shadows and outlines reach, a label's text runs as placed (they may run past the label's box), and
    /// a focus ring around the selection.
    /// </summary>
    private UiRect BoundsOf(Graphic g)
    {
        var margin = CoverMargin * g.PixelScale;
        var bounds = g is Label label ? TextBounds(label) : Grow(g.ScreenRect, margin + TurnGrowth(g.ScreenRect, g.ScreenRotation));
        if (g == focus)
            bounds = UiRepaint.Union(bounds, Grow(g.ScreenRect, margin));
        return bounds;
    }

    // Any turn stays inside the circle through the corners.
    private static float TurnGrowth(UiRect r, float rotationDegrees)
    {
        if (rotationDegrees == 0f)
            return 0f;
        var half = MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height)) * 0.5f;
        return half - (MathF.Min(r.Width, r.Height) * 0.5f);
    }

    private static UiRect TextBounds(Label label)
    {
        var rect = label.ScreenRect;
        var scale = label.PixelScale;
        var pieces = label.Pieces;
        var shadow = label.ShadowColor.HasValue ? label.ShadowOffset * scale : System.Numerics.Vector2.Zero;
        var any = false;
        var bounds = new UiRect(rect.X, rect.Y, 0f, 0f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (p.Length == 0)
                continue;
            var px = p.Size * scale;
            var run = new UiRect(MathF.Round(rect.X + (p.X * scale)), MathF.Round(rect.Y + (p.Top * scale)), p.Width * scale, px * 1.25f);

            // Glyphs reach past their advance, and the shadow lies beside the run.
            run = Grow(run, (px * 0.25f) + 2f);
            run = UiRepaint.Union(run, run with { X = run.X + shadow.X, Y = run.Y + shadow.Y });
            bounds = any ? UiRepaint.Union(bounds, run) : run;
            any = true;
        }

        return bounds;
    }

    private static UiRect Grow(UiRect r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));
}
