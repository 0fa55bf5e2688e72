using System.Runtime;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;

namespace Singletrack.Game.App;

/// <summary>
/// The player's settings: frame rate, render resolution, four sound volumes, the opacity of the
/// on-screen controls, the control directions, tricks, units, ghost, vibration and the player's name.
/// At scene creation it applies the stored values to the engine and to its panel's controls; each
/// control calls one operation that stores the new value and applies it at once.
/// </summary>
/// <remarks>
/// It sits in the settings scene, the menus and every ride scene (there as the in-ride settings menu).
/// The trail map silences and restores ambience and bike sounds through it.
/// </remarks>
public sealed partial class gameSettings : Behaviour
{
    public mobileControls? mobileControlsLINK;

    /// <summary>The camera rig, whose bar-direction flags follow the bars setting.</summary>
    public Camera.camSwitch? camSwitchLINK;

    /// <summary>The run timer of a ride scene: the ghost is shown only while it times a run.</summary>
    public Timing.timerCode? timerCodeLINK;

    /// <summary>The ghost rider's object of a ride scene.</summary>
    public SceneObject? Ghost;

    public Toggle? FPS_NORMAL;
    public Toggle? FPS_HIGH;
    public Toggle? FPS_HDR;
    public Toggle? RES_NORMAL;
    public Toggle? RES_HIGH;
    public Toggle? RES_HDR;
    public Toggle? VIBRATE_TOGGLE;
    public Toggle? BARCONTROLS_TOGGLE;

    /// <summary>Follow-camera switch; driven by the camera rig, nothing stored here.</summary>
    public Toggle? CAMCONTROLS_TOGGLE;
    public Toggle? PEDALCONTROLS_TOGGLE;
    public Toggle? METRIC_TOGGLE;
    public Toggle? GHOST_TOGGLE;
    public Toggle? TRICKS_TOGGLE;
    public Toggle? FLIPS_TOGGLE;

    public Slider? ControlsUI_SLIDER;
    public Slider? SFX_Music_SLIDER;
    public Slider? SFX_Nature_SLIDER;
    public Slider? SFX_Game_SLIDER;
    public Slider? SFX_Bike_SLIDER;

    /// <summary>Tint of the on-screen buttons: white with the opacity setting as alpha.</summary>
    public Color ControlsUI_COLOR = Color.White;

    public float MusicVOL;
    public float NatureVOL;
    public float GameVOL;
    public float BikeVOL;

    /// <summary>True in ride scenes once the scene has started.</summary>
    public bool inGAME;

    /// <summary>Name of the active scene, taken at scene start.</summary>
    public string currentSCENE = "";

    public InputField? PlayerNameINPUT;
    public SceneObject? TutorialSCREEN;
    public Image? TricksGRAPHIC;

    // The bars setting as last applied; the camera rig gets the same two flags.
    private bool barsREGULAR;
    private bool barsGOOFY;

    private static readonly string[] MenuScenesWithoutApply = [GameScenes.Customize, GameScenes.MainMenu, GameScenes.DownhillMenu];

    protected override void Awake()
    {
        var scene = Scene.Name;
        // The three menus keep what an earlier scene applied; the first scene of a run applies it all.
        if (Array.IndexOf(MenuScenesWithoutApply, scene) < 0 || !SettingsApplied.IsDone(Runtime!))
            GameSettingsGO();
        if (scene == TrailCatalogue.RaceTrails[0].RaceScene && PrefKeys.TutorialDone.Get(Runtime!.Prefs) == 0)
            TutorialSCREEN?.SetActive(true);
    }

    protected override void Start()
    {
        // One full collection while the scene is fresh, then as few pauses as the runtime allows.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        ResumeAudio();
        currentSCENE = Scene.Name;
        if (Array.IndexOf(GameScenes.Menus.ToArray(), currentSCENE) >= 0)
        {
            inGAME = false;
            return;
        }

        inGAME = true;
        Time.TimeScale = 1f;
        UpdateHUD_OPACITY();
    }

    /// <summary>Stores the name typed on the player-name screen (cleaned) and marks the game as begun.</summary>
    public void PlayerNameSET()
    {
        var prefs = Runtime!.Prefs;
        if (PlayerNameINPUT != null)
        {
            // An empty or blank entry keeps the name the player has rather than a blank leaderboard row.
            var name = Timing.PlayerName.Chosen(PlayerNameINPUT.Text, PrefKeys.PlayerName.Get(prefs));
            PrefKeys.PlayerName.Set(prefs, name);
            PlayerNameINPUT.SetTextWithoutNotify(name);
        }

        PrefKeys.NewGame.Set(prefs, 1);
    }
}
