/*
 * Assembles the result screen of a race and ties it to the run timer. Build lays a dimmed backdrop
 * with two panels on a canvas, then creates the Leaderboard and links it with the timer before
 * RunSide and BoardRows hang their labels on it. Buttons come next and feed the menu focus, and
 * the backdrop is hidden last. The timer's trailName is read while building, so it must be set
 * beforehand.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.World.Race;

/// <summary>
/// The result panel of a race scene: the finishing position, the run's time, the personal best and
/// the target record, the ten-place leaderboard with the player's new row marked, and restart and
/// back-to-menu. It stays hidden until the timer shows it at the finish.
/// </summary>
public static partial class ResultPanel
{
    /// <summary>Builds the panel on its own canvas, links it to the timer and the timer to it; returns its root.</summary>
    public static SceneObject Build(Scene scene, timerCode timer, trailsKOTM? challenge = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(timer);
        // An event system is created only if the runtime has no current one and the scene holds
        // none, not even an inactive one, so a second is not added beside it.
        if (scene.Runtime.Ui.EventSystem == null && scene.FindComponent<EventSystem>(includeInactive: true) == null)
            UiFactory.CreateEventSystem(scene);
        var canvas = UiFactory.CreateCanvas(scene, "ResultCanvas", 50);
        var box = UiFactory.CreateImage(canvas.SceneObject, "ResultBOX", new Color(0.01f, 0.02f, 0.03f, 0.6f));
        box.Rect().Stretch();
        var root = box.SceneObject;

        var left = UiFactory.CreatePanel(root, "RunPanel", new Vector2(760, 820));
        // The left panel spans x -800 to -40 and the right one -10 to 810, which leaves a gap of
        // 30 between them.
        left.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(-420, 0), new Vector2(760, 820));
        var right = UiFactory.CreatePanel(root, "LeaderboardPanel", new Vector2(820, 820));
        right.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(400, 0), new Vector2(820, 820));

        var board = right.SceneObject.AddComponent<Leaderboard>();
        board.timerCodeLINK = timer;
        timer.LeaderboardLINK = board;
        // The timer gets the backdrop, the parent of both panels, so switching this one object
        // shows or hides the whole result.
        timer.ResultBOX = root;
        RunSide(left.SceneObject, timer, board, challenge);
        BoardRows(right.SceneObject, board, timer.trailName);
        var buttons = Buttons(left.SceneObject, scene, timer.trailName);
        var focus = root.AddComponent<MenuFocus>();
        focus.Candidates = buttons;
        // Hidden only after the panels, components and links are in place.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Fills the left panel from top to bottom and hands the labels to the components that own
    /// their texts, which is why most start empty. A null challenge is passed on to bestTime as it
    /// is.
    /// </summary>
    private static void RunSide(SceneObject panel, timerCode timer, Leaderboard board, trailsKOTM? challenge)
    {
        // The invariant culture keeps the capitals the same on every system; a Turkish one would
        // turn "i" into a dotted capital.
        var trail = UiFactory.CreateLabel(panel, "TrailName", timer.trailName.ToUpperInvariant(), UiTheme.BodySize, TextAlign.MiddleLeft, new Vector2(700, 50));
        trail.Color = UiTheme.Accent;
        trail.Bold = true;
        trail.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(36, -28), new Vector2(700, 50));
        var finish = UiFactory.CreateLabel(panel, "Finish", "FINISH", UiTheme.TitleSize, TextAlign.MiddleLeft, new Vector2(420, 90));
        finish.Bold = true;
        finish.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(36, -76), new Vector2(420, 90));

        // Position texts carry their own large size tags; laid out large, shown at a fifth.
        board.PositionFINISH = Scaled(panel, "PositionFINISH", "", 500, new Vector2(-36, -40), 0.24f, new Vector2(1100, 560), TextAlign.MiddleRight, Anchors.TopRight);
        board.PositionFINISH.Color = UiTheme.Gold;
        var gap = panel.AddComponent<medalGap>();
        gap.LeaderboardLINK = board;
        gap.timerCodeLINK = timer;
        // The position text above starts at -40 and is about 134 high once scaled (560 * 0.24), so
        // it ends near -174, just above this label at -176.
        gap.medalGapTEXT = UiFactory.CreateLabel(panel, "medalGapTEXT", "", UiTheme.BodySize, TextAlign.MiddleRight, new Vector2(420, 44));
        gap.medalGapTEXT.Color = UiTheme.Accent;
        gap.medalGapTEXT.Bold = true;
        gap.medalGapTEXT.Rect().Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-40, -176), new Vector2(420, 44));

        var results = panel.AddComponent<bestTimeKOTM>();
        results.trailName = timer.trailName;
        Caption(panel, "YOUR TIME", -200);
        // Half of 340 is 170, so the time reaches from -236 to -406 and clears the next caption at
        // -430. Changing the size or scale means checking the captions below.
        results.lastTimeRESULT = Scaled(panel, "lastTimeRESULT", "", 280, new Vector2(36, -236), 0.5f, new Vector2(1300, 340), TextAlign.MiddleLeft, Anchors.TopLeft);
        Caption(panel, "PERSONAL BEST", -430);
        results.bestTimeTEXT = Scaled(panel, "bestTimeTEXT", "", 76, new Vector2(36, -468), 0.7f, new Vector2(900, 110), TextAlign.MiddleLeft, Anchors.TopLeft);

        var records = panel.CreateChild("Record").AddComponent<bestTime>();
        records.trailName = timer.trailName;
        records.trailsKOTMLINK = challenge;
        // This caption is kept, unlike the two above, because bestTime holds a reference to it as
        // well as to the time.
        records.recordTimeLABEL = Caption(panel, bestTime.LeaderCaption, -560);
        records.recordTimeTEXT = Scaled(panel, "recordTimeTEXT", "", 90, new Vector2(36, -596), 0.6f, new Vector2(1000, 120), TextAlign.MiddleLeft, Anchors.TopLeft);
        records.recordTimeTEXT.Color = UiTheme.Gold;
        // Only the subscription to RunFinished happens here; the rows are made at the first finish
        // with a SplitCount above zero. The column is 320 wide from x 400, so it ends at 720
        // inside the 760 panel.
        ResultSplits.Build(panel, timer, new Vector2(400, -420));
    }

    /// <summary>
    /// Shares the left margin of 36 with the values below it; y counts down from the panel's top.
    /// </summary>
    private static Label Caption(SceneObject panel, string text, float y)
    {
        var label = UiFactory.CreateLabel(panel, "Caption", text, UiTheme.SmallSize, TextAlign.MiddleLeft, new Vector2(600, 36));
        label.Color = UiTheme.TextMuted;
        label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(36, y), new Vector2(600, 36));
        return label;
    }

    /// <summary>
    /// Size and box are given before scaling, the corner offset after it: size 280 at scale 0.5
    /// shows as 140. The anchor serves both as the panel's reference point and as the label's own,
    /// so the label stays pinned to that corner.
    /// </summary>
    private static Label Scaled(SceneObject parent, string name, string text, float size, Vector2 corner, float scale, Vector2 box, TextAlign align, Vector2 anchor)
    {
        var label = UiFactory.CreateLabel(parent, name, text, size, align, box);
        label.Bold = true;
        label.Rect().Place(anchor, anchor, corner, box);
        label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return label;
    }
}
