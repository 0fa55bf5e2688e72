namespace Singletrack.Engine.UI;

/// <summary>How the arrow keys and the d-pad move the selection away from a control.</summary>
public enum Navigation
{
    /// <summary>To the nearest control in the pressed direction.</summary>
    Automatic,

    /// <summary>Only along the control's explicit neighbours.</summary>
    Explicit,

    /// <summary>Never selected by keys or pad (the ride HUD's buttons).</summary>
    None,
}
