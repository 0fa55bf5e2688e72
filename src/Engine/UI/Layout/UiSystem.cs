using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>
/// The runtime's UI: its canvases, its controls, the text measurer, and the layout that turns rect
/// transforms into screen rectangles and a draw list in drawing order (canvases by sorting order, then
/// hierarchy; elements in hierarchy order within a canvas). Hit tests walk the same list backwards.
/// </summary>
/// <remarks>
/// One per runtime (a service); canvases and controls register themselves as their objects come and go.
/// Layout runs before the event system handles pointers and again before drawing; it allocates nothing
/// once its lists have grown. Game thread only.
/// </remarks>
public sealed partial class UiSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> ordered = [];
    private readonly List<Graphic> drawList = [];
    private readonly List<Selectable> selectables = [];

    /// <summary>Measures text for label layout; the window replaces the headless approximation.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Every graphic to draw this frame, bottom first, from the last layout.</summary>
    public IReadOnlyList<Graphic> DrawList => drawList;

    /// <summary>Active, enabled canvases in drawing order, from the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => ordered;

    /// <summary>Active, enabled controls, in the order they were switched on.</summary>
    public IReadOnlyList<Selectable> Selectables => selectables;

    /// <summary>The active scene's event system, if it has one.</summary>
    public EventSystem? EventSystem { get; internal set; }

    /// <summary>
    /// Nothing reads the layout between pointers and moves of the selection (a run without a window): the
    /// event system then lays out only for those. Off by default, so the screen rectangles follow every frame.
    /// </summary>
    public bool LayoutOnDemand { get; set; }

    /// <summary>Window size of the last layout, pixels.</summary>
    public Vector2 ScreenSize { get; private set; }


    /// <summary>The top-most graphic that catches pointers at a window position (pixels, Y down).</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var g = drawList[i];
            if (g.HitEnabled && g.ScreenRect.Contains(screen) && (!g.Clipped || g.ClipRect.Contains(screen)) && (g is not Image { Shape: ImageShape.Circle or ImageShape.Ring } || InPill(g.ScreenRect, screen)))
                return g;
        }

        return null;
    }

    // Round controls (the sticks, the HUD buttons) take only touches inside their circle, or pill.
    private static bool InPill(UiRect r, Vector2 p)
    {
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;

        // On a square the two ends meet, and rounding at a scaled window size can put them an ulp apart
        // in the wrong order, so clamp without demanding min <= max.
        var cx = MathF.Max(r.X + radius, MathF.Min(p.X, r.XMax - radius));
        var cy = MathF.Max(r.Y + radius, MathF.Min(p.Y, r.YMax - radius));
        var dx = p.X - cx;
        var dy = p.Y - cy;
        return (dx * dx) + (dy * dy) <= radius * radius;
    }

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c))
            canvases.Add(c);
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        ordered.Remove(c);
    }

    internal void AddSelectable(Selectable s)
    {
        if (!selectables.Contains(s))
            selectables.Add(s);
    }

    internal void RemoveSelectable(Selectable s) => selectables.Remove(s);
}
