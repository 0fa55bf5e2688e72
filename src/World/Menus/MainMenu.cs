/*
 * Assembles the start screen in code: title, tagline and a column of five buttons. Build first
 * finds or creates the components whose methods change the scene, then creates the buttons and
 * hooks each click to one of those methods or to the quit request. Last, it sets up MenuFocus so
 * that the screen works without a pointer, with MenuReturn deciding the order of its candidates.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.World.Ui;

namespace Singletrack.World.Menus;

/// <summary>"00 Main Menu": the start screen: title, ride, open mountain, customise, settings, quit.</summary>
public static class MainMenu
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The switcher and the welcome component are looked up first, inactive ones included, so
        // that existing ones are reused instead of doubled.
        var switcher = scene.FindComponent<sceneSwitchHUB>(includeInactive: true) ?? scene.CreateObject("sceneSwitchHUB").AddComponent<sceneSwitchHUB>();
        var welcome = scene.FindComponent<welcomeScreen>(includeInactive: true) ?? scene.CreateObject("welcomeScreen").AddComponent<welcomeScreen>();
        scene.CreateObject("gameSettings").AddComponent<gameSettings>();
        UiFactory.CreateEventSystem(scene);
        var canvas = MenuKit.Screen(scene, "MainMenuCanvas");
        var root = canvas.SceneObject;

        var title = MenuKit.Heading(root, "Title", "SINGLETRACK", 150, new Vector2(0, 300), width: 1600);
        title.ShadowOffset = new Vector2(4, 6);
        var tag = MenuKit.Heading(root, "Tagline", "DOWNHILL MOUNTAIN BIKING", 40, new Vector2(0, 190));
        tag.Color = UiTheme.Accent;
        var rule = UiFactory.CreateImage(root, "TitleRule", UiTheme.Accent, new Vector2(520, 6), ImageShape.Rounded);
        rule.CornerRadius = 3;
        rule.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, 150), new Vector2(520, 6));

        // The buttons are 92 high and their centres 108 apart, from 40 down to -392, which leaves
        // 16 units between them. A new button has to keep that step or move the ones below it.
        var size = new Vector2(560, 92);
        var ride = MenuKit.IconTextButton(root, "RideButton", "RIDE", UiIcon.Play, new Vector2(0, 40), size);
        var mountain = MenuKit.IconTextButton(root, "OpenMountainButton", "OPEN MOUNTAIN", UiIcon.Map, new Vector2(0, -68), size, UiTheme.PanelRaised);
        var kit = MenuKit.IconTextButton(root, "CustomiseButton", "CUSTOMISE", UiIcon.Star, new Vector2(0, -176), size, UiTheme.PanelRaised);
        var settings = MenuKit.IconTextButton(root, "SettingsButton", "SETTINGS", UiIcon.Settings, new Vector2(0, -284), size, UiTheme.PanelRaised);
        var quit = MenuKit.IconTextButton(root, "QuitButton", "QUIT", UiIcon.Close, new Vector2(0, -392), size, MenuKit.Muted);
        ride.Click.AddListener(switcher.DownhillMenuSCENE);
        mountain.Click.AddListener(welcome.OpenTrailMapSCENE);
        kit.Click.AddListener(switcher.CustomizeSCENE);
        settings.Click.AddListener(switcher.SettingsSCENE);
        // The quit request is fetched at the click, not while the menu is being built.
        quit.Click.AddListener(() => QuitRequest.Of(scene.Runtime).Request());

        MenuKit.ControlsHint(root, MenuKit.NavigationHint);
        var focus = root.AddComponent<MenuFocus>();
        var back = MenuReturn.Of(scene.Runtime);
        // QUIT is left out here because it opens no other screen, but it is still among the focus
        // candidates below.
        back.Watch([ride, mountain, kit, settings]);
        // MenuFocus selects the first usable entry, so the order returned here decides which
        // button starts selected. Its Back action stays unset, so MenuFocus does nothing on cancel
        // in this menu.
        focus.Candidates = back.FirstTheOneLeftBy([ride, mountain, kit, settings, quit]);
    }
}
