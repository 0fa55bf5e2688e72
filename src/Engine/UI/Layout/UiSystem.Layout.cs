/*
 * Turns the registered canvases into screen rectangles and a draw list in two passes. Layout first
 * runs LayOut from each active top-level canvas, which fills rectangles parent before child and
 * collects enabled canvases, nested ones included, in ordered. After SortCanvases, Gather walks
 * each collected canvas in drawing order and appends its graphics with their fade, hit and clip
 * state. The order matters: sorting needs the indices and root flags from LayOut, and masks clip
 * with the ScreenRect it wrote.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

public sealed partial class UiSystem
{
    // Everything a window could show: the clip of graphics under no mask.
    private static readonly UiRect NoClip = new(-1e9f, -1e9f, 2e9f, 2e9f);

    private long layoutFrame;

    /// <summary>Lays out every active canvas for a window size and rebuilds the draw list.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Layout(Vector2 screenSize, long frame)
    {
        ScreenSize = screenSize;
        layoutFrame = frame;
        ordered.Clear();
        var index = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsDestroyed || c.SceneObject == null || c.SceneObject.IsDestroyed)
                continue;
            // A nested canvas is reached through the walk of the canvas above it; starting here
            // too would list it twice.
            if (c.SceneObject.Transform.Parent != null && FindParentCanvas(c.SceneObject.Transform.Parent) != null)
                continue;
            if (!c.SceneObject.ActiveInHierarchy)
                continue;
            var scale = CanvasScale(c.ReferenceResolution, screenSize) * c.ScaleMultiplier;
            var size = screenSize / scale;
            c.IsRoot = true;
            c.ScaleFactor = scale;
            c.Size = size;
            var root = new UiRect(0, 0, size.X, size.Y);
            var map = new UiMapping(Vector2.Zero, new Vector2(scale), screenSize.Y, scale);
            LayOut(c.SceneObject, root, map, c, true, ref index);
        }

        SortCanvases();
        drawList.Clear();
        for (var i = 0; i < ordered.Count; i++)
        {
            var c = ordered[i];
            c.DrawStart = drawList.Count;
            var (alpha, raycasts) = c.IsRoot ? (1f, true) : GroupsAbove(c.SceneObject);
            Gather(c.SceneObject, c, alpha, raycasts, true, NoClip);
            c.DrawCount = drawList.Count - c.DrawStart;
        }
    }

    /// <summary>Scale that fits the reference resolution in the window (pixels per canvas unit).</summary>
    public static float CanvasScale(Vector2 reference, Vector2 screen)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
            return 1f;
        // The smaller ratio keeps the whole reference visible: 1920 x 1080 in a 1600 x 1200 window
        // gives min(0.833, 1.111) = 0.833, and so a canvas of 1920 x 1440 units when the
        // multiplier is 1.
        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    /// <summary>
    /// Recurses depth first, handing each child this object's unscaled rectangle and the combined
    /// map. An object without a rect transform passes its parent's rectangle on. Only ActiveSelf is
    /// tested on the way down, as the root was already checked with ActiveInHierarchy.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LayOut(SceneObject obj, UiRect parentRect, UiMapping parentMap, Canvas canvas, bool isCanvasRoot, ref int index)
    {
        var parts = UiParts.Of(obj);
        var rt = parts.Rect;
        var rect = isCanvasRoot ? parentRect : rt != null ? rt.Resolve(parentRect) : parentRect;
        var own = parts.Canvas;
        if (own != null && !isCanvasRoot)
        {
            own.IsRoot = false;
            own.ScaleFactor = canvas.ScaleFactor;
            own.Size = rect.Size;
            canvas = own;
        }

        // Numbered before the children, so with equal sorting orders an outer canvas draws below
        // those nested in it. A disabled canvas is left out, yet its children are still laid out.
        if (own != null && own.Enabled)
        {
            own.LayoutIndex = index++;
            ordered.Add(own);
        }

        // Scale applies about the pivot to the element and everything below it.
        var s = obj.Transform.LocalScale;
        var pivot = rt != null ? new Vector2(rect.X + (rect.Width * rt.Pivot.X), rect.Y + (rect.Height * rt.Pivot.Y)) : rect.Center;
        var map = s.X == 1f && s.Y == 1f ? parentMap : parentMap.ScaledAbout(pivot, new Vector2(s.X, s.Y));
        if (rt != null)
        {
            rt.LayoutSize = rect.Size;
            rt.CanvasRect = map.ToCanvas(rect);
            rt.ScreenRect = map.ToScreen(rect);
            rt.PixelScale = map.Scale.X;
            rt.LayoutFrame = layoutFrame;
        }

        if (parts.HasGraphic)
            SetGraphics(obj, rect, map);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed)
                LayOut(child, rect, map, canvas, false, ref index);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SetGraphics(SceneObject obj, UiRect rect, UiMapping map)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g)
                continue;
            g.LayoutRect = rect;
            g.ScreenRect = map.ToScreen(rect);
            g.PixelScale = map.Scale.X;
            // Negated because a turn reverses its sense once Y runs down.
            g.ScreenRotation = obj.Transform.LocalRotation == Quaternion.Identity ? 0f : -obj.Transform.LocalEulerAngles.Z;
            // Labels break lines at the unscaled size, so scaling an element does not rewrap its
            // text.
            if (g is Label label)
                label.EnsureLayout(TextMeasurer, rect.Size);
        }
    }

    /// <summary>
    /// Appends an object's own graphics before its children's, so children draw on top. Alpha, hit
    /// and clip state are passed by value, so a group or mask affects its own object and those
    /// below it but not its siblings.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather(SceneObject obj, Canvas canvas, float alpha, bool raycasts, bool isCanvasRoot, UiRect clip)
    {
        var parts = UiParts.Of(obj);
        // A nested canvas stops the walk even when disabled: an enabled one gets its own turn from
        // ordered, and a disabled one keeps its graphics off the draw list.
        if (!isCanvasRoot && parts.Canvas != null)
            return;
        if (parts.Mask is { Enabled: true } && parts.Rect is { } maskRect)
            clip = Intersect(clip, maskRect.ScreenRect);
        var group = parts.Group;
        if (group != null)
        {
            alpha *= group.Alpha;
            raycasts &= group.BlocksRaycasts;
        }

        var comps = parts.HasGraphic ? obj.Components : [];
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || g.IsDestroyed || !g.Enabled)
                continue;
            var tint = Clamp01(g.TintMultiplier);
            var c = g.Color * tint;
            g.DrawColor = c with { A = c.A * alpha };
            // Leaves out the graphic's own colour: a tint alpha of 0.5 under a group at 0.5 gives
            // 0.25.
            g.InheritedAlpha = tint.A * alpha;
            g.HitEnabled = raycasts && g.RaycastTarget;
            g.Clipped = clip != NoClip;
            g.ClipRect = clip;
            drawList.Add(g);
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed)
                Gather(child, canvas, alpha, raycasts, false, clip);
        }
    }

    private static UiRect Intersect(UiRect a, UiRect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        // Disjoint rectangles collapse to zero size instead of a negative one: spans 0..10 and
        // 20..30 give x1 - x0 = -10, so width 0.
        return new UiRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    // A canvas inside another one still fades and blocks with the groups above it.
    private static (float Alpha, bool Raycasts) GroupsAbove(SceneObject obj)
    {
        var alpha = 1f;
        var raycasts = true;
        // Starts at the parent, since Gather applies the object's own group.
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } g)
            {
                alpha *= g.Alpha;
                raycasts &= g.BlocksRaycasts;
            }
        }

        return (alpha, raycasts);
    }

    private static Color Clamp01(Color c) => new(Math.Min(c.R, 1f), Math.Min(c.G, 1f), Math.Min(c.B, 1f), Math.Min(c.A, 1f));

    /// <summary>
    /// Tests t itself first, so the caller passes the parent of the canvas in question.
    /// </summary>
    private static Canvas? FindParentCanvas(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var c = p.SceneObject.GetComponent<Canvas>();
            if (c != null)
                return c;
        }

        return null;
    }
}
