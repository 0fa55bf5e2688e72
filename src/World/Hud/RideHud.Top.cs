/*
 * Builds the top of the HUD: the running clock with the record under it in the centre, and the
 * pause and settings buttons on the left. BuildTimeDisplay calls BuildRecord and returns the two
 * clock labels, which Build passes to the timer. BuildTopLeft makes both its buttons through
 * CornerButton. Widgets that change during a ride are handed over through fields of the panel and
 * the camera rig.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Timing;

namespace Singletrack.World.Hud;

public sealed partial record RideHud
{
    /// <summary>
    /// Shared by the other HUD parts. The pills and the drone panel keep its colour but raise the
    /// alpha from 0.62 to 0.78.
    /// </summary>
    private static readonly Color Glass = Color.FromHex(0x0E151C).WithAlpha(0.62f);

    // The running time in a dark pill at the top centre, the record under it with its trophy.
    private static (Label Time, Label Milli) BuildTimeDisplay(SceneObject root, mobileControls panel, camSwitch rig)
    {
        // Holds the clock, the trick score and the record, so they move and hide together. Build
        // also hangs the split pill on it through UI_InfoCenter, so that link must be set before
        // the timer is wired.
        var info = UiFactory.CreateRect(root, "UI_InfoCenter", new Vector2(420f, 290f));
        info.Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -22f), new Vector2(420f, 290f));
        panel.UI_InfoCenter = info.SceneObject;

        var score = UiFactory.CreatePanel(info.SceneObject, "UI_ScoreTIME", new Vector2(360f, 108f), Glass.WithAlpha(0.78f));
        // Half of the 108 height, which makes the ends fully round.
        score.CornerRadius = 54f;
        score.OutlineWidth = 3f;
        score.OutlineColor = new Color(1f, 1f, 1f, 0.18f);
        score.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, Vector2.Zero, new Vector2(360f, 108f));
        panel.UI_ScoreTIME = score.SceneObject;
        // Whole time and fraction are separate labels that meet near x 209: this one is
        // right-aligned and ends at 208, the next is left-aligned from 210. A longer time
        // therefore grows to the left and the fraction stays put.
        var time = UiFactory.CreateLabel(score.SceneObject, "CurrentTime", TimeText.Whole(0f), 72f, TextAlign.MiddleRight);
        time.Bold = true;
        time.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(0f, 2f), new Vector2(208f, 96f));
        var milli = UiFactory.CreateLabel(score.SceneObject, "CurrentMilli", TimeText.Fraction(0f), 46f, TextAlign.MiddleLeft);
        milli.Bold = true;
        milli.Color = UiTheme.Accent;
        milli.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(210f, -6f), new Vector2(110f, 80f));

        // Takes the same 360 by 108 place as the clock pill, so it starts hidden to keep the two
        // from overlapping.
        var tricks = UiFactory.CreateLabel(info.SceneObject, "UI_ScoreTRICKS", "0<size=50>pts</size>", 72f);
        tricks.Bold = true;
        tricks.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, Vector2.Zero, new Vector2(360f, 108f));
        tricks.SceneObject.SetActive(false);
        panel.UI_ScoreTRICKS = tricks.SceneObject;
        panel.TricksRESULT_POINTS = tricks;

        BuildRecord(info.SceneObject, rig);
        return (time, milli);
    }

    // The record pill: the icon slides right when the record is under a minute and the text is shorter.
    private static void BuildRecord(SceneObject info, camSwitch rig)
    {
        var record = UiFactory.CreateRect(info, "RecordDIFF", new Vector2(320f, 150f));
        record.Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(24f, -96f), new Vector2(320f, 150f));
        var pill = UiFactory.CreatePanel(record.SceneObject, "RecordPill", new Vector2(232f, 60f), Glass.WithAlpha(0.78f));
        pill.CornerRadius = 30f;
        // With the group 96 down, the pill spans 166 to 226 below the top of the info group, clear
        // of the clock, which ends at 108.
        pill.Rect().Place(Anchors.TopLeft, Anchors.Center, new Vector2(136f, -100f), new Vector2(232f, 60f));
        var icon = UiFactory.CreateIcon(record.SceneObject, "iconDIFF", UiIcon.Trophy, UiTheme.Gold, new Vector2(38f, 38f));
        // The starting place comes from the rig's own field, so the icon begins where the rig's
        // first position says, and changing it there moves it here too.
        icon.Rect().Place(Anchors.TopLeft, Anchors.Center, new Vector2(rig.iconDIFF_POS1.X, rig.iconDIFF_POS1.Y), new Vector2(38f, 38f));
        rig.iconDIFF = icon.Rect();
        // Seconds end at x 178 and the fraction starts at 180, the same fixed seam as in the
        // clock. Dashes stand until a record is written.
        var secs = UiFactory.CreateLabel(record.SceneObject, "timeSecs_DIFF", "--", 38f, TextAlign.MiddleRight);
        secs.Bold = true;
        secs.Rect().Place(Anchors.TopLeft, Anchors.MiddleRight, new Vector2(178f, -100f), new Vector2(130f, 56f));
        rig.timeSecs_DIFF = secs;
        var milli = UiFactory.CreateLabel(record.SceneObject, "timeMilli_DIFF", ".--", 28f, TextAlign.MiddleLeft);
        milli.Color = UiTheme.TextMuted;
        milli.Rect().Place(Anchors.TopLeft, Anchors.MiddleLeft, new Vector2(180f, -104f), new Vector2(66f, 48f));
        rig.timeMilli_DIFF = milli;
    }

    // Pause and settings in the top-left corner.
    private static (Button Pause, Button Settings) BuildTopLeft(SceneObject root, mobileControls panel, pauseMenu menu)
    {
        var pause = CornerButton(root, "pauseMenu", UiIcon.Pause, new Vector2(86f, -80f), Anchors.TopLeft);
        pause.Click.AddListener(menu.OpenPauseScreen);
        panel.pauseMenu = pause.GetComponent<Image>();

        // The button sits at the centre of this group, so the group's position places it: centred
        // at 206 against pause at 86, the two 100-wide discs are 20 apart. The panel gets the
        // group and the image as separate links. No click is attached here; BuildRideSettings does
        // that with the returned button.
        var settingsGroup = UiFactory.CreateRect(root, "UI_Settings", new Vector2(100f, 100f));
        settingsGroup.Place(Anchors.TopLeft, Anchors.Center, new Vector2(206f, -80f), new Vector2(100f, 100f));
        var settings = CornerButton(settingsGroup.SceneObject, "settingsButton", UiIcon.Settings, Vector2.Zero, Anchors.Center);
        panel.settingsButton = settings.GetComponent<Image>();
        panel.UI_Settings = settingsGroup.SceneObject;
        return (pause, settings);
    }

    /// <summary>
    /// The position is the disc's centre measured from the anchor: 86 and -80 from the top left
    /// covers 36 to 136 across and 30 to 130 down. The lookup of the Image relies on
    /// CreateIconButton putting it on the button's own object.
    /// </summary>
    private static Button CornerButton(SceneObject parent, string name, UiIcon icon, Vector2 position, Vector2 anchor)
    {
        var button = UiFactory.CreateIconButton(parent, name, icon, 100f, Color.White.WithAlpha(0.4f), Color.FromHex(0x16202B).WithAlpha(0.92f));
        button.Rect().Place(anchor, Anchors.Center, position, new Vector2(100f, 100f));
        var disc = button.GetComponent<Image>()!;
        disc.Shadow = true;
        disc.OutlineWidth = 3f;
        disc.OutlineColor = new Color(1f, 1f, 1f, 0.75f);
        return button;
    }
}
