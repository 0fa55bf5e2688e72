/*
 * Checks when the tutorial's intro and handlebar lesson appear. Start stores the progress value,
 * loads a scene with both panels hidden and runs one frame, so whatever is visible afterwards was
 * switched on by tutorialCode. The tests then advance time around the three-second mark.
 */
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Progression;

namespace Singletrack.Game.Tests.Skills;

public sealed class TutorialTests
{
    private static (Runtime Runtime, HeadlessRunner Runner, tutorialCode Tutorial) Start(int tutorialOn)
    {
        var runtime = new Runtime();
        // Stored before the scene loads, so the tutorial finds it when it starts. Despite the
        // parameter's name, 0 means unfinished.
        runtime.Prefs.SetInt(PrefKeys.TutorialDone.Key, tutorialOn);
        tutorialCode? tutorial = null;
        runtime.Scenes.Register("Tutorial", 1, scene =>
        {
            tutorial = scene.CreateObject("tutorialCode").AddComponent<tutorialCode>();
            tutorial.Intro_Tutorial = Hidden(scene, "Intro_Tutorial");
            tutorial.HandlebarsTUT = Hidden(scene, "HandlebarsTUT");
        });
        runtime.Scenes.LoadNow("Tutorial");
        var runner = new HeadlessRunner(runtime);
        runner.RunFrames(1);
        return (runtime, runner, tutorial!);
    }

    private static SceneObject Hidden(Scene scene, string name)
    {
        var o = scene.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Any of these non-zero values counts as finished, negative ones included. Four seconds go
    /// past the moment the handlebar lesson would appear.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_finished_tutorial_shows_nothing_at_scene_start(int stored)
    {
        var (runtime, runner, tutorial) = Start(stored);
        using var _ = runtime;
        runner.RunSeconds(4);

        Assert.False(tutorial.Intro_Tutorial!.ActiveSelf);
        Assert.False(tutorial.HandlebarsTUT!.ActiveSelf);
    }

    [Fact]
    public void Finishing_in_the_first_seconds_still_shows_the_handlebar_lesson_at_three()
    {
        var (runtime, runner, tutorial) = Start(0);
        using var _ = runtime;
        Assert.True(tutorial.Intro_Tutorial!.ActiveSelf);
        runner.RunSeconds(1);
        tutorial.Tutorial_DONE();

        Assert.False(tutorial.Intro_Tutorial.ActiveSelf);
        Assert.Equal(1, runtime.Prefs.GetInt(PrefKeys.TutorialDone.Key));
        // Time since the start is now about 2.9 s, and the next step takes it to 3.1 s. Finishing
        // early does not cancel the pending lesson.
        runner.RunSeconds(1.9);
        Assert.False(tutorial.HandlebarsTUT!.ActiveSelf);
        runner.RunSeconds(0.2);
        Assert.True(tutorial.HandlebarsTUT.ActiveSelf);
    }
}
