/*
 * Handles the settings switches and the opacity slider. Each switch method reads the state its
 * toggle already holds, stores it as a preference and then calls GameSettingsGO; StoreSwitch does
 * this for the switches that need nothing more. Ghost and tricks also change the running ride, but
 * only once Start has set inGAME. The opacity slider skips GameSettingsGO and tints the controls
 * itself.
 */
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Game.App;

public sealed partial class gameSettings
{
    public void ToggleVIBRATION() => StoreSwitch(VIBRATE_TOGGLE, PrefKeys.Vibrate);

    public void SwitchBARS() => StoreSwitch(BARCONTROLS_TOGGLE, PrefKeys.BarControls);

    public void SwitchPEDALS() => StoreSwitch(PEDALCONTROLS_TOGGLE, PrefKeys.PedalControls);

    public void SwitchMETRIC() => StoreSwitch(METRIC_TOGGLE, PrefKeys.Metric);

    public void SwitchFLIPS() => StoreSwitch(FLIPS_TOGGLE, PrefKeys.FlipsControls);

    public void SwitchGHOST()
    {
        var on = GHOST_TOGGLE?.IsOn ?? false;
        PrefKeys.Ghost.Set(Runtime!.Prefs, on ? 1 : 0);
        if (inGAME)
            ShowGhost(on);
        GameSettingsGO();
    }

    public void SwitchTRICKS()
    {
        var on = TRICKS_TOGGLE?.IsOn ?? false;
        PrefKeys.Tricks.Set(Runtime!.Prefs, on ? 1 : 0);
        if (inGAME && TricksGRAPHIC != null)
            TricksGRAPHIC.Color = on ? ControlsUI_COLOR : Color.Clear;
        GameSettingsGO();
    }

    /// <summary>Stores the opacity slider and tints the on-screen buttons with it (not in the settings scene).</summary>
    public void UpdateHUD_OPACITY()
    {
        // With no slider the stored opacity is read and written back, so Start can call this just
        // to apply the tint.
        var v = ControlsUI_SLIDER?.Value ?? PrefKeys.HudOpacity.Get(Runtime!.Prefs);
        ControlsUI_COLOR = new Color(1f, 1f, 1f, v);
        PrefKeys.HudOpacity.Set(Runtime!.Prefs, v);
        if (Scene.Name != GameScenes.Settings)
            TintControls(ControlsUI_COLOR);
    }

    private void StoreSwitch(Toggle? toggle, IntPref key)
    {
        // A missing toggle stores off rather than keeping the held value.
        key.Set(Runtime!.Prefs, toggle?.IsOn == true);
        GameSettingsGO();
    }
}
