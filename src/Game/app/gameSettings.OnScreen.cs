using Singletrack.Engine.UI;
using Singletrack.Game.Controls;

namespace Singletrack.Game.App;

public sealed partial class gameSettings
{
    /// <summary>The "On-screen controls" button: its label shows the choice, a press moves to the next.</summary>
    public Label? ONSCREEN_LABEL;

    /// <summary>Auto, Always, Never, Auto...: when the touch sticks show over the ride.</summary>
    public void CycleOnScreenControls()
    {
        var prefs = Runtime!.Prefs;
        var next = ((PrefKeys.OnScreenControls.Get(prefs) % 3) + 1) % 3;
        PrefKeys.OnScreenControls.Set(prefs, next);
        ShowOnScreenControls();
    }

    /// <summary>Puts the stored choice on the button.</summary>
    public void ShowOnScreenControls()
    {
        if (ONSCREEN_LABEL == null || Runtime == null)
            return;
        var mode = (OnScreenControls)(((PrefKeys.OnScreenControls.Get(Runtime.Prefs) % 3) + 3) % 3);
        ONSCREEN_LABEL.Text = "On-screen controls: " + mode;
    }
}
