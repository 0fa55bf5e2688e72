using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Kit;
using Singletrack.World.Ui;

namespace Singletrack.World.Menus;

/// <summary>
/// The menus of "00 Customize" over the rider's turntable: nine item tabs down the left, the chosen
/// item's six swatches on the right with a marker on the current choice, undo to the kit the screen
/// opened with, and the way back to the start screen by the back button, Escape or the pad's B.
/// </summary>
public static partial class CustomizeMenu
{
    public const string UndoName = "UndoButton";

    /// <summary>Tab captions, in <see cref="KitItem"/> order.</summary>
    public static readonly string[] ItemNames = ["FRAME", "FORK", "GRIPS", "HELMET", "GOGGLES", "GLOVES", "SHIRT", "PANTS", "SHOES"];

    public const string OrbitHint = "Drag to turn the view  ·  wheel or pinch to zoom  ·  right-drag to pan";

    private static readonly Vector2 TabSize = new(300, 66);
    private const float TabX = -770f;
    private const float TabTop = 290f;
    private const float TabStep = 78f;

    public static void Build(Scene scene, sceneSwitchHUB switcher, kitColors kit)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(switcher);
        ArgumentNullException.ThrowIfNull(kit);
        UiFactory.CreateEventSystem(scene);
        var root = MenuKit.Screen(scene, "CustomizeCanvas", backdrop: false).SceneObject;
        MenuKit.Heading(root, "Title", "CUSTOMISE", UiTheme.TitleSize, new Vector2(-430, MenuKit.TitleLine), TextAlign.MiddleLeft, 700);
        var back = MenuKit.BackButton(root, switcher.StartScreenSCENE);

        var tabs = new Button[ItemNames.Length];
        foreach (var item in KitItems.All)
        {
            var i = (int)item;
            var tab = UiFactory.CreateButton(root, "Tab" + item, ItemNames[i], TabSize, UiTheme.PanelRaised);
            tab.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(TabX, TabTop - (TabStep * i)), TabSize);
            tab.SceneObject.Find("Text")!.GetComponent<Label>()!.FontSize = 30;
            tabs[i] = tab;
        }

        var swatches = new Button[ItemNames.Length][];
        foreach (var item in KitItems.All)
            swatches[(int)item] = ItemMenu(root, kit, item);

        var undo = MenuKit.IconTextButton(root, UndoName, "UNDO", UiIcon.Restart, new Vector2(PanelX, -260), new Vector2(320, 84), UiTheme.PanelRaised);
        undo.Click.AddListener(kit.CurrentKIT_GO);

        var hint = MenuKit.ControlsHint(root, OrbitHint + "  ·  " + MenuKit.NavigationHint);
        hint.FontSize = UiTheme.SmallSize * 0.8f;

        var controller = root.AddComponent<CustomizeTabs>();
        controller.Kit = kit;
        controller.Tabs = tabs;
        controller.Swatches = swatches;
        controller.Undo = undo;
        controller.BackButton = back;
        foreach (var item in KitItems.All)
        {
            var shown = item;
            tabs[(int)item].Click.AddListener(() => controller.Show(shown));
        }

        var focus = root.AddComponent<MenuFocus>();
        focus.Candidates = [back, .. tabs];
        focus.Back = switcher.StartScreenSCENE;
    }
}
