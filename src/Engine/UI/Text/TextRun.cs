using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>A stretch of a label's text in one style: characters [Start, Start + Length) of the source text.</summary>
/// <param name="Start">First character in the source text.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Size">Font size, canvas units.</param>
/// <param name="Color">The colour a colour tag gave, when <paramref name="HasColor"/>.</param>
/// <param name="HasColor">False: the run takes the label's own colour.</param>
/// <param name="Bold">Bold weight.</param>
public readonly record struct TextRun(int Start, int Length, float Size, Color Color, bool HasColor, bool Bold);
