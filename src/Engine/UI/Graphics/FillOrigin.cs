namespace Singletrack.Engine.UI;

/// <summary>The edge a partly filled image fills from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
