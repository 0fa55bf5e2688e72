using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Timing;
using Singletrack.World.Ui;

namespace Singletrack.World.Hud;

/// <summary>
/// The heads-up display of a ride scene, laid out like a mobile racing game's: the two sticks in the
/// lower corners with the brake bar, jump and rewind under the right thumb, pause and settings top
/// left, the running time and the record top centre, the drone toggle and panel top right, and the
/// pause, fade and loading overlays above them.
/// </summary>
public sealed partial record RideHud(
    Canvas Canvas,
    mobileControls Panel,
    pauseMenu Pause,
    gameFX Fades,
    musicMGR Music,
    Label CurrentTime,
    Label CurrentMilli,
    Button JumpButton,
    Button RewindButton,
    Button PauseButton,
    Toggle DroneToggle)
{
    /// <summary>
    /// Builds the HUD for the control panel of a bike (whose hub, bike and rewind links are set) and the
    /// scene's camera rig, and wires the panel's, the rig's and the overlays' link fields.
    /// </summary>
    public static RideHud Build(Scene scene, mobileControls panel, CameraRig rig, timerCode? timer = null, trailsKOTM? kotm = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(rig);
        if (scene.FindComponent<EventSystem>(includeInactive: true) == null)
            UiFactory.CreateEventSystem(scene);

        // Below the other screens; the trick controls' own canvas goes under it on the ground (-11) and
        // over it during a hop (-9).
        var canvas = UiFactory.CreateCanvas(scene, "HUD", -10);
        var root = canvas.SceneObject;
        var opacity = PrefKeys.HudOpacity.GetOrDefault(scene.Runtime.Prefs);

        BuildSticks(root, panel);
        var (jump, rewind) = BuildActions(root, panel, opacity);
        var (time, milli) = BuildTimeDisplay(root, panel, rig.Switch);
        // The pause menu lives on the overlays, which stay on when other screens hide the touch layer.
        var overlays = UiFactory.CreateCanvas(scene, "HUD Overlays", 40);
        var pause = overlays.SceneObject.AddComponent<pauseMenu>();
        var (pauseButton, settingsButton) = BuildTopLeft(root, panel, pause);
        var toggle = BuildDrone(root, panel, rig.Switch);
        BuildTrickPopup(root, panel, canvas);
        BuildBlocker(root, panel);

        rig.Switch.timerCodeLINK = timer;
        if (timer != null)
        {
            timer.mobileControlsLINK ??= panel;
            timer.CurrentTime = time;
            timer.CurrentMilli = milli;
            SplitDeltaDisplay.Build(panel.UI_InfoCenter!, timer, time, milli);
        }

        rig.Switch.trailsKOTMLINK = kotm;
        panel.timerCodeLINK = timer;
        pause.timerCodeLINK = timer;
        var refresh = root.AddComponent<hudREFRESH>();
        refresh.camSwitchLINK = rig.Switch;
        refresh.droneSTATS = panel.UI_DroneStats;

        pause.PauseSCREEN = BuildPauseScreen(overlays.SceneObject, pause);
        ControlsCard.Build(overlays.SceneObject, panel, pause);
        pause.mobileControlsUI = root;
        var fades = BuildFades(overlays.SceneObject);
        if (timer != null)
            timer.gameFX_LINK ??= fades;
        BuildRideSettings(scene, overlays.SceneObject, panel, pause, settingsButton, rig.Switch);
        // A bars switch in the ride reaches the rig at once, not at the next scene load.
        if (scene.FindComponent<gameSettings>(includeInactive: true) is { } settings)
            settings.camSwitchLINK ??= rig.Switch;

        // Shown in the frame before a scene load, so the player sees it while the next scene builds.
        LoadingScreen.Build(overlays.SceneObject, spin: true);
        var music = BuildMusic(overlays.SceneObject);
        overlays.SceneObject.AddComponent<FPS60>();
        overlays.SceneObject.AddComponent<RunRestart>();
        panel.ScreenSize = () => canvas.Size.Y > 0f ? canvas.Size : Canvas.DefaultReferenceResolution;
        KeepOutOfNavigation(root);

        return new RideHud(canvas, panel, pause, fades, music, time, milli, jump, rewind, pauseButton, toggle);
    }

    // The ride's buttons are for pointers and their own keys: a click must not make one the selection, or
    // the arrow keys, which lean the rider, would walk a focus ring over the HUD and Enter or the pad's A
    // would press whatever it reached.
    private static void KeepOutOfNavigation(SceneObject layer)
    {
        foreach (var control in layer.GetComponentsInChildren<Selectable>(includeInactive: true))
            control.Navigation = Navigation.None;
    }
}
