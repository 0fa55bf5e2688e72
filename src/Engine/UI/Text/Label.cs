using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>
/// A text label: inline <c>&lt;size&gt;</c>, <c>&lt;color&gt;</c> and <c>&lt;b&gt;</c> markup (see
/// <see cref="RichText"/>), alignment, wrapping and a drop shadow. Set <see cref="Literal"/> for text the
/// player typed, so that a name is shown exactly as written.
/// </summary>
/// <remarks>
/// The layout of the text is computed in the engine with the runtime's <see cref="ITextMeasurer"/> and
/// kept until the text, its style or its rectangle changes; the painter only draws the pieces.
/// </remarks>
public sealed partial class Label : Graphic
{
    private string text = "";
    private float fontSize = 36f;
    private TextAlign alignment = TextAlign.MiddleCenter;
    private bool literal;
    private bool bold;
    private bool wrap;
    private bool shrinkToFit;
    private float lineSpacing = 1.15f;
    private bool dirty = true;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>Base font size in canvas units (a line box is this tall).</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, float.IsFinite(value) && value > 0f ? value : 1f);
    }

    public TextAlign Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Shows markup as written instead of interpreting it (player names, typed text).</summary>
    public bool Literal
    {
        get => literal;
        set => Set(ref literal, value);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise lines run over it.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Shrinks the text (never grows it) until its widest line and its height fit the rectangle.</summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => Set(ref shrinkToFit, value);
    }

    /// <summary>Distance between baselines as a multiple of the line's largest size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, float.IsFinite(value) && value > 0f ? value : 1f);
    }

    /// <summary>Colour of a drop shadow drawn under the text, or none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Shadow offset in canvas units (right and down).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, 3f);

    /// <summary>Width and height the text needs at its current sizes, from the last layout.</summary>
    public Vector2 PreferredSize { get; private set; }

    /// <summary>Styled runs of the text, from the last layout.</summary>
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Laid-out pieces, from the last layout.</summary>
    public IReadOnlyList<TextPiece> Pieces => pieces;

    protected override void AddToPictureKey(ref HashCode hash)
    {
        hash.Add(text);
        hash.Add(fontSize);
        hash.Add(alignment);
        hash.Add(literal);
        hash.Add(bold);
        hash.Add(wrap);
        hash.Add(shrinkToFit);
        hash.Add(lineSpacing);
        hash.Add(ShadowColor);
        hash.Add(ShadowOffset);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }

    protected internal override Component CloneForSpawn()
    {
        var copy = (Label)base.CloneForSpawn();
        copy.runs = [.. runs];
        copy.pieces = [.. pieces];
        copy.lines = [.. lines];
        copy.sizeStack = [];
        copy.colorStack = [];
        copy.dirty = true;
        return copy;
    }
}
