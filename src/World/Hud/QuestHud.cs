/*
 * Builds the parking-lot quest's on-screen pieces and wires them to the quest object, whose fields
 * and methods are the only link between the two. Build looks up three places by name, the HUD, its
 * overlays and the trail map's screen, and fills those it finds, so they must exist before it is
 * called. The message boxes, both tutorials and the letter-found badge start hidden, and the dot
 * counter starts active. Buttons call straight back into the quest's methods, and the tutorials
 * also hand it the clip players that move their boxes.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.UI;
using Singletrack.Game.Progression;

namespace Singletrack.World.Hud;

/// <summary>
/// The parking-lot quest on the screen: the dot counter beside the map button, the quest's messages and
/// the stopwatch and session tutorials over the ride, the drone's found splash. Every box with a control
/// answers Enter and the pad's A as well as a click.
/// </summary>
public static partial class QuestHud
{
    public const string MapQuestTitle = "MAP QUEST";
    /// <summary>
    /// Its letters without the spaces must number unlockParkingLot.LetterCount, here 7 + 3 + 6 =
    /// 16: each letter takes the next slot of the quest's TrailMapUI, and the row is centred by a
    /// width worked out from LetterCount.
    /// </summary>
    public const string LettersWord = "EXPLORE THE TRAILS";

    /// <summary>
    /// Each part is skipped without an error when its parent is missing, which leaves the matching
    /// quest fields as they were. A second call would add a second dot counter beside the first.
    /// </summary>
    public static void Build(Scene scene, unlockParkingLot quest)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(quest);
        if (scene.FindObject("HUD") is { } hud)
            BuildDotCounter(hud, quest);
        if (scene.FindObject("HUD Overlays") is { } overlays)
            BuildMessages(overlays, quest);
        // This lookup takes inactive objects too, so the pieces are built even while the map is
        // closed.
        if (scene.FindObjectIncludingInactive("TrailMap UI") is { } mapScreen)
            BuildMapScreen(mapScreen, quest);
    }

    // A pill right of the map button: a gold dot, the count of letters found and "/ 16".
    private static void BuildDotCounter(SceneObject hud, unlockParkingLot quest)
    {
        var pill = UiFactory.CreatePanel(hud, "MapDotsSTATUS", new Vector2(250f, 84f), QuestBoxes.Glass.WithAlpha(0.8f));
        pill.Rect().Place(Anchors.TopLeft, Anchors.MiddleLeft, new Vector2(400f, -80f), new Vector2(250f, 84f));
        pill.CornerRadius = 42f;
        pill.RaycastTarget = false;
        var dot = UiFactory.CreateImage(pill.SceneObject, "Dot", UiTheme.Gold, new Vector2(34f, 34f), ImageShape.Circle);
        dot.RaycastTarget = false;
        dot.Rect().Place(Anchors.MiddleLeft, Anchors.Center, new Vector2(42f, 0f), new Vector2(34f, 34f));
        var count = UiFactory.CreateLabel(pill.SceneObject, "MapDotsCOUNT", "0", UiTheme.HeadingSize, TextAlign.MiddleRight);
        count.Bold = true;
        // Right-aligned and ending at 140, so a second digit grows to the left and the "/"
        // starting at 150 stays put. The number's space begins at 60, just clear of the dot, which
        // ends at 42 + 17 = 59.
        count.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleRight, new Vector2(140f, 0f), new Vector2(80f, 70f));
        var of = UiFactory.CreateLabel(pill.SceneObject, "Of", "/ " + unlockParkingLot.LetterCount, UiTheme.BodySize, TextAlign.MiddleLeft);
        of.Color = UiTheme.TextMuted;
        of.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(150f, -2f), new Vector2(90f, 60f));

        var found = UiFactory.CreatePanel(pill.SceneObject, "LetterFOUND", new Vector2(330f, 64f), UiTheme.Gold);
        found.Rect().Place(Anchors.BottomLeft, Anchors.TopLeft, new Vector2(0f, -14f), new Vector2(330f, 64f));
        found.CornerRadius = 32f;
        var text = UiFactory.CreateLabel(found.SceneObject, "Text", "LETTER FOUND!", UiTheme.BodySize);
        text.Bold = true;
        text.Color = QuestBoxes.Glass;
        found.SceneObject.SetActive(false);
        // It must sit on the pill, not on the badge, because it counts the pill's own switchings
        // on. The first one only arms it, so the badge does not flash when the HUD first appears.
        pill.SceneObject.AddComponent<LetterFoundFlash>().Flash = found.SceneObject;

        var counter = pill.SceneObject.AddComponent<countDOTS>();
        counter.unlockParkingLotLINK = quest;
        counter.MapDotsCOUNT = count;
        quest.MapDotsSTATUS = pill.SceneObject;
    }

    private static void BuildMessages(SceneObject overlays, unlockParkingLot quest)
    {
        quest.TrailMapQUEST_DONE_MESSAGE = QuestBoxes.Message(overlays, "TrailMapQUEST_DONE_MESSAGE", "MAP QUEST COMPLETE",
            "All 16 letters found! The trail map is open: its pins, the shuttles and the summit gate.", new Vector2(0f, 120f)).SceneObject;
        // With a box already set, the right side is not run at all, so no spare box is left on the
        // overlays.
        quest.MapQuest_MESSAGE ??= QuestBoxes.Message(overlays, "MapQuest_MESSAGE", MapQuestTitle,
            "16 letters lie along the lower trails. Ride through them all to unlock the trail map.", new Vector2(0f, 60f), "LET'S GO", quest.MapQuestSTART).SceneObject;

        // Without a control the box is the lower 250 kind and gets no QuestPrompt, so neither
        // Enter nor a click closes it from here.
        var drone = QuestBoxes.Message(overlays, "DroneFoundSPLASH", "DRONE FOUND",
            "The follow camera is yours: the camera button at the top right flies it behind you.", new Vector2(0f, 120f));
        quest.DroneFoundSPLASH = drone.SceneObject;

        (quest.StopwatchTITLE, quest.StopwatchMESSAGE, quest.StopwatchBUTTON, quest.StopwatchTitleANIM, quest.StopwatchMessageANIM) = Tutorial(
            overlays, "Stopwatch", "STOPWATCH",
            "Ride through a trailhead's start gate and the stopwatch times you to the finish. Beat your best and your ghost rides along next time.",
            quest.TutStopwatch_DONE_GO);

        (quest.SessionTITLE, quest.SessionMESSAGE, quest.SessionBUTTON, quest.SessionTitleANIM, quest.SessionMessageANIM) = Tutorial(
            overlays, "Session", "SESSION",
            "Drop a session marker to practise one section: the clock stays off, and a rewind takes you back to your marker.",
            quest.TutSession_DONE_GO);
    }

    // A tutorial: the title box high up, the message in the middle and its control under it, each hidden;
    // the title and message rise in with their own clips.
    private static (SceneObject Title, SceneObject Message, SceneObject Button, UiClipPlayer TitleClips, UiClipPlayer MessageClips) Tutorial(
        SceneObject overlays, string name, string title, string body, Action done)
    {
        var box = UiFactory.CreatePanel(overlays, name + "TITLE", new Vector2(560f, 100f), UiTheme.Accent);
        box.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -170f), new Vector2(560f, 100f));
        box.Shadow = true;
        var label = UiFactory.CreateLabel(box.SceneObject, "Text", title, UiTheme.HeadingSize);
        label.Bold = true;
        box.SceneObject.SetActive(false);
        // No control is passed, since the button lives in a holder of its own below. That lets the
        // quest show title, message and button one at a time.
        var message = QuestBoxes.Message(overlays, name + "MESSAGE", "NEW: " + title, body, new Vector2(0f, 40f));
        var holder = UiFactory.CreateGroup(overlays, name + "BUTTON").SceneObject;
        // Control puts the QuestPrompt on the holder, so Enter and A work only while the holder is
        // active. The message spans 165 down to -85 around the centre and the button -190 down to
        // -290, which leaves 105 between them.
        QuestBoxes.Control(holder, "GOT IT", done, new Vector2(0f, -240f), Anchors.Center);
        holder.SetActive(false);
        // Animated reads the box's current position as its resting place, so both boxes must be
        // placed before this. Halfway through the rise, at 0.15 of 0.3 seconds, the easing is at
        // 0.75: the box is 15 below its place and its alpha is 0.75.
        return (box.SceneObject, message.SceneObject, holder, QuestBoxes.Animated(box.SceneObject), QuestBoxes.Animated(message.SceneObject));
    }
}
