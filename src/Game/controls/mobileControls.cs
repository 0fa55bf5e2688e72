using Singletrack.Engine;

namespace Singletrack.Game.Controls;

/// <summary>
/// The touch control panel. So far only its show and hide, which the start screen and the menus call;
/// the sticks, buttons and panels arrive with the controls themselves.
/// </summary>
public sealed class mobileControls : Behaviour
{
    /// <summary>True while the panel's buttons and sticks are hidden.</summary>
    public bool HiddenUI { get; set; }

    public void ShowMobileUI() => HiddenUI = false;

    public void HideMobileUI() => HiddenUI = true;
}
