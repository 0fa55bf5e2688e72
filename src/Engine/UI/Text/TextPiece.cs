using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>
/// A laid-out piece of one run on one line: source characters, and the upper-left corner of its line box
/// relative to the label's rectangle (canvas units, Y down from the rectangle's top).
/// </summary>
public readonly record struct TextPiece(int Start, int Length, float X, float Top, float Size, Color Color, bool HasColor, bool Bold, float Width);
