using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>A tinted rectangle, rounded panel, circle, ring, built-in icon or texture rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>A texture rectangle drawn tinted with the colour; when set it replaces the shape.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The icon for <see cref="ImageShape.Icon"/>.</summary>
    public UiIcon Icon { get; set; }

    /// <summary>Corner radius of a rounded panel, canvas units.</summary>
    public float CornerRadius { get; set; } = 16f;

    /// <summary>Ring width, or an icon's stroke width, canvas units.</summary>
    public float Thickness { get; set; } = 8f;

    /// <summary>Colour at the top edge for a vertical gradient; the plain colour is the bottom edge.</summary>
    public Color? GradientTop { get; set; }

    /// <summary>Border width in canvas units; 0 draws no border.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>A soft drop shadow below the shape, for panels over the 3D view.</summary>
    public bool Shadow { get; set; }

    /// <summary>Share of the rectangle drawn, 0..1, filling from <see cref="FillFrom"/> (bars, meters).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public FillOrigin FillFrom { get; set; } = FillOrigin.Left;

    /// <summary>Keeps a texture's or icon's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    protected override void AddToPictureKey(ref HashCode hash)
    {
        hash.Add(Shape);
        hash.Add(Icon);
        hash.Add(CornerRadius);
        hash.Add(Thickness);
        hash.Add(GradientTop);
        hash.Add(OutlineWidth);
        hash.Add(OutlineColor);
        hash.Add(Shadow);
        hash.Add(fillAmount);
        hash.Add(FillFrom);
        hash.Add(PreserveAspect);
        if (Sprite is { } sprite)
        {
            // The texture by identity: its pixels change only with its version.
            hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(sprite.Texture));
            hash.Add(sprite.Texture.Version);
            hash.Add(sprite.Source);
        }
    }
}
