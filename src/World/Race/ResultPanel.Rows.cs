/*
 * Builds the repeating parts of the result panel: the leaderboard rows, and the buttons under the
 * run's figures. BoardRows creates the labels and markers of each place and stores them in the
 * Leaderboard's arrays, place p in slot p - 1, with names and times left empty. Buttons returns
 * its buttons so that Build can offer them for menu focus, and its restart and menu clicks both
 * end in Leave.
 */
using System.Globalization;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;
using Singletrack.World.Ui;

namespace Singletrack.World.Race;

public static partial class ResultPanel
{
    private static void BoardRows(SceneObject panel, Leaderboard board, string trail)
    {
        var title = UiFactory.CreateLabel(panel, "Title", "LEADERBOARD", UiTheme.HeadingSize, TextAlign.MiddleLeft, new Vector2(700, 70));
        title.Bold = true;
        title.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(36, -28), new Vector2(700, 70));
        board.currentPLACE = UiTheme.Accent;
        board.defaultPLACE = UiTheme.Text;
        for (var p = 1; p <= Leaderboard.Places; p++)
        {
            // Rows are 60 high and 68 apart, which leaves 8 between them: place 1 has its top at
            // -110, place 2 at -178, place 3 at -246.
            var y = -110 - ((p - 1) * 68);
            var marker = UiFactory.CreateImage(panel, $"CurrentPLACE{p:00}", UiTheme.Accent.WithAlpha(0.22f), new Vector2(760, 60), ImageShape.Rounded);
            marker.CornerRadius = 12;
            marker.RaycastTarget = false;
            marker.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, y), new Vector2(760, 60));
            // The marker starts hidden; the board keeps its object in CurrentPLACE, so that a
            // single row can be switched on later.
            marker.SceneObject.SetActive(false);
            board.CurrentPLACE[p - 1] = marker.SceneObject;
            // The dot is placed by its centre, so y - 30 puts it halfway down the 60-high row, at
            // -140 for place 1.
            if (p <= 3)
                MenuKit.Dot(panel, $"Podium{p}", p == 1 ? UiTheme.Gold : p == 2 ? UiTheme.Silver : UiTheme.Bronze, 16, Vector2.Zero)
                    .Rect().Place(Anchors.TopLeft, Anchors.Center, new Vector2(34, y - 30), new Vector2(16, 16));
            board.Position[p - 1] = Row(panel, $"Position{p:00}", p.ToString("0", CultureInfo.InvariantCulture), 56, y, 60, TextAlign.MiddleRight);
            var name = Row(panel, $"UserNAME{p:00}", "", 140, y, 440, TextAlign.MiddleLeft);
            name.Literal = true;
            // A full-length name of wide letters would otherwise run into the time beside it.
            name.ShrinkToFit = true;
            board.UserNAME[p - 1] = name;
            // Row times carry a size tag for the hundredths under a minute: laid out large, shown smaller.
            var time = UiFactory.CreateLabel(panel, $"UserTIME{p:00}", "", 80, TextAlign.MiddleRight, new Vector2(440, 120));
            // At scale 0.45 the 440 by 120 box covers 198 by 54, so it fits the row. Its right
            // edge is at 780 and its left near 582, just past the name, which ends at 580.
            time.Rect().Place(Anchors.TopLeft, Anchors.MiddleRight, new Vector2(780, y - 30), new Vector2(440, 120));
            time.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            board.UserTIME[p - 1] = time;
        }

        _ = trail;
    }

    /// <summary>
    /// Places a cell by its top left corner, measured from the panel's top left, so y is negative
    /// going down.
    /// </summary>
    private static Label Row(SceneObject panel, string name, string text, float x, float y, float width, TextAlign align)
    {
        var label = UiFactory.CreateLabel(panel, name, text, 34, align, new Vector2(width, 60));
        label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, y), new Vector2(width, 60));
        return label;
    }

    /// <summary>
    /// The order of the returned list is the left-to-right order on screen, and it becomes
    /// MenuFocus.Candidates.
    /// </summary>
    private static List<Selectable> Buttons(SceneObject panel, Scene scene, string trail)
    {
        // Three across the panel: too narrow for icons beside the words, so words alone.
        var restart = RowButton(panel, "RestartButton", "RIDE AGAIN", -246, UiTheme.Accent);
        var watch = RowButton(panel, "WatchBestButton", "WATCH BEST", 0, UiTheme.PanelRaised);
        var menu = RowButton(panel, "MenuButton", "TRAILS", 246, UiTheme.PanelRaised);
        var switcher = scene.FindComponent<sceneSwitchHUB>(includeInactive: true);
        // Null makes Leave reload the active scene, which restarts the race.
        restart.Click.AddListener(() => Leave(scene, null));
        menu.Click.AddListener(() => Leave(scene, switcher));
        Replay.WatchBest.Wire(panel, watch, trail, scene.Name);
        return [restart, watch, menu];
    }

    /// <summary>
    /// Centres are 246 apart and buttons 232 wide, so gaps are 14 and the three span 724 of the
    /// panel's 760.
    /// </summary>
    private static Button RowButton(SceneObject panel, string name, string text, float x, Color color)
    {
        var size = new Vector2(232, 96);
        var button = UiFactory.CreateButton(panel, name, text, size, color);
        button.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(x, -340), size);
        // Relies on CreateButton making a child named "Text" that holds a Label; without one this
        // line throws.
        button.SceneObject.Find("Text")!.GetComponent<Label>()!.FontSize = 30f;
        return button;
    }

    // The finish froze the game and paused its sound; leaving lets both run again.
    private static void Leave(Scene scene, sceneSwitchHUB? toMenu)
    {
        // The time scale belongs to the runtime and not to the scene being left, so it is restored
        // before either way out.
        scene.Runtime.Time.TimeScale = 1f;
        if (toMenu != null)
            toMenu.DownhillMenuSCENE();
        else
            scene.Runtime.Scenes.ReloadActive();
    }
}
