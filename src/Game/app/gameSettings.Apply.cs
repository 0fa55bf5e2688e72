using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Game.App;

public sealed partial class gameSettings
{
    /// <summary>Frames a second each frame-rate choice aims at, in choice order; -1 runs as fast as possible.</summary>
    private static readonly int[] FrameRateTargets = [30, 62, -1];

    /// <summary>Share of the window's resolution each screen choice renders at, in choice order.</summary>
    private static readonly float[] RenderScales = [0.5f, 0.8f, 1f];

    /// <summary>Applies every stored setting to the engine and shows it on the panel's controls.</summary>
    public void GameSettingsGO()
    {
        var prefs = Runtime!.Prefs;
        SettingsApplied.Mark(Runtime);
        var opacity = PrefKeys.HudOpacity.Get(prefs);
        ControlsUI_SLIDER?.SetValueWithoutNotify(opacity);
        ControlsUI_COLOR = new Color(1f, 1f, 1f, ControlsUI_SLIDER?.Value ?? opacity);
        ShowOnScreenControls();

        // The levels are applied whether or not a slider moves, so a stored volume equal to the
        // slider's starting value still reaches the mixer.
        SFX_Music_SLIDER?.SetValueWithoutNotify(PrefKeys.MusicVolume.Get(prefs));
        SFX_Nature_SLIDER?.SetValueWithoutNotify(PrefKeys.NatureVolume.Get(prefs));
        SFX_Game_SLIDER?.SetValueWithoutNotify(PrefKeys.GameVolume.Get(prefs));
        SFX_Bike_SLIDER?.SetValueWithoutNotify(PrefKeys.BikeVolume.Get(prefs));
        ApplyVolume(Channel.Music, PrefKeys.MusicVolume.Get(prefs));
        ApplyVolume(Channel.Nature, PrefKeys.NatureVolume.Get(prefs));
        ApplyVolume(Channel.Game, PrefKeys.GameVolume.Get(prefs));
        ApplyVolume(Channel.Bike, PrefKeys.BikeVolume.Get(prefs));

        var rate = PrefKeys.FrameRate.Get(prefs);
        if (IsChoice(rate))
            SetFrameRate(FrameRateTargets[rate - 1], ((ReadOnlySpan<Toggle?>)[FPS_NORMAL, FPS_HIGH, FPS_HDR])[rate - 1]);
        var res = PrefKeys.ScreenRes.Get(prefs);
        if (IsChoice(res))
            SetRenderScale(RenderScales[res - 1], ((ReadOnlySpan<Toggle?>)[RES_NORMAL, RES_HIGH, RES_HDR])[res - 1]);

        var regular = PrefKeys.BarControls.IsOn(prefs);
        barsREGULAR = regular;
        barsGOOFY = !regular;
        ApplyBars();
        BARCONTROLS_TOGGLE?.SetIsOnWithoutNotify(regular);
        PEDALCONTROLS_TOGGLE?.SetIsOnWithoutNotify(PrefKeys.PedalControls.IsOn(prefs));

        // The switch shows what is stored, or a restart would show it off while it is on.
        VIBRATE_TOGGLE?.SetIsOnWithoutNotify(PrefKeys.Vibrate.IsOn(prefs));
        METRIC_TOGGLE?.SetIsOnWithoutNotify(PrefKeys.Metric.IsOn(prefs));

        var ghost = PrefKeys.Ghost.IsOn(prefs);
        GHOST_TOGGLE?.SetIsOnWithoutNotify(ghost);
        if (inGAME)
            ShowGhost(ghost);

        var tricks = PrefKeys.Tricks.IsOn(prefs);
        TRICKS_TOGGLE?.SetIsOnWithoutNotify(tricks);
        if (inGAME && TricksGRAPHIC != null)
            TricksGRAPHIC.Color = tricks ? ControlsUI_COLOR : Color.Clear;

        switch (PrefKeys.FlipsControls.Get(prefs))
        {
            case 0:
                FLIPS_TOGGLE?.SetIsOnWithoutNotify(false);
                break;
            case 1:
                FLIPS_TOGGLE?.SetIsOnWithoutNotify(true);
                break;
        }
    }

    public void FrameRate_NORMAL() => StoreFrameRate(1);

    public void FrameRate_HIGH() => StoreFrameRate(2);

    public void FrameRate_HDR() => StoreFrameRate(3);

    public void ScreenRes_NORMAL() => StoreScreenRes(1);

    public void ScreenRes_HIGH() => StoreScreenRes(2);

    public void ScreenRes_HDR() => StoreScreenRes(3);

    // The frame-rate and screen settings each store one of three choices: 1 normal, 2 high, 3 highest.
    private static bool IsChoice(int choice) => choice is >= 1 and <= 3;

    private void StoreFrameRate(int choice)
    {
        PrefKeys.FrameRate.Set(Runtime!.Prefs, choice);
        Time.TargetFrameRate = FrameRateTargets[choice - 1];
    }

    private void StoreScreenRes(int choice)
    {
        PrefKeys.ScreenRes.Set(Runtime!.Prefs, choice);
        Runtime.RenderSettings.RenderScale = RenderScales[choice - 1];
    }

    private void SetFrameRate(int target, Toggle? toggle)
    {
        Time.TargetFrameRate = target;
        toggle?.SetIsOnWithoutNotify(true);
    }

    private void SetRenderScale(float scale, Toggle? toggle)
    {
        Runtime!.RenderSettings.RenderScale = scale;
        toggle?.SetIsOnWithoutNotify(true);
    }
}
