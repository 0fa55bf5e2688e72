using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle: anchors (fractions of the parent, 0..1), a pivot
/// (fraction of the element's own size), the pivot's offset from the anchors and the size beyond the
/// anchors' span. Canvas units, Y up, (0, 0) at the parent's lower-left corner.
/// </summary>
/// <remarks>
/// The object's <see cref="Transform.LocalScale"/> (X, Y) scales the element and its children about the
/// pivot, and its Z rotation turns the element's own drawing (not its children or its hit area). The
/// canvas computes <see cref="CanvasRect"/> and <see cref="ScreenRect"/> before each hit test and draw.
/// </remarks>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchors' span (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + (SizeDelta * Pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + (SizeDelta * Pivot);
        }
    }

    /// <summary>The element's rectangle in its canvas, in canvas units with Y up (after scaling).</summary>
    public UiRect CanvasRect { get; internal set; }

    /// <summary>The element's rectangle in window pixels, Y down (after scaling).</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Window pixels per canvas unit at this element, the canvas scale times the objects' scale.</summary>
    public float PixelScale { get; internal set; } = 1f;

    /// <summary>Size in canvas units before the objects' scale: what the anchors and size delta give.</summary>
    public Vector2 LayoutSize { get; internal set; }

    /// <summary>The frame of the last layout that reached this element; older means it was not laid out.</summary>
    public long LayoutFrame { get; internal set; } = -1;

    /// <summary>Anchors the element at one point of its parent with a plain size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by the given margins (canvas units).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Where the element's rectangle falls inside a parent rectangle, before scaling.</summary>
    internal UiRect Resolve(UiRect parent)
    {
        var x0 = parent.X + (parent.Width * AnchorMin.X);
        var x1 = parent.X + (parent.Width * AnchorMax.X);
        var y0 = parent.Y + (parent.Height * AnchorMin.Y);
        var y1 = parent.Y + (parent.Height * AnchorMax.Y);
        var w = x1 - x0 + SizeDelta.X;
        var h = y1 - y0 + SizeDelta.Y;
        var px = x0 + ((x1 - x0) * Pivot.X) + AnchoredPosition.X;
        var py = y0 + ((y1 - y0) * Pivot.Y) + AnchoredPosition.Y;
        return new UiRect(px - (w * Pivot.X), py - (h * Pivot.Y), w, h);
    }
}
