/*
 * Builds the first-ride introduction and four lesson cards on one canvas, together with the
 * tutorialCode component that receives references to them and is returned to the caller. All the
 * cards start inactive, and Build shows none of them. From the first lesson on, each Next button
 * hides its own card and shows the following one, while the introduction's button calls the
 * tutorial component instead. RideCardAnswer gets the same cards paired with their buttons, so
 * Confirm can answer whichever applies.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Progression;
using Singletrack.World.Menus;
using Singletrack.World.Ui;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The first-ride tutorial's panels: the introduction card with its finish control, and the lessons as a
/// card high on the screen, handlebars first, each with a button on to the next.
/// </summary>
internal static class TutorialHud
{
    // Narrow enough to stay clear of the rewind button under the right thumb and the left stick, and under
    // the lesson card, which shows with it.
    private static readonly Vector2 IntroSize = new(640f, 380f);
    private static readonly Vector2 LessonSize = new(900f, 230f);
    private static readonly Vector2 ButtonSize = new(300f, 84f);

    // The lessons name the keys the player has bound, not the defaults.
    private static (string Name, string Title, string Text)[] Lessons(InputBindings keys)
    {
        // Negative selects the key on the axis's lower side, so Horizontal with true names the
        // first steering key and Vertical with true names the brake. The names go into the strings
        // while the cards are built; nothing here rewrites them after a later rebinding.
        string Key(string name, bool negative = false) => KeyBindingText.KeyName(keys.KeyOf(name, true, negative));
        return
        [
            ("HandlebarsTUT", "HANDLEBARS", $"Steer with {Key(InputNames.Horizontal, true)} and {Key(InputNames.Horizontal)}, the left stick, or the left on-screen stick."),
            ("PedalsTUT", "PEDALS", $"Pedal with {Key(InputNames.Vertical)}, the right trigger, or push the right on-screen stick up."),
            ("BrakesTUT", "BRAKES", $"Brake with {Key(InputNames.Vertical, true)}, the left trigger, or pull the right on-screen stick down."),
            ("ZoomTUT", "ZOOM", "Slide the zoom bar to bring the camera closer or take it further out."),
        ];
    }

    /// <summary>
    /// The panel may be null and is handed on as it is to both the tutorial and RideCardAnswer;
    /// only the scene is checked.
    /// </summary>
    public static tutorialCode Build(Scene scene, Game.Controls.mobileControls? panel)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var lessons = UiFactory.CreateCanvas(scene, "TutorialHUD", 28);
        var canvas = lessons.SceneObject;
        canvas.AddComponent<LessonsStepAside>().Lessons = lessons;
        var tutorial = canvas.AddComponent<tutorialCode>();
        tutorial.mobileControlsLINK = panel;
        var intro = MenuKit.Card(canvas, "Intro_Tutorial", IntroSize, new Vector2(0f, -30f));
        MenuKit.Heading(intro.SceneObject, "Title", "FIRST RIDE", UiTheme.TitleSize, new Vector2(0f, 135f), width: 600f);
        var text = UiFactory.CreateLabel(intro.SceneObject, "Text", "Roll down to the skills area by the parking lot to learn the ropes.\nThe lessons above show the controls one by one.",
            UiTheme.BodySize, TextAlign.MiddleCenter, new Vector2(580f, 170f));
        text.Wrap = true;
        text.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, 12f), new Vector2(580f, 170f));
        var done = MenuKit.IconTextButton(intro.SceneObject, "Tutorial_DONE", "GOT IT", UiIcon.Check, new Vector2(0f, -130f), ButtonSize, UiTheme.Accent);
        done.Click.AddListener(tutorial.Tutorial_DONE);
        intro.SceneObject.SetActive(false);
        tutorial.Intro_Tutorial = intro.SceneObject;

        // ToList matters because Select is lazy: without a list, each later pass over the cards
        // would create another set on the canvas.
        var cards = Lessons(scene.Runtime.Input.Bindings).Select(l => Lesson(canvas, l.Name, l.Title, l.Text)).ToList();
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            // Declared inside the loop so each listener captures its own pair. For the last card,
            // i = 3 gives 4 < 4, which is false, so next is null and its button only closes the
            // card.
            var next = i + 1 < cards.Count ? cards[i + 1].Card : null;
            card.Next.Click.AddListener(() =>
            {
                card.Card.SetActive(false);
                next?.SetActive(true);
            });
        }

        // The cards stand over a running ride, so they hold no menu selection: Confirm answers them.
        var answer = canvas.AddComponent<RideCardAnswer>();
        (answer.Lessons, answer.Panel) = (lessons, panel);
        // The introduction comes first, then the lessons in riding order, each with the button
        // that answers it.
        answer.Cards = [(intro.SceneObject, done), .. cards.Select(c => (c.Card, c.Next))];

        // Matched by position, not by name: reordering, adding or removing an entry in Lessons
        // means changing these indices too.
        tutorial.HandlebarsTUT = cards[0].Card;
        tutorial.PedalsTUT = cards[1].Card;
        tutorial.BrakesTUT = cards[2].Card;
        tutorial.ZoomTUT = cards[3].Card;
        return tutorial;
    }

    private static (SceneObject Card, Button Next) Lesson(SceneObject canvas, string name, string title, string text)
    {
        var card = UiFactory.CreatePanel(canvas, name, LessonSize);
        // Centred 250 below the top edge, so the card covers 135 to 365 below it.
        card.Rect().Place(Anchors.TopCenter, Anchors.Center, new Vector2(0f, -250f), LessonSize);
        var heading = UiFactory.CreateLabel(card.SceneObject, "Title", title, UiTheme.HeadingSize, TextAlign.MiddleLeft, new Vector2(560f, 70f));
        heading.Bold = true;
        heading.Color = UiTheme.Accent;
        // The text column is centred 320 from the card's left edge and 560 wide, so it spans 40 to
        // 600. The Next button, centred at 450 + 290 = 740 and 240 wide, starts at 620; widening
        // either one eats into that gap of 20.
        heading.Rect().Place(Anchors.TopLeft, Anchors.Center, new Vector2(320f, -50f), new Vector2(560f, 70f));
        var body = UiFactory.CreateLabel(card.SceneObject, "Text", text, UiTheme.BodySize, TextAlign.MiddleLeft, new Vector2(560f, 120f));
        body.Wrap = true;
        // The body spans 85 to 205 below the card's top, starting exactly where the heading's
        // 70-high box ends, so a taller heading would overlap it.
        body.Rect().Place(Anchors.TopLeft, Anchors.Center, new Vector2(320f, -145f), new Vector2(560f, 120f));
        var next = MenuKit.IconTextButton(card.SceneObject, "Next", "NEXT", UiIcon.ArrowRight, new Vector2(290f, 0f), new Vector2(240f, 84f), UiTheme.PanelRaised);
        card.SceneObject.SetActive(false);
        return (card.SceneObject, next);
    }
}
