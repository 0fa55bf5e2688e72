using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>Something a canvas draws: an image or a text label.</summary>
/// <remarks>
/// The drawn colour is <see cref="Color"/> times the control tint (a button's highlight) times the
/// alpha of every <see cref="CanvasGroup"/> above. The layout fills the screen values before each draw.
/// </remarks>
public abstract class Graphic : Component
{
    /// <summary>The element's own colour and alpha; game code tints with this.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A switched-off graphic is neither drawn nor hit.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The graphic catches pointers (and so blocks controls below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplier set by the control that uses this graphic for its state colours.</summary>
    public Color TintMultiplier { get; set; } = Color.White;

    /// <summary>What the painter draws with, from the last layout.</summary>
    public Color DrawColor { get; internal set; }

    /// <summary>Alpha the element inherits from canvas groups and its control tint, without its own colour's.</summary>
    public float InheritedAlpha { get; internal set; } = 1f;

    /// <summary>Window-pixel rectangle, Y down, from the last layout.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Window pixels per canvas unit here, from the last layout.</summary>
    public float PixelScale { get; internal set; } = 1f;

    /// <summary>Z rotation of the object in degrees (clockwise on screen), from the last layout.</summary>
    public float ScreenRotation { get; internal set; }

    /// <summary>The element's rectangle before scale, in canvas units, from the last layout.</summary>
    public UiRect LayoutRect { get; internal set; }

    /// <summary>A mask above clips the graphic to <see cref="ClipRect"/> (window pixels), from the last layout.</summary>
    public bool Clipped { get; internal set; }

    public UiRect ClipRect { get; internal set; }

    internal bool HitEnabled { get; set; }

    /// <summary>
    /// A hash of everything that shapes the graphic's picture, from the last layout: where it falls, its
    /// colours after tints and fades, its clip, and what the element itself draws. The window draws a
    /// graphic again only when its key changes, so whatever the painter reads must go into the key.
    /// </summary>
    public int PictureKey()
    {
        var hash = default(HashCode);
        hash.Add(DrawColor);
        hash.Add(InheritedAlpha);
        hash.Add(ScreenRect);
        hash.Add(PixelScale);
        hash.Add(ScreenRotation);
        hash.Add(Clipped);
        if (Clipped)
            hash.Add(ClipRect);
        AddToPictureKey(ref hash);
        return hash.ToHashCode();
    }

    /// <summary>Adds what this kind of graphic draws from its own settings.</summary>
    protected abstract void AddToPictureKey(ref HashCode hash);

    public RectTransform? RectTransform => GetComponent<RectTransform>();
}
