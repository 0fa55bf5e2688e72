using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>Tints a control's graphic takes in each of its states, multiplied over the graphic's own colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeSeconds = 0.08f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(1.1f, 1.1f, 1.1f),
        new Color(0.72f, 0.72f, 0.72f),
        new Color(1.12f, 1.12f, 1.12f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f));
}
