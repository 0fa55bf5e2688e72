/*
 * Builds the widgets of the replay screen in code and ties them to the theatre in both directions.
 * Build makes the canvas and passes its root to one helper per area. The helpers store the labels,
 * icons and objects that change during playback in the theatre's fields, and hook button presses
 * and timeline moves to its methods. Nothing is updated from here afterwards, so a widget that
 * must change needs a reference in the theatre.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Replay;

namespace Singletrack.World.Replay;

/// <summary>
/// The replay theatre's screen: the trail's name top left, the split callout top centre, and along the
/// bottom the transport (play and pause, the timeline to drag, the clock, the speed), the camera button
/// and the way back, with the keys on a hint line above them.
/// </summary>
public static class TheatreScreen
{
    private const float BarHeight = 132f;

    /// <summary>
    /// The theatre's view must be set before this call, because the camera button takes its first
    /// caption from it.
    /// </summary>
    public static Canvas Build(Scene scene, replayTheatre theatre, string trail)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(theatre);
        // An event system already present, even an inactive one, is kept; another is made only
        // when both look-ups find none.
        if (scene.Runtime.Ui.EventSystem == null && scene.FindComponent<EventSystem>(includeInactive: true) == null)
            UiFactory.CreateEventSystem(scene);
        var canvas = UiFactory.CreateCanvas(scene, "ReplayTheatre", 30);
        var root = canvas.SceneObject;
        Title(root, trail);
        Callout(root, theatre);
        // The bar and the hint share this group, so switching barGO on or off affects them
        // together.
        var transport = UiFactory.CreateGroup(root, "Transport");
        theatre.barGO = transport.SceneObject;
        Bar(transport.SceneObject, theatre);
        var hint = UiFactory.CreateLabel(transport.SceneObject, "Hint", "Space play/pause   Left/Right 1 s   Up/Down speed   C camera   drag the orbit view   Esc back", UiTheme.SmallSize * 0.8f, TextAlign.MiddleCenter, new Vector2(1800, 40));
        hint.Color = UiTheme.TextMuted;
        // Measured from the bottom edge: the hint starts at 146, 14 above the bar, and moves with
        // BarHeight.
        hint.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(0, BarHeight + 14), new Vector2(1800, 40));
        return canvas;
    }

    /// <summary>
    /// The text is fixed for the whole replay, so the theatre gets no reference to it.
    /// </summary>
    private static void Title(SceneObject root, string trail)
    {
        var panel = UiFactory.CreatePanel(root, "ReplayTitle", new Vector2(560, 120));
        panel.CornerRadius = UiTheme.Radius;
        panel.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(40, -36), new Vector2(560, 120));
        var caption = UiFactory.CreateLabel(panel.SceneObject, "Caption", "BEST RUN REPLAY", UiTheme.SmallSize, TextAlign.MiddleLeft, new Vector2(500, 40));
        caption.Color = UiTheme.Accent;
        caption.Bold = true;
        caption.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(28, -14), new Vector2(500, 40));
        var name = UiFactory.CreateLabel(panel.SceneObject, "TrailName", trail.ToUpperInvariant(), UiTheme.HeadingSize, TextAlign.MiddleLeft, new Vector2(500, 64));
        name.Bold = true;
        // The name box spans 50 to 114 below the panel's top, which just fits the height of 120.
        name.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(28, -50), new Vector2(500, 64));
    }

    /// <summary>
    /// Title, time and gap start empty and the box starts hidden, so it shows only once something
    /// activates calloutBOX.
    /// </summary>
    private static void Callout(SceneObject root, replayTheatre theatre)
    {
        var box = UiFactory.CreatePanel(root, "SplitCallout", new Vector2(460, 170));
        box.CornerRadius = UiTheme.Radius;
        box.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, -36), new Vector2(460, 170));
        theatre.calloutBOX = box.SceneObject;
        theatre.calloutTITLE = Line(box.SceneObject, "Title", UiTheme.SmallSize, -14, UiTheme.TextMuted);
        theatre.calloutTIME = Line(box.SceneObject, "Time", UiTheme.HeadingSize * 1.3f, -52, UiTheme.Text);
        theatre.calloutGAP = Line(box.SceneObject, "Gap", UiTheme.SmallSize, -122, UiTheme.Positive);
        box.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Anchor and pivot are both top centre, so y is the offset of the line's top from the box's
    /// top, negative going down. The label's height follows the text size at 1.3 times.
    /// </summary>
    private static Label Line(SceneObject box, string name, float size, float y, Color color)
    {
        var label = UiFactory.CreateLabel(box, name, "", size, TextAlign.MiddleCenter, new Vector2(440, size * 1.3f));
        label.Bold = true;
        label.Color = color;
        label.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, y), new Vector2(440, size * 1.3f));
        return label;
    }

    private static void Bar(SceneObject root, replayTheatre theatre)
    {
        var bar = UiFactory.CreatePanel(root, "TransportBar", new Vector2(0, BarHeight));
        // Stretch sets all the anchors, so it has to come first. The lines after it pull the top
        // anchor down to the bottom edge, leaving a strip of full width whose height comes from
        // SizeDelta alone.
        bar.Rect().Stretch(0, 0, 0, 0);
        bar.Rect().AnchorMax = new Vector2(1f, 0f);
        bar.Rect().Pivot = Anchors.BottomCenter;
        bar.Rect().SizeDelta = new Vector2(0, BarHeight);
        bar.Rect().AnchoredPosition = Vector2.Zero;
        var b = bar.SceneObject;

        // Starts with the pause icon; the theatre keeps the image so that it can be exchanged.
        var play = UiFactory.CreateIconButton(b, "PlayButton", UiIcon.Pause, 92f, UiTheme.Accent);
        play.Rect().Place(Anchors.MiddleLeft, Anchors.Center, new Vector2(86, 0), new Vector2(92, 92));
        play.Click.AddListener(theatre.PlayPause);
        // The child is found by name, so this depends on the factory calling it "Icon". The "Text"
        // look-ups below depend on names in the same way.
        theatre.playICON = play.SceneObject.Find("Icon")!.GetComponent<Image>();

        var clock = UiFactory.CreateLabel(b, "Clock", "", UiTheme.BodySize, TextAlign.MiddleLeft, new Vector2(300, 60));
        clock.Bold = true;
        clock.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(150, 0), new Vector2(300, 60));
        theatre.timeLABEL = clock;

        var timeline = UiFactory.CreateSlider(b, "Timeline", new Vector2(0, 64));
        var rt = timeline.Rect();
        rt.AnchorMin = new Vector2(0f, 0.5f);
        rt.AnchorMax = new Vector2(1f, 0.5f);
        rt.Pivot = Anchors.Center;
        // The timeline takes the width the fixed controls leave. The clock ends at 450 from the
        // left and the speed button begins 725 from the right, so insets of 460 and 760 clear
        // both. Resizing a neighbour means changing these too.
        rt.OffsetMin = new Vector2(460, -32);
        rt.OffsetMax = new Vector2(-760, 32);
        // The slider value is used as a fraction of the run: 0.25 of a duration of 80 seeks to 20.
        // The clock is read at each change, not now, and while there is none the seek goes to 0.
        timeline.ValueChanged.AddListener(v => theatre.Seek(v * (theatre.Clock?.Duration ?? 0f)));
        theatre.timeline = timeline;

        var speed = UiFactory.CreateButton(b, "SpeedButton", "1x", new Vector2(130, 80), UiTheme.PanelRaised);
        // The right-hand buttons are placed by their centres, measured from the right edge: speed
        // covers 725 to 595, camera 570 to 270 and back 240 to 40. A wider button needs its
        // neighbours moved.
        speed.Rect().Place(Anchors.MiddleRight, Anchors.Center, new Vector2(-660, 0), new Vector2(130, 80));
        speed.Click.AddListener(theatre.CycleSpeed);
        theatre.speedLABEL = speed.SceneObject.Find("Text")!.GetComponent<Label>();

        var view = Ui.MenuKit.IconTextButton(b, "CameraButton", TheatreViews.Caption(theatre.view), UiIcon.Camera, Vector2.Zero, new Vector2(300, 80), UiTheme.PanelRaised);
        view.Rect().Place(Anchors.MiddleRight, Anchors.Center, new Vector2(-420, 0), new Vector2(300, 80));
        view.Click.AddListener(theatre.NextView);
        // Kept so the caption can follow the view after each press.
        theatre.viewLABEL = view.SceneObject.Find("Text")!.GetComponent<Label>();

        var back = Ui.MenuKit.IconTextButton(b, "BackButton", "BACK", UiIcon.Close, Vector2.Zero, new Vector2(200, 80));
        back.Rect().Place(Anchors.MiddleRight, Anchors.Center, new Vector2(-140, 0), new Vector2(200, 80));
        back.Click.AddListener(theatre.Leave);
    }
}
