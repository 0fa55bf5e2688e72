/*
 * Builds both splashes on one canvas and hands their root objects to the challenge, which holds
 * the references for showing and hiding them. Each splash is a group with a panel, filled by the
 * shared text layout and finished by the shared step that adds the close button, links it to a
 * method of the challenge and hides the group. Nothing here shows a splash or decides when one is
 * due.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;

namespace Singletrack.World.Hud;

/// <summary>
/// The challenge's two splashes in the HUD's style: the leader splash, a panel beside the leader figure
/// on its podium, and the King of the Mountain splash, the crown over a dimmed world whose close leads
/// on. Both start hidden, over the HUD and the trail map.
/// </summary>
public static class ChallengeSplashes
{
    /// <summary>Above the HUD and the trail map's screen.</summary>
    public const int SortOrder = 60;

    /// <summary>
    /// Both arguments must be non-null. Every call makes a new canvas and overwrites the
    /// challenge's two splash links, so a second call would leave the first pair unreferenced by
    /// the challenge.
    /// </summary>
    public static Canvas Build(Scene scene, trailsKOTM challenge)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(challenge);
        var canvas = UiFactory.CreateCanvas(scene, "KOTM Splashes", SortOrder);
        challenge.splashLEADER = Leader(canvas.SceneObject, challenge);
        challenge.splashKOTM = King(canvas.SceneObject, challenge);
        return canvas;
    }

    private static SceneObject Leader(SceneObject root, trailsKOTM challenge)
    {
        var splash = UiFactory.CreateGroup(root, "splashLEADER").SceneObject;
        var size = new Vector2(760f, 620f);
        var panel = UiFactory.CreatePanel(splash, "Panel", size, UiTheme.Panel);
        panel.Rect().Place(Anchors.MiddleRight, Anchors.MiddleRight, new Vector2(-90f, 0f), size);
        Texts(panel.SceneObject, "TRAIL LEADER", UiTheme.Positive,
            "You beat the trail record on every trail of the mountain.",
            "The King of the Mountain challenge is on: each trail's target is now its GOAT TIME. Beat them all to be crowned.");
        return Closed(splash, panel.SceneObject, "RIDE ON", 420f, challenge.HideSplashLEADER);
    }

    private static SceneObject King(SceneObject root, trailsKOTM challenge)
    {
        var splash = UiFactory.CreateGroup(root, "splashKOTM").SceneObject;
        // Black at 0.6 alpha lets 40 % of the picture behind show through. It belongs to the
        // splash group, so it comes and goes with the panel.
        var dim = UiFactory.CreateImage(splash, "Dim", new Engine.Rendering.Color(0f, 0f, 0f, 0.6f));
        dim.Rect().Stretch();
        var size = new Vector2(900f, 640f);
        var panel = UiFactory.CreatePanel(splash, "Panel", size, UiTheme.PanelRaised);
        panel.Rect().Place(Anchors.Center, Anchors.Center, Vector2.Zero, size);
        var crown = UiFactory.CreateIcon(panel.SceneObject, "Trophy", UiIcon.Trophy, UiTheme.Gold, new Vector2(120f, 120f));
        crown.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -30f), new Vector2(120f, 120f));
        // The texts start at 160 to clear the crown, which spans 30 to 150 below the panel's top.
        // The last text then ends at 160 + 210 + 120 = 490, just above the button, whose top edge
        // is at 640 - 44 - 96 = 500; longer text or a lower start would run into it.
        Texts(panel.SceneObject, "KING OF THE MOUNTAIN", UiTheme.Gold,
            "Every GOAT TIME on the mountain is yours.",
            "Take a quiet ride through Mossgrove, the valley beyond the summit.", top: -160f);
        return Closed(splash, panel.SceneObject, "ON TO MOSSGROVE", 520f, challenge.CloseSplashKOTM);
    }

    // The splash's one button, which takes the focus as the splash comes up; the splash starts hidden.
    private static SceneObject Closed(SceneObject splash, SceneObject panel, string text, float width, Action onClose)
    {
        var size = new Vector2(width, 96f);
        var close = UiFactory.CreateButton(panel, "Close", text, size, UiTheme.Accent);
        close.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(0f, 44f), size);
        close.Click.AddListener(onClose);
        // Hidden before the focus behaviour is added, so that behaviour has its button before the
        // splash is first shown.
        splash.SetActive(false);
        splash.AddComponent<SplashFocus>().Button = close;
        return splash;
    }

    /// <summary>
    /// Lays out three blocks downward from top, a negative offset from the panel's upper edge; the
    /// later two keep fixed distances of 100 and 210 from it, so moving top shifts them together.
    /// The title is 700 wide, so the panel must be wider than that.
    /// </summary>
    private static void Texts(SceneObject panel, string title, Engine.Rendering.Color color, string line, string more, float top = -40f)
    {
        var heading = UiFactory.CreateLabel(panel, "Title", title, UiTheme.TitleSize * 0.8f, TextAlign.MiddleCenter);
        heading.Bold = true;
        heading.Color = color;
        heading.ShadowColor = UiTheme.Shadow;
        heading.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, top), new Vector2(700f, 80f));
        var first = UiFactory.CreateLabel(panel, "Line", line, UiTheme.BodySize, TextAlign.MiddleCenter);
        first.Color = UiTheme.Text;
        first.Wrap = true;
        first.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, top - 100f), new Vector2(680f, 90f));
        var second = UiFactory.CreateLabel(panel, "More", more, UiTheme.SmallSize, TextAlign.MiddleCenter);
        second.Color = UiTheme.TextMuted;
        second.Wrap = true;
        second.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, top - 210f), new Vector2(680f, 120f));
    }
}
