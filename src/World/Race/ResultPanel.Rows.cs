using System.Globalization;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;
using Singletrack.World.Menus;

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
            var y = -110 - ((p - 1) * 68);
            var marker = UiFactory.CreateImage(panel, $"CurrentPLACE{p:00}", UiTheme.Accent.WithAlpha(0.22f), new Vector2(760, 60), ImageShape.Rounded);
            marker.CornerRadius = 12;
            marker.RaycastTarget = false;
            marker.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, y), new Vector2(760, 60));
            marker.SceneObject.SetActive(false);
            board.CurrentPLACE[p - 1] = marker.SceneObject;
            if (p <= 3)
                MenuKit.Dot(panel, $"Podium{p}", p == 1 ? UiTheme.Gold : p == 2 ? UiTheme.Silver : UiTheme.Bronze, 16, Vector2.Zero)
                    .Rect().Place(Anchors.TopLeft, Anchors.Center, new Vector2(34, y - 30), new Vector2(16, 16));
            board.Position[p - 1] = Row(panel, $"Position{p:00}", p.ToString("0", CultureInfo.InvariantCulture), 56, y, 60, TextAlign.MiddleRight);
            var name = Row(panel, $"UserNAME{p:00}", "", 140, y, 440, TextAlign.MiddleLeft);
            name.Literal = true;
            board.UserNAME[p - 1] = name;
            // Row times carry a size tag for the hundredths under a minute: laid out large, shown smaller.
            var time = UiFactory.CreateLabel(panel, $"UserTIME{p:00}", "", 80, TextAlign.MiddleRight, new Vector2(440, 120));
            time.Rect().Place(Anchors.TopLeft, Anchors.MiddleRight, new Vector2(780, y - 30), new Vector2(440, 120));
            time.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            board.UserTIME[p - 1] = time;
        }

        _ = trail;
    }

    private static Label Row(SceneObject panel, string name, string text, float x, float y, float width, TextAlign align)
    {
        var label = UiFactory.CreateLabel(panel, name, text, 34, align, new Vector2(width, 60));
        label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, y), new Vector2(width, 60));
        return label;
    }

    private static List<Selectable> Buttons(SceneObject panel, Scene scene)
    {
        var restart = MenuKit.IconTextButton(panel, "RestartButton", "RIDE AGAIN", UiIcon.Restart, new Vector2(-180, -340), new Vector2(320, 96));
        var menu = MenuKit.IconTextButton(panel, "MenuButton", "TRAILS", UiIcon.Menu, new Vector2(180, -340), new Vector2(320, 96), UiTheme.PanelRaised);
        var switcher = scene.FindComponent<sceneSwitchHUB>(includeInactive: true);
        restart.Click.AddListener(() => Leave(scene, null));
        menu.Click.AddListener(() => Leave(scene, switcher));
        return [restart, menu];
    }

    // The finish froze the game and paused its sound; leaving lets both run again.
    private static void Leave(Scene scene, sceneSwitchHUB? toMenu)
    {
        scene.Runtime.Time.TimeScale = 1f;
        if (toMenu != null)
            toMenu.DownhillMenuSCENE();
        else
            scene.Runtime.Scenes.ReloadActive();
    }
}
