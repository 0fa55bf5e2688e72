using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.World.Menus;

/// <summary>
/// The frame of "00 Customize": backdrop, title and the way back to the start screen by the back button,
/// Escape or the pad's B, so the screen is never a dead end.
/// </summary>
public static class CustomizeMenu
{
    public static void Build(Scene scene, sceneSwitchHUB switcher)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(switcher);
        UiFactory.CreateEventSystem(scene);
        var root = MenuKit.Screen(scene, "CustomizeCanvas").SceneObject;
        MenuKit.Heading(root, "Title", "CUSTOMISE", UiTheme.TitleSize, new Vector2(-430, MenuKit.TitleLine), TextAlign.MiddleLeft, 700);
        var back = MenuKit.BackButton(root, switcher.StartScreenSCENE);
        MenuKit.ControlsHint(root, MenuKit.NavigationHint);
        var focus = root.AddComponent<MenuFocus>();
        focus.Candidates = [back];
        focus.Back = switcher.StartScreenSCENE;
    }
}
