/*
 * Covers the cards a new rider sees on the open mountain: their wording, their place on screen and
 * which input answers them. Most of the tests start from FirstRideCardsUp, which waits until the
 * introduction and the handlebars lesson are both showing. Hiding the cards for a while is done by
 * disabling their canvas, so the card objects stay active and return as they were. Input is set on
 * the runtime and takes effect only when frames are run.
 */
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.Progression;
using Singletrack.World.Tests.OpenMountain;

namespace Singletrack.World.Tests.Quest;

[Collection(SavedPoseCollection.Name)]
public sealed class TutorialLessonTests
{
    [Fact]
    public void The_first_ride_lessons_name_the_keys_the_player_has_bound()
    {
        using var f = new MountainFixture();
        var keys = f.Runtime.Input.Bindings;
        // A null result means that the key was accepted. The reload that follows lets the lessons
        // be read from a scene started with the new keys.
        Assert.Null(Rebinding.TryBindKey(keys, Rebinding.Rows.Single(r => r.Label == "Steer left"), Key.J));
        Assert.Null(Rebinding.TryBindKey(keys, Rebinding.Rows.Single(r => r.Label == "Pedal"), Key.I));
        f.Map.ReloadScene();
        f.RunUntilReloaded();

        var tutorial = f.Scene.FindComponent<tutorialCode>()!;
        string Text(Engine.SceneObject? card) => card!.Find("Text")!.GetComponent<Label>()!.Text;
        Assert.StartsWith("Steer with J and D,", Text(tutorial.HandlebarsTUT), StringComparison.Ordinal);
        Assert.StartsWith("Pedal with I,", Text(tutorial.PedalsTUT), StringComparison.Ordinal);
        // Only steer left and pedal were bound anew, so D in the steering text and S here are
        // still the old keys.
        Assert.StartsWith("Brake with S,", Text(tutorial.BrakesTUT), StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_ride_cards_leave_the_ride_buttons_clear_and_step_aside_while_paused()
    {
        using var f = new MountainFixture();
        var (tutorial, intro, handlebars) = FirstRideCardsUp(f);
        var card = Screen(intro);
        var panel = tutorial.mobileControlsLINK!;
        foreach (var button in new[] { panel.UI_Rewind!, panel.UI_Jump!, handlebars })
            Assert.False(Overlap(card, Screen(button)), $"the first-ride card covers {button.Name}");

        // The pause switches this canvas off rather than deactivating the cards, which is why the
        // handlebars card can be checked as still active afterwards.
        var lessons = tutorial.SceneObject.GetComponent<Canvas>()!;
        f.Pause.OpenPauseScreen();
        f.Runner.RunFrames(2);
        Assert.False(lessons.Enabled);
        f.Pause.ClosePauseScreen();
        f.Runner.RunFrames(2);
        Assert.True(lessons.Enabled);
        Assert.True(handlebars.ActiveInHierarchy);
    }

    [Fact]
    public void A_skills_course_introduction_puts_the_first_ride_card_aside_and_its_begin_takes_the_keys()
    {
        using var f = new MountainFixture();
        var (tutorial, intro, handlebars) = FirstRideCardsUp(f);
        var lessons = tutorial.SceneObject.GetComponent<Canvas>()!;
        var zone = f.Scene.FindComponent<Game.Skills.skillZone>(includeInactive: true)!;

        zone.StartCourse(Game.Skills.SkillCourses.Slalom);
        f.Runner.RunSeconds(1.5);
        Assert.True(zone.BeginSPLASH_BUTTON!.ActiveInHierarchy);
        Assert.False(lessons.Enabled, "the first-ride card stands behind the course introduction");
        // With the BEGIN button selected in the event system, a submit key goes to it and not to
        // the first-ride card behind.
        Assert.Same(zone.BeginSPLASH_BUTTON.GetComponent<Button>(), f.Runtime.Ui.EventSystem!.Selected);

        // Once the course title is hidden the canvas is enabled again, with the introduction still
        // unanswered.
        zone.HideSkillTITLE();
        f.Runner.RunSeconds(1.5);
        Assert.True(lessons.Enabled);
        Assert.True(intro.ActiveInHierarchy);
    }

    [Fact]
    public void On_the_move_the_pads_jump_button_hops_past_the_first_ride_cards_and_Enter_still_answers_them()
    {
        using var f = new MountainFixture();
        var (tutorial, intro, handlebars) = FirstRideCardsUp(f);

        // Two seconds of pedalling bring the bike above the speed of 5 checked below. The axis is
        // then let go, so only the pad button is being pressed during the hop.
        f.Runtime.Input.SetAxis("Vertical", 1f);
        f.Runner.RunSeconds(2.0);
        f.Runtime.Input.SetAxis("Vertical", 0f);
        Assert.True(f.Bike.bikeSpeed > 5f);
        var pad = f.Runtime.Input.GetGamepad(0);
        pad.Connected = true;
        pad.SetButton(GamepadButton.A, true);
        // The button is held for three frames to see the crouch, then released for three to let
        // the hop go. Both cards must survive press and release.
        f.Runner.RunFrames(3);
        Assert.True(tutorial.mobileControlsLINK!.bunnyHOP_ON, "the jump button crouches for a hop");
        pad.SetButton(GamepadButton.A, false);
        f.Runner.RunFrames(3);

        Assert.True(intro.ActiveInHierarchy, "a hop pressed GOT IT");
        Assert.True(handlebars.ActiveInHierarchy, "a hop pressed NEXT");
        Assert.Equal(0, f.Runtime.Prefs.GetInt(Game.App.PrefKeys.TutorialDone.Key));

        // The cards are answered from front to back: the first Enter closes only the introduction,
        // the second closes the handlebars lesson and brings up the pedals lesson.
        TapEnter(f);
        Assert.False(intro.ActiveInHierarchy, "Enter answers the front card, GOT IT");
        Assert.True(handlebars.ActiveInHierarchy);
        TapEnter(f);
        Assert.False(handlebars.ActiveInHierarchy, "then the lesson's NEXT");
        Assert.True(tutorial.PedalsTUT!.ActiveInHierarchy);
    }

    // A new rider's open mountain 3.5 s in: the first-ride card and the handlebars lesson are up.
    private static (tutorialCode Tutorial, Engine.SceneObject Intro, Engine.SceneObject Handlebars) FirstRideCardsUp(MountainFixture f)
    {
        // Both cards are asserted here, so a test that builds on them fails at this point if they
        // are late, not further on with a misleading message.
        f.Runner.RunSeconds(3.5);
        var tutorial = f.Scene.FindComponent<tutorialCode>()!;
        Assert.True(tutorial.Intro_Tutorial!.ActiveInHierarchy);
        Assert.True(tutorial.HandlebarsTUT!.ActiveInHierarchy);
        return (tutorial, tutorial.Intro_Tutorial, tutorial.HandlebarsTUT);
    }

    /// <summary>
    /// Holds Enter for one frame and then runs two frames with it up, so that a second call counts
    /// as a new press and the cards have time to change.
    /// </summary>
    private static void TapEnter(MountainFixture f)
    {
        f.Runtime.Input.SetKey(Key.Enter, true);
        f.Runner.RunFrames(1);
        f.Runtime.Input.SetKey(Key.Enter, false);
        f.Runner.RunFrames(2);
    }

    private static UiRect Screen(Engine.SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: with a
    /// from 0 to 10 and b from 10 to 20, b.X &lt; a.XMax is 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
