/*
 * Builds the settings screen and holds the layout helpers its columns share. The scene overload of
 * `Build` makes the canvas, the `gameSettings` behaviour and the way back; the other lays out four
 * columns and a controls page under any parent. The columns fill one `controls` list, which the
 * scene overload then copies, with the back button last, into the menu's focus candidates. The
 * controls page covers the columns while it is open and runs the key list's refresh when it
 * closes.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.World.Ui;

namespace Singletrack.World.Menus;

/// <summary>
/// "00 Settings": display (frame rate, resolution), sound (four volumes, control opacity), riding
/// switches, the rider's name, and the key and pad bindings. Every control stores and applies at once.
/// </summary>
public static partial class SettingsMenu
{
    private const float ColumnWidth = 430f;
    /// <summary>
    /// Column centres are 460 apart and a column is 430 wide, so the gaps are 30 and the row spans
    /// -905 to 905.
    /// </summary>
    private static readonly float[] Columns = [-690f, -230f, 230f, 690f];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Inactive objects are searched too, so a switcher that is present but disabled is reused
        // and no second one is made.
        var switcher = scene.FindComponent<sceneSwitchHUB>(includeInactive: true) ?? scene.CreateObject("sceneSwitchHUB").AddComponent<sceneSwitchHUB>();
        var settings = scene.CreateObject("gameSettings").AddComponent<gameSettings>();
        UiFactory.CreateEventSystem(scene);
        var canvas = MenuKit.Screen(scene, "SettingsCanvas");
        var root = canvas.SceneObject;
        var controls = new List<Selectable>();
        Build(root, settings, controls, scene.Runtime);
        MenuKit.Heading(root, "Title", "SETTINGS", UiTheme.TitleSize, new Vector2(-430, MenuKit.TitleLine), TextAlign.MiddleLeft, 700);
        // The inner `Build` creates this page, so the lookup has to come after it.
        var page = root.Find(ControlsPage.ObjectName)!.GetComponent<ControlsPage>()!;
        void Back()
        {
            // The page gets the press first. Only when it answers false, having nothing to go back
            // from, does the screen change. The back button and the focus's back action share this
            // function, so they behave alike.
            if (!page.Back())
                switcher.StartScreenSCENE();
        }

        var back = MenuKit.BackButton(root, Back);
        MenuKit.ControlsHint(root, MenuKit.NavigationHint);
        var focus = root.AddComponent<MenuFocus>();
        // This is a copy: a control added to `controls` after this line would not become a
        // candidate.
        focus.Candidates = [.. controls, back];
        focus.Back = Back;
    }

    /// <summary>
    /// Sits in the SOUND column below its note, since the other columns have no room left. It is
    /// added to `controls` by the caller.
    /// </summary>
    private static Button OpenControlsButton(SceneObject panel)
    {
        Caption(panel, "CONTROLS AND CAMERA", -620);
        var open = UiFactory.CreateButton(panel, "CONTROLS_BUTTON", "KEYS, STEERING, CAMERA", new Vector2(ColumnWidth - 48, 76), UiTheme.PanelRaised);
        open.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, -660), new Vector2(ColumnWidth - 48, 76));
        open.SceneObject.Find("Text")!.GetComponent<Label>()!.FontSize = 26;
        return open;
    }

    /// <summary>Lays out the settings panel under a parent and wires every control to the behaviour.</summary>
    public static void Build(SceneObject root, gameSettings settings, List<Selectable> controls, Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(controls);
        // The order of these calls is the order of the focus candidates, column by column from the
        // left.
        Display(Column(root, 0, "DISPLAY"), settings, controls);
        Sound(Column(root, 1, "SOUND"), settings, controls);
        Riding(Column(root, 2, "RIDING"), settings, controls);
        var rider = Column(root, 3, "RIDER");
        Rider(rider, settings, controls);
        // Shares the RIDER column: the name field and its button end at -290, and the key list
        // starts at -320.
        var showKeys = Keys(rider, runtime);

        // The controls page takes the columns' place; its controls are listed too, and only one of the two shows at a time.
        var page = ControlsPage.Build(root, runtime);
        // Picks the columns by the "Panel" prefix that `Column` gives them, and fixes the list at
        // this moment. A column built after this line would stay visible behind the open page.
        page.Covered = [.. root.Transform.Children.Select(t => t.SceneObject).Where(c => c.Name.StartsWith("Panel", StringComparison.Ordinal))];
        // The name is "Panel" plus the title passed to `Column`, so renaming the SOUND heading
        // breaks this lookup.
        page.Opener = OpenControlsButton(root.Find("PanelSOUND")!);
        page.Opener.Click.AddListener(page.Open);
        // Changes made on the page would otherwise leave the old text in the RIDER column's key
        // list.
        page.Closed = showKeys;
        controls.Add(page.Opener);
        controls.AddRange(page.Controls);
    }

    /// <summary>
    /// `title` serves as both the visible heading and part of the object's name, which `Build`
    /// relies on. `i` indexes `Columns`, so it must be 0 to 3.
    /// </summary>
    private static SceneObject Column(SceneObject root, int i, string title)
    {
        var panel = UiFactory.CreatePanel(root, "Panel" + title, new Vector2(ColumnWidth, 800));
        panel.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(Columns[i], -50), new Vector2(ColumnWidth, 800));
        var heading = UiFactory.CreateLabel(panel.SceneObject, "Heading", title, UiTheme.BodySize, TextAlign.MiddleLeft, new Vector2(ColumnWidth - 48, 50));
        heading.Bold = true;
        heading.Color = UiTheme.Accent;
        heading.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, -20), new Vector2(ColumnWidth - 48, 50));
        return panel.SceneObject;
    }

    /// <summary>
    /// `y` is the top edge measured down from the panel's top, so it is negative. The label is
    /// returned for callers that restyle it.
    /// </summary>
    private static Label Caption(SceneObject panel, string text, float y)
    {
        var label = UiFactory.CreateLabel(panel, "Caption", text, UiTheme.SmallSize * 0.85f, TextAlign.MiddleLeft, new Vector2(ColumnWidth - 48, 34));
        label.Color = UiTheme.TextMuted;
        label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(ColumnWidth - 48, 34));
        return label;
    }

    private static Toggle Switch(SceneObject panel, string name, string text, float y, List<Selectable> controls, Action? changed)
    {
        var toggle = UiFactory.CreateToggle(panel, name, text, new Vector2(ColumnWidth - 48, 68));
        toggle.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(ColumnWidth - 48, 68));
        toggle.SceneObject.Find("Label")!.GetComponent<Label>()!.FontSize = 28;
        // The new value is not passed on, so a handler that needs it has to read the toggle. Null
        // leaves the toggle without a handler, for callers that add their own or want none.
        if (changed != null)
            toggle.ValueChanged.AddListener(_ => changed());
        controls.Add(toggle);
        return toggle;
    }

    /// <summary>
    /// `y` is the top of the caption; the slider starts 36 lower and is 56 tall. With `y` at -90 it
    /// spans -126 to -182, so the pair takes 92.
    /// </summary>
    private static Slider Slide(SceneObject panel, string name, string caption, float y, List<Selectable> controls, Action changed)
    {
        Caption(panel, caption, y);
        var slider = UiFactory.CreateSlider(panel, name, new Vector2(ColumnWidth - 60, 56));
        slider.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(30, y - 36), new Vector2(ColumnWidth - 60, 56));
        slider.ValueChanged.AddListener(_ => changed());
        controls.Add(slider);
        return slider;
    }
}
