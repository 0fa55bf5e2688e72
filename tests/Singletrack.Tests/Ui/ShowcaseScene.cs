/*
 * Builds a fixed scene from UiFactory elements, so that the painter tests have the same picture to
 * draw each time. Build makes the HUD canvas at sorting order 0 and then calls BuildPanel, which
 * lays a pause canvas at order 10 over it. Values such as stick positions, fill amounts and toggle
 * states are set by hand, so nothing has to be played to reach this look. Tests find elements by
 * the names given here or through Resume, so renaming an object breaks those lookups.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Tests.Ui;

/// <summary>A ride HUD with an open settings panel: every kind of element the toolkit draws.</summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// Null until BuildPanel has run, and replaced by each later Build, so it refers to the button
    /// of the scene built last. Read it only after the scene is loaded.
    /// </summary>
    public static Button Resume { get; private set; } = null!;

    public static void Build(Scene s)
    {
        UiFactory.CreateEventSystem(s);
        var hud = UiFactory.CreateCanvas(s, "HUD", 0).SceneObject;

        var time = UiFactory.CreatePanel(hud, "TimePanel", new Vector2(380, 120));
        // Offsets grow to the right and upwards, so an element anchored to the top moves into the
        // screen with a negative y and one anchored to the bottom with a positive y.
        time.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, -28), new Vector2(380, 120));
        var t = UiFactory.CreateLabel(time.SceneObject, "Time", "1:23<size=46>.45</size>", 76);
        t.Bold = true;
        t.Rect().Stretch();

        var record = UiFactory.CreatePanel(hud, "Record", new Vector2(330, 84));
        record.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(32, -32), new Vector2(330, 84));
        var trophy = UiFactory.CreateIcon(record.SceneObject, "Trophy", UiIcon.Trophy, UiTheme.Gold, new Vector2(52, 52));
        trophy.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(20, 0), new Vector2(52, 52));
        var pb = UiFactory.CreateLabel(record.SceneObject, "PB", "<color=#A9B6C2><size=24>BEST</size></color>  1:20.12", 38, TextAlign.MiddleLeft);
        pb.Rect().Stretch(90, 0, 10, 0);

        var pause = UiFactory.CreateIconButton(hud, "Pause", UiIcon.Pause, 104);
        pause.Rect().Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-32, -32), new Vector2(104, 104));
        var settings = UiFactory.CreateIconButton(hud, "Settings", UiIcon.Settings, 104);
        // Sits to the left of the pause button: its 32 margin plus 104 width plus a gap of 20
        // gives 156.
        settings.Rect().Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-156, -32), new Vector2(104, 104));

        var left = UiFactory.CreateJoystick(hud, "StickLeft", 320);
        // The pivot is the centre here, not the corner, so the offset places the middle of the
        // stick. With a size of 320, a centre at 250 leaves 250 - 160 = 90 to the left and bottom
        // edges.
        left.Rect().Place(Anchors.BottomLeft, Anchors.Center, new Vector2(250, 250), new Vector2(320, 320));
        // Set directly in place of a finger on the stick, so the knob is drawn away from its
        // centre.
        left.DisplayValue = new Vector2(-0.55f, 0.35f);
        var right = UiFactory.CreateJoystick(hud, "StickRight", 320);
        right.Rect().Place(Anchors.BottomRight, Anchors.Center, new Vector2(-250, 250), new Vector2(320, 320));
        right.DisplayValue = new Vector2(0f, 0.8f);
        var jump = UiFactory.CreateIconButton(hud, "Jump", UiIcon.Jump, 150);
        jump.Rect().Place(Anchors.BottomRight, Anchors.Center, new Vector2(-520, 140), new Vector2(150, 150));
        var rewind = UiFactory.CreateIconButton(hud, "Rewind", UiIcon.Rewind, 110);
        rewind.Rect().Place(Anchors.BottomRight, Anchors.Center, new Vector2(-500, 330), new Vector2(110, 110));
        var brake = UiFactory.CreateImage(hud, "SpeedBarRed", UiTheme.Negative.WithAlpha(0.85f), default, ImageShape.Rounded);
        brake.CornerRadius = 8;
        brake.Rect().Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-24, 80), new Vector2(22, 360));
        // The bar fills upwards: 0.6 of its 360 height colours the lowest 216.
        brake.FillFrom = FillOrigin.Bottom;
        brake.FillAmount = 0.6f;

        var strip = UiFactory.CreatePanel(hud, "Icons", new Vector2(1240, 84));
        strip.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(0, 16), new Vector2(1240, 84));
        // The strip clips its icons: the last one is cut at the panel's edge.
        strip.SceneObject.AddComponent<RectMask>();
        // None has no picture to show and is left out, while Star is added a second time at the
        // end to make the row one icon longer.
        var icons = Enum.GetValues<UiIcon>().Where(i => i != UiIcon.None).Append(UiIcon.Star).ToArray();
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = UiFactory.CreateIcon(strip.SceneObject, icons[i].ToString(), icons[i], Color.White, new Vector2(44, 44));
            // Icons are 44 wide and start 50 apart from x = 24. The one at index 24 runs from 1224
            // to 1268, past the strip's width of 1240, which is where the mask has something to
            // cut.
            icon.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(24 + (i * 50), 0), new Vector2(44, 44));
        }

        BuildPanel(s);
    }

    /// <summary>
    /// Adds the pause canvas. The dimming image is created before the panel and stretched over the
    /// whole canvas, so it darkens the HUD and lies behind the panel.
    /// </summary>
    private static void BuildPanel(Scene s)
    {
        var menu = UiFactory.CreateCanvas(s, "Pause", 10).SceneObject;
        var dim = UiFactory.CreateImage(menu, "Dim", new Color(0.02f, 0.04f, 0.06f, 0.45f));
        dim.Rect().Stretch();
        var panel = UiFactory.CreatePanel(menu, "Panel", new Vector2(920, 720));
        panel.GradientTop = Color.FromHex(0x22313F).WithAlpha(0.95f);
        panel.Color = Color.FromHex(0x101820).WithAlpha(0.95f);
        var p = panel.SceneObject;
        var title = UiFactory.CreateLabel(p, "Title", "PAUSED", UiTheme.HeadingSize);
        title.Bold = true;
        title.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, -36), new Vector2(800, 70));
        var sub = UiFactory.CreateLabel(p, "Trail", "<color=orange>02</color>  Flow Home  <color=grey>·</color>  <size=26>Blue</size>", UiTheme.SmallSize + 4);
        sub.Color = UiTheme.TextMuted;
        sub.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, -108), new Vector2(800, 44));

        var ghost = UiFactory.CreateToggle(p, "Ghost", "Ghost rider");
        ghost.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, -180), new Vector2(720, 88));
        ghost.IsOn = true;
        var metric = UiFactory.CreateToggle(p, "Metric", "Metric units");
        metric.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, -270), new Vector2(720, 88));

        var music = UiFactory.CreateLabel(p, "MusicLabel", "Music", UiTheme.BodySize, TextAlign.MiddleLeft);
        music.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(-250, -370), new Vector2(220, 64));
        var slider = UiFactory.CreateSlider(p, "Music", new Vector2(480, 64));
        // Label and slider share one row as wide as the toggles: the label spans -360 to -140 from
        // the centre and the slider -120 to 360, which makes 720 with a gap of 20.
        slider.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(120, -370), new Vector2(480, 64));
        slider.Value = 0.7f;

        var name = UiFactory.CreateInputField(p, "PlayerName", "Rider name", new Vector2(720, 88));
        name.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0, -460), new Vector2(720, 88));
        // The text contains tag characters on purpose of the picture: a typed name can look like
        // the markup that the labels above use.
        name.Text = "<b>Kai</b>";

        Resume = UiFactory.CreateButton(p, "Resume", "RESUME", new Vector2(340, 100));
        // The two buttons mirror each other round the centre: -355 to -15 here and 15 to 355 for
        // Restart, with a gap of 30.
        Resume.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(-185, 40), new Vector2(340, 100));
        var restart = UiFactory.CreateButton(p, "Restart", "RESTART", new Vector2(340, 100), UiTheme.PanelRaised);
        restart.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(185, 40), new Vector2(340, 100));
        // Relies on CreateButton putting an Image on the same object as the Button; without one
        // this throws.
        restart.GetComponent<Image>()!.OutlineWidth = 2;
        restart.GetComponent<Image>()!.OutlineColor = new Color(1, 1, 1, 0.25f);
        p.AddComponent<Singletrack.Game.App.SelectionUI>();
    }
}
