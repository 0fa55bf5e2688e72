namespace Singletrack.Engine.UI;

/// <summary>Measures text for layout. The window supplies one over its real font; headless runs approximate.</summary>
public interface ITextMeasurer
{
    /// <summary>Where the baseline lies below the top of a line box, as a share of the font size.</summary>
    float AscentRatio { get; }

    /// <summary>Advance width of a run of text at a font size, both in canvas units.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
