/*
 * Assembles the downhill menu scene in code and hands its changeable parts to a gameManager on the
 * canvas root. Build creates the components first, because the helpers hook buttons to their
 * methods and store labels, tabs and sections in their fields. It then lays out the totals, the
 * tab buttons and one section of trail cards per tab, adding a cover to the later two. The name
 * screen and the focus list come last, since both need the finished cards. Tabs and TabNames are
 * read by the same index, 0 to 2, throughout.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;
using Singletrack.World.Ui;

namespace Singletrack.World.Menus;

/// <summary>
/// "00 Downhill Menu": medal totals, the EASY / ADVANCED / EXPERT tabs with the 18 trail cards in race
/// order, lock screens with the medals still missing, "new" bursts, and the player-name screen.
/// </summary>
public static partial class DownhillMenu
{
    /// <summary>Race numbers on each tab.</summary>
    public static readonly int[][] Tabs = [[1, 2, 3, 4, 5], [6, 7, 8, 9, 10, 11, 12], [13, 14, 15, 16, 17, 18]];

    /// <summary>
    /// Runs parallel to Tabs. The names are the button captions and also end the names of scene
    /// objects such as "DownhillSECTION_EASY", so a change here renames those objects too.
    /// </summary>
    private static readonly string[] TabNames = ["EASY", "ADVANCED", "EXPERT"];

    /// <summary>
    /// Fills the given scene, which must not be null. Calling it twice on one scene would add a
    /// second canvas and manager, as only the scene switcher is looked up before being created.
    /// </summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // An existing switcher is reused even while inactive, so the scene does not end up with
        // two of them.
        var switcher = scene.FindComponent<sceneSwitchHUB>(includeInactive: true) ?? scene.CreateObject("sceneSwitchHUB").AddComponent<sceneSwitchHUB>();
        var settings = scene.CreateObject("gameSettings").AddComponent<gameSettings>();
        var challenge = scene.CreateObject("trailsKOTM").AddComponent<trailsKOTM>();
        UiFactory.CreateEventSystem(scene);
        var canvas = MenuKit.Screen(scene, "DownhillMenuCanvas");
        var root = canvas.SceneObject;
        var manager = root.AddComponent<gameManager>();
        manager.UnLockCOLOR = UiTheme.PanelRaised;

        MenuKit.Heading(root, "Title", "DOWNHILL", UiTheme.TitleSize, new Vector2(-430, MenuKit.TitleLine), TextAlign.MiddleLeft, 700);
        var back = MenuKit.BackButton(root, switcher.StartScreenSCENE);
        MedalTotals(root, manager);
        Hud.ChallengeWiring.WireDownhillMenu(root, challenge);

        var tabButtons = new List<Selectable>();
        for (var t = 0; t < 3; t++)
            tabButtons.Add(TabButton(root, manager, t));

        // Answers a click on a locked card or tab with what opens it.
        var note = MenuNote.Create(root, Anchors.BottomCenter, new Vector2(0, 104), 1600, UiTheme.Accent);
        var cards = new List<Selectable>();
        for (var t = 0; t < 3; t++)
        {
            var section = UiFactory.CreateGroup(root, "DownhillSECTION_" + TabNames[t]).SceneObject;
            // The three sections start hidden; the manager reaches them through the fields that
            // SetSection fills.
            section.SetActive(false);
            SetSection(manager, t, section);
            var sectionCards = new List<Button>();
            for (var i = 0; i < Tabs[t].Length; i++)
                sectionCards.Add(Card(section, manager, challenge, switcher, Tabs[t][i], i, note));
            // The EASY section has no cover, so its cards are held only by locks of their own.
            if (t > 0)
            {
                var tabLock = TabLock(section, manager, t, note);
                // A cover only lies over the cards, while MenuFocus chooses by whether a control
                // is interactable. The cover is therefore also added to the gate of every card in
                // the section, which requires that Card has attached a TrailCardGate.
                foreach (var c in sectionCards)
                    c.GetComponent<TrailCardGate>()!.Locks.Add(tabLock);
            }

            cards.AddRange(sectionCards);
        }

        // The first card is race 1, as Tabs starts with it. Reordering Tabs would change the trail
        // that the name screen rides on into.
        NameScreen(root, manager, settings, (Button)cards[0]);
        MenuKit.ControlsHint(root, MenuKit.NavigationHint);
        var focus = root.AddComponent<MenuFocus>();
        // The order is a priority: MenuFocus takes the first active, usable entry. The name field
        // therefore wins while its screen is open, cards in hidden sections are skipped, and the
        // back button is the last resort.
        focus.Candidates = [.. NameScreenControls(manager), .. cards, .. tabButtons, back];
        focus.Back = switcher.StartScreenSCENE;
    }

    /// <summary>
    /// Draws three disc-and-count pairs 170 units apart and stores the count labels on the manager,
    /// starting at "0".
    /// </summary>
    private static void MedalTotals(SceneObject root, gameManager manager)
    {
        var box = UiFactory.CreatePanel(root, "MedalTotals", new Vector2(520, 110));
        box.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(620, 440), new Vector2(520, 110));
        (string Name, Engine.Rendering.Color Color)[] kinds = [("GOLD", UiTheme.Gold), ("SILVER", UiTheme.Silver), ("BRONZE", UiTheme.Bronze)];
        for (var i = 0; i < 3; i++)
        {
            // Gives -170, 0 and 170. A disc 62 wide centred at x - 30 ends at x + 1, and the
            // label, 100 wide and centred at x + 64, starts at x + 14, which leaves 13 units
            // between them.
            var x = -170 + (i * 170);
            var medal = MenuKit.Dot(box.SceneObject, "Medal" + kinds[i].Name, kinds[i].Color, 62, new Vector2(x - 30, 0));
            var icon = UiFactory.CreateIcon(medal.SceneObject, "Icon", UiIcon.Trophy, MenuKit.SkyBottom, new Vector2(34, 34));
            icon.Rect().Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(34, 34));
            // The count starts a little after its disc's edge, so two- and three-digit totals stay clear of it.
            var count = UiFactory.CreateLabel(box.SceneObject, "Medals" + kinds[i].Name, "0", UiTheme.HeadingSize, TextAlign.MiddleLeft, new Vector2(100, 70));
            count.Bold = true;
            count.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(x + 64, 0), new Vector2(100, 70));
            // The cases follow the order of kinds above; reordering one without the other would
            // put a total beside the wrong medal.
            switch (i)
            {
                case 0:
                    manager.MedalsGOLD = count;
                    break;
                case 1:
                    manager.MedalsSILVER = count;
                    break;
                default:
                    manager.MedalsBRONZE = count;
                    break;
            }
        }
    }

    /// <summary>
    /// Creates a tab button with a hidden accent highlight inside it, stores the highlight on the
    /// manager and hooks the click to the manager's method for that tab. An index other than 0 or 1
    /// is treated as EXPERT.
    /// </summary>
    private static Button TabButton(SceneObject root, gameManager manager, int t)
    {
        var x = -440 + (t * 440);
        var button = UiFactory.CreateButton(root, "Tab" + TabNames[t], TabNames[t], new Vector2(400, 84), UiTheme.PanelRaised);
        button.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(x, 300), new Vector2(400, 84));
        var selected = UiFactory.CreateImage(button.SceneObject, "DownhillTAB_" + TabNames[t], UiTheme.Accent, new Vector2(400, 84), ImageShape.Rounded);
        selected.CornerRadius = UiTheme.Radius;
        // The highlight covers the whole button, so it must not catch the pointer, and it is moved
        // to the first sibling place to lie behind the caption.
        selected.RaycastTarget = false;
        selected.Rect().Stretch();
        selected.SceneObject.Transform.SetSiblingIndex(0);
        selected.SceneObject.SetActive(false);
        switch (t)
        {
            case 0:
                manager.DownhillTAB_EASY = selected.SceneObject;
                button.Click.AddListener(manager.TABS_DownhillEASY);
                break;
            case 1:
                manager.DownhillTAB_ADVANCED = selected.SceneObject;
                button.Click.AddListener(manager.TABS_DownhillADVANCED);
                break;
            default:
                manager.DownhillTAB_EXPERT = selected.SceneObject;
                button.Click.AddListener(manager.TABS_DownhillEXPERT);
                break;
        }

        return button;
    }

    /// <summary>
    /// Stores the section in the manager's field for its tab; an index above 1 goes to EXPERT.
    /// </summary>
    private static void SetSection(gameManager manager, int t, SceneObject section)
    {
        if (t == 0)
            manager.DownhillSECTION_EASY = section;
        else if (t == 1)
            manager.DownhillSECTION_ADVANCED = section;
        else
            manager.DownhillSECTION_EXPERT = section;
    }
}
