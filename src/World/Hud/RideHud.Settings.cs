/*
 * Builds the settings screen that the gear opens over a ride, or links the gear to the panel's own
 * settings call when the scene has no gameSettings. SettingsMenu fills the screen and the list of
 * controls, and RideSettingsScreen then opens and closes it.
 */
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.World.Menus;
using Singletrack.World.Ui;

namespace Singletrack.World.Hud;

public sealed partial record RideHud
{
    // The gear opens the settings over the frozen ride, so a run is not thrown away to change a volume.
    // A ride scene without the settings behaviour keeps the gear's way to the settings screen.
    private static void BuildRideSettings(Scene scene, SceneObject overlays, mobileControls panel, pauseMenu pause, Button gear, camSwitch rig)
    {
        var settings = scene.FindComponent<gameSettings>(includeInactive: true);
        if (settings == null)
        {
            gear.Click.AddListener(panel.MAINMENU_Settings);
            return;
        }

        var screen = UiFactory.CreateImage(overlays, "SettingsSCREEN", new Color(0.02f, 0.03f, 0.05f, 0.88f));
        screen.Rect().Stretch();
        var controls = new List<Selectable>();
        SettingsMenu.Build(screen.SceneObject, settings, controls, scene.Runtime);
        if (settings.CAMCONTROLS_TOGGLE is { } follow)
        {
            // This toggle is joined to the ride's rig here and added to the focus list by hand.
            var link = screen.SceneObject.AddComponent<FollowCameraSwitch>();
            (link.Switch, link.Rig) = (follow, rig);
            controls.Add(follow);
        }

        MenuKit.Heading(screen.SceneObject, "Title", "SETTINGS", UiTheme.TitleSize, new System.Numerics.Vector2(-430, MenuKit.TitleLine), TextAlign.MiddleLeft, 700);
        var keeper = screen.SceneObject.AddComponent<RideSettingsScreen>();
        keeper.Pause = pause;
        // Build must set pause.mobileControlsUI before this runs, or Hud stays null.
        keeper.Hud = pause.mobileControlsUI?.GetComponent<Canvas>();
        // The lookup relies on SettingsMenu.Build having created the controls page under this
        // screen, so it cannot move above that call.
        keeper.BackInside = screen.SceneObject.Find(ControlsPage.ObjectName)!.GetComponent<ControlsPage>()!.Back;
        var back = MenuKit.BackButton(screen.SceneObject, keeper.Close);
        MenuKit.ControlsHint(screen.SceneObject, MenuKit.NavigationHint);
        // Copies the list, so controls added to it later would not be reachable; the back button
        // comes last.
        keeper.Candidates = [.. controls, back];
        gear.Click.AddListener(keeper.Open);
        screen.SceneObject.SetActive(false);
    }
}
