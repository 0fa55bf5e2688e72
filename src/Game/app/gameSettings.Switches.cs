using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Game.App;

public sealed partial class gameSettings
{
    public void ToggleVIBRATION() => StoreSwitch(VIBRATE_TOGGLE, "[GAME] Vibrate");

    public void SwitchBARS() => StoreSwitch(BARCONTROLS_TOGGLE, "[GAME] Bar Controls");

    public void SwitchPEDALS() => StoreSwitch(PEDALCONTROLS_TOGGLE, "[GAME] Pedal Controls");

    public void SwitchMETRIC() => StoreSwitch(METRIC_TOGGLE, "[GAME] Metric");

    public void SwitchFLIPS() => StoreSwitch(FLIPS_TOGGLE, "[GAME] Flips Controls");

    public void SwitchGHOST()
    {
        var on = GHOST_TOGGLE?.IsOn ?? false;
        Runtime!.Prefs.SetInt("[GAME] Ghost", on ? 1 : 0);
        if (inGAME)
            ShowGhost(on);
        GameSettingsGO();
    }

    public void SwitchTRICKS()
    {
        var on = TRICKS_TOGGLE?.IsOn ?? false;
        Runtime!.Prefs.SetInt("[GAME] Tricks", on ? 1 : 0);
        if (inGAME && TricksGRAPHIC != null)
            TricksGRAPHIC.Color = on ? ControlsUI_COLOR : Color.Clear;
        GameSettingsGO();
    }

    /// <summary>Stores the opacity slider and tints the on-screen buttons with it (not in the settings scene).</summary>
    public void UpdateHUD_OPACITY()
    {
        var v = ControlsUI_SLIDER?.Value ?? Runtime!.Prefs.GetFloat("[GAME] HUD_Opacity");
        ControlsUI_COLOR = new Color(1f, 1f, 1f, v);
        Runtime!.Prefs.SetFloat("[GAME] HUD_Opacity", v);
        if (Scene.Name != GameScenes.Settings)
            TintControls(ControlsUI_COLOR);
    }

    private void StoreSwitch(Toggle? toggle, string key)
    {
        Runtime!.Prefs.SetInt(key, toggle?.IsOn == true ? 1 : 0);
        GameSettingsGO();
    }
}
