using System.Collections;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Progression;

/// <summary>
/// The first-ride tutorial: for a player who has not finished it, the introduction panel at scene start
/// and the handlebar lesson three seconds later. Its finish control stores the fact for good.
/// </summary>
public sealed class tutorialCode : Behaviour
{
    public mobileControls? mobileControlsLINK;

    public SceneObject? Intro_Tutorial;
    public SceneObject? PedalsTUT;
    public SceneObject? BrakesTUT;
    public SceneObject? HandlebarsTUT;
    public SceneObject? ZoomTUT;

    public bool TutPedalsDONE = true;
    public bool TutBrakesDONE = true;

    protected override void Start()
    {
        if (PrefKeys.TutorialDone.Get(Scene.Runtime.Prefs) != 0)
            return;
        Intro_Tutorial?.SetActive(true);
        StartSequence(TutHandlebars_GO());
    }

    public IEnumerator TutHandlebars_GO()
    {
        yield return Wait.Seconds(3f);
        HandlebarsTUT?.SetActive(true);
    }

    /// <summary>The tutorial's finish control.</summary>
    public void Tutorial_DONE()
    {
        PrefKeys.TutorialDone.Set(Scene.Runtime.Prefs, 1);
        Intro_Tutorial?.SetActive(false);
    }
}
