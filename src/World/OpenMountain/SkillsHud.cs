/*
 * Builds the skills area's panels on one canvas and ties them to a skillZone in both directions.
 * Build calls a helper for each group: Instructions and Banner return a root object for Build to
 * store in the zone, Introduction stores its own parts because there are several, and ModeBar
 * stores nothing. Button clicks go straight to the zone's methods, so no state is kept here.
 * Everything except the bar starts inactive and has to be switched on through the references left
 * in the zone.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Skills;
using Singletrack.World.Ui;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The skills area's panels: the instructions at a gate, the course introduction with its title box,
/// the failure and completion banners, and the bar with leave and start-over while in skills mode.
/// Every control is a button the keys and pad reach as well as the pointer.
/// </summary>
internal static class SkillsHud
{
    private static readonly Vector2 CardSize = new(1040f, 560f);
    private static readonly Vector2 ButtonSize = new(360f, 96f);

    /// <summary>
    /// Each call creates a new canvas and overwrites the zone's references, so run it once per
    /// zone. The zone must exist first, because the click listeners bind to that instance.
    /// </summary>
    public static void Build(Scene scene, skillZone zone)
    {
        var canvas = UiFactory.CreateCanvas(scene, "SkillsHUD", 30).SceneObject;
        zone.SkillsINSTRUCTIONS = Instructions(canvas, zone);
        Introduction(canvas, zone);
        zone.FailSPLASH = Banner(canvas, "FailSPLASH", "CONE DOWN - TRY AGAIN", UiTheme.Negative);
        zone.trailMapCOMPLETE = Banner(canvas, "trailMapCOMPLETE", "SKILLS COMPLETE!", UiTheme.Positive);
        ModeBar(canvas, zone);
    }

    private static SceneObject Instructions(SceneObject canvas, skillZone zone)
    {
        var card = MenuKit.Card(canvas, "SkillsINSTRUCTIONS", CardSize, new Vector2(0f, 40f));
        MenuKit.Heading(card.SceneObject, "Title", "SKILLS AREA", UiTheme.TitleSize, new Vector2(0f, 200f), width: 900f);
        var body = UiFactory.CreateLabel(card.SceneObject, "Text",
            "Four courses: slalom, snake, brakes and berms.\nPass all four in one visit to open the parking-lot gate.\nA fallen cone starts the course again.",
            UiTheme.BodySize, TextAlign.MiddleCenter, new Vector2(940f, 200f));
        body.Wrap = true;
        body.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, 40f), new Vector2(940f, 200f));
        var start = MenuKit.IconTextButton(card.SceneObject, "SkillsSTART", "START", UiIcon.Play, new Vector2(-200f, -180f), ButtonSize, UiTheme.Accent);
        start.Click.AddListener(zone.SkillsSTART);
        var leave = MenuKit.IconTextButton(card.SceneObject, "SkillsEXIT", "NOT NOW", UiIcon.ArrowLeft, new Vector2(200f, -180f), ButtonSize, UiTheme.PanelRaised);
        leave.Click.AddListener(zone.SkillsEXIT);
        card.SceneObject.AddComponent<MenuFocus>().Candidates = [start, leave];
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    /// <summary>
    /// BeginSPLASH and the title box are siblings on the canvas, so hiding the splash does not hide
    /// the box, and each needs its own SetActive.
    /// </summary>
    private static void Introduction(SceneObject canvas, skillZone zone)
    {
        var splash = UiFactory.CreateImage(canvas, "BeginSPLASH", new Color(0.02f, 0.03f, 0.05f, 0.55f));
        splash.Rect().Stretch();
        var text = UiFactory.CreateLabel(splash.SceneObject, "BeginTEXT", string.Empty, skillZone.IntroTextSize, TextAlign.MiddleCenter, new Vector2(1600f, 200f));
        text.Bold = true;
        text.ShrinkToFit = true;
        text.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, 0f), new Vector2(1600f, 200f));
        zone.BeginTEXT = text;
        var begin = MenuKit.IconTextButton(splash.SceneObject, "BeginSPLASH_BUTTON", "BEGIN", UiIcon.Play, new Vector2(0f, -200f), ButtonSize, UiTheme.Accent);
        begin.Click.AddListener(zone.HideSkillTITLE);
        // The focus component sits on the button and not on the splash, so it becomes active
        // together with the button.
        begin.SceneObject.AddComponent<MenuFocus>().Candidates = [begin];
        zone.BeginSPLASH = splash.SceneObject;
        zone.BeginSPLASH_BUTTON = begin.SceneObject;
        // The button has its own inactive flag beneath the inactive splash: activating the splash
        // alone shows the text without BEGIN, and both must be on before the rider can continue.
        begin.SceneObject.SetActive(false);
        splash.SceneObject.SetActive(false);

        var box = UiFactory.CreatePanel(canvas, "TitleBoxSKILL", new Vector2(620f, 150f), UiTheme.Accent);
        box.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -170f), new Vector2(620f, 150f));
        var title = UiFactory.CreateLabel(box.SceneObject, "TitleSKILL", string.Empty, 96f, TextAlign.MiddleCenter, new Vector2(600f, 140f));
        title.Bold = true;
        title.Rect().Stretch();
        zone.TitleBoxSKILL = box.SceneObject;
        zone.TitleSKILL = title;
        // With fade set and a Label on the target, the 0 and 1 passed here go unread; the alpha
        // runs from 1 down to 0 instead.
        zone.SkillTitleANIM = Slide(title.SceneObject, "SkillsINTRO_HIDE", 0f, 1f, fade: true);
        zone.SkillTitleBoxANIM = Slide(box.SceneObject, "MapQuestBoxDown", -170f, 260f, fade: false);
        // The way back for the same player: 430 units down from 260, above the screen's top edge,
        // to the resting -170; at t = 0.2 the box is at 260 - 215 = 45. The clip names run against
        // the motion: "MapQuestBoxDown" lifts the box away and "MapQuestBoxUp" brings it in.
        zone.SkillTitleBoxANIM.AddClip(new UiClipPlayer.Clip("MapQuestBoxUp", 0.4f, t => box.Rect().AnchoredPosition = new Vector2(0f, 260f - (t / 0.4f * 430f))));
        box.SceneObject.SetActive(false);
    }

    // A clip that moves a box up off the screen, or fades a label out, over 0.4 s.
    private static UiClipPlayer Slide(SceneObject target, string clip, float from, float to, bool fade)
    {
        var player = target.AddComponent<UiClipPlayer>();
        var rect = target.GetComponent<RectTransform>()!;
        var label = target.GetComponent<Label>();
        player.AddClip(new UiClipPlayer.Clip(clip, 0.4f, t =>
        {
            // Clamping holds the end pose if the clip is sampled past 0.4 s. For the title box, t
            // = 0.1 gives k = 0.25 and a height of -170 + 430 * 0.25 = -62.5.
            var k = Math.Clamp(t / 0.4f, 0f, 1f);
            // A fade asked of a target without a Label falls through to the move. The fade ends at
            // alpha 0 and keeps the other channels, so the label needs its alpha restored before
            // it can be seen again.
            if (fade && label != null)
                label.Color = label.Color with { A = 1f - k };
            else
                rect.AnchoredPosition = new Vector2(0f, from + ((to - from) * k));
        }));
        return player;
    }

    private static SceneObject Banner(SceneObject canvas, string name, string text, Color color)
    {
        var banner = UiFactory.CreatePanel(canvas, name, new Vector2(1100f, 150f), color.WithAlpha(0.92f));
        // Both banners take this same spot, so showing one while the other is still active would
        // stack them.
        banner.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, 160f), new Vector2(1100f, 150f));
        var label = UiFactory.CreateLabel(banner.SceneObject, "Text", text, UiTheme.TitleSize, TextAlign.MiddleCenter, new Vector2(1060f, 130f));
        label.Bold = true;
        label.Rect().Stretch();
        banner.SceneObject.SetActive(false);
        return banner.SceneObject;
    }

    // In skills mode: leave the area, or start the visit over.
    private static void ModeBar(SceneObject canvas, skillZone zone)
    {
        var size = new Vector2(260f, 84f);
        var bar = UiFactory.CreateGroup(canvas, "SkillsBAR").SceneObject;
        var leave = MenuKit.IconTextButton(bar, "Leave", "LEAVE", UiIcon.ArrowLeft, Vector2.Zero, size, UiTheme.PanelRaised);
        leave.Rect().Place(Anchors.TopRight, Anchors.Center, new Vector2(-170f, -220f), size);
        // Neither bar button takes part in moving a selection by keys or pad, and the bar has no
        // MenuFocus, unlike the cards above.
        leave.Navigation = Navigation.None;
        leave.Click.AddListener(zone.SkillsEXIT);
        var over = MenuKit.IconTextButton(bar, "StartOver", "RESTART", UiIcon.Restart, Vector2.Zero, size, UiTheme.PanelRaised);
        // Centred 100 below LEAVE; with buttons 84 high that leaves a gap of 16.
        over.Rect().Place(Anchors.TopRight, Anchors.Center, new Vector2(-170f, -320f), size);
        over.Navigation = Navigation.None;
        over.Click.AddListener(zone.CancelSkills);
        // Read once, at build time: the bar starts visible if the static flag is already set, and
        // this line does not follow later changes.
        bar.SetActive(skillZone.SkillsSHOW);
    }
}
