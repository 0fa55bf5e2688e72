using System.Runtime.CompilerServices;

namespace Singletrack.Engine.UI;

/// <summary>The layout's components of one object, found in one pass over its component list.</summary>
/// <remarks>
/// Each field is the first live component of its type, as <see cref="SceneObject.GetComponent{T}"/> would
/// return it; the layout reads an object's parts many times a frame, and one walk with exact-type tests
/// costs far less than a generic lookup per part.
/// </remarks>
internal readonly struct UiParts
{
    public readonly RectTransform? Rect;
    public readonly Canvas? Canvas;
    public readonly RectMask? Mask;
    public readonly CanvasGroup? Group;
    /// <summary>Some graphic is attached, live or not (the layout still fills a destroyed one's rectangles).</summary>
    public readonly bool HasGraphic;

    private UiParts(RectTransform? rect, Canvas? canvas, RectMask? mask, CanvasGroup? group, bool hasGraphic)
    {
        Rect = rect;
        Canvas = canvas;
        Mask = mask;
        Group = group;
        HasGraphic = hasGraphic;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static UiParts Of(SceneObject obj)
    {
        RectTransform? rect = null;
        Canvas? canvas = null;
        RectMask? mask = null;
        CanvasGroup? group = null;
        var hasGraphic = false;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic)
                hasGraphic = true;
            if (c.IsDestroyed)
                continue;
            switch (c)
            {
                case RectTransform r:
                    rect ??= r;
                    break;
                case Canvas k:
                    canvas ??= k;
                    break;
                case RectMask m:
                    mask ??= m;
                    break;
                case CanvasGroup g:
                    group ??= g;
                    break;
            }
        }

        return new UiParts(rect, canvas, mask, group, hasGraphic);
    }
}
