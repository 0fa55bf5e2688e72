namespace Singletrack.Engine.UI;

/// <summary>How an <see cref="Image"/> fills its rectangle when it has no texture.</summary>
public enum ImageShape
{
    /// <summary>A solid rectangle.</summary>
    Rectangle,

    /// <summary>A rectangle with rounded corners of <see cref="Image.CornerRadius"/>.</summary>
    Rounded,

    /// <summary>An ellipse inside the rectangle (a circle when square).</summary>
    Circle,

    /// <summary>A ring of <see cref="Image.Thickness"/> inside the rectangle.</summary>
    Ring,

    /// <summary>The <see cref="Image.Icon"/> drawn in the colour, nothing behind it.</summary>
    Icon,
}
