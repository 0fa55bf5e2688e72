using System.Collections;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Game.App;

namespace Singletrack.Game.Progression;

// The quest's messages and the stopwatch and session tutorials: each box rises in turn, and its control
// stores the tutorial done and brings the control panel back.
public sealed partial class unlockParkingLot
{
    /// <summary>Clip a tutorial's title box rises with.</summary>
    public const string BoxUpClip = "MapQuestBoxUp";

    /// <summary>Clip a tutorial's message comes in with.</summary>
    public const string MessageClip = "MessageOVERLAY";

    public UiClipPlayer? StopwatchButtonANIM;
    public UiClipPlayer? StopwatchTitleANIM;
    public UiClipPlayer? StopwatchMessageANIM;
    public UiClipPlayer? SessionButtonANIM;
    public UiClipPlayer? SessionTitleANIM;
    public UiClipPlayer? SessionMessageANIM;

    public bool TutTrailmapDONE;
    public bool TutStopwatchDONE;

    public void OpenRunsSTART()
    {
        OpenRuns_MESSAGE?.SetActive(false);
        PrefKeys.OpenRunsStart.Set(Scene.Runtime.Prefs, 1);
    }

    /// <summary>A pin tap with the open-runs message still up dismisses it and brings the world back.</summary>
    public void OpenRunsSTART_PIN()
    {
        OpenRunsPinTaps++;
        OpenRunsSTART();
        trailMapLINK?.theEARTH?.SetActive(true);
    }

    public void OpenGoatSTART()
    {
        OpenGoat_MESSAGE?.SetActive(false);
        PrefKeys.OpenGoatStart.Set(Scene.Runtime.Prefs, 0);
        trailMapLINK?.TrailMapCLOSE();
        pauseMenuLINK?.ResumeGame();
    }

    /// <summary>A pin tap arms the stopwatch tutorial for the next scene start, until it has been done once.</summary>
    public void TutStopwatch_CHECK()
    {
        var prefs = Scene.Runtime.Prefs;
        if (PrefKeys.StopwatchDone.Get(prefs) == 0)
            PrefKeys.StopwatchOn.Set(prefs, 1);
    }

    public void TutStopwatchON() => StartSequence(TutStopwatch_GO());

    public IEnumerator TutStopwatch_GO()
    {
        yield return Wait.Seconds(0.01f);
        StopwatchTITLE?.SetActive(true);
        StopwatchTitleANIM?.Play(BoxUpClip);
        yield return Wait.Seconds(0.25f);
        mobileControlsLINK?.HideMobileUI();
        StopwatchBUTTON?.SetActive(true);
        yield return Wait.Seconds(0.75f);
        StopwatchMESSAGE?.SetActive(true);
        StopwatchMessageANIM?.Play(MessageClip);
    }

    public void TutStopwatch_DONE_GO()
    {
        var prefs = Scene.Runtime.Prefs;
        PrefKeys.StopwatchOn.Set(prefs, 0);
        PrefKeys.StopwatchDone.Set(prefs, 1);
        TutStopwatchDONE = true;
        StopwatchBUTTON?.SetActive(false);
        StopwatchTITLE?.SetActive(false);
        StopwatchMESSAGE?.SetActive(false);
        FakeMapCloseBUTTON?.SetActive(false);
        mobileControlsLINK?.ShowMobileUI();
        TutSession_CHECK();
    }

    /// <summary>Arms the session tutorial for the next scene start, until it has been done once.</summary>
    public void TutSession_CHECK()
    {
        var prefs = Scene.Runtime.Prefs;
        if (PrefKeys.SessionDone.Get(prefs) == 0)
            PrefKeys.SessionOn.Set(prefs, 1);
    }

    public IEnumerator TutSession_GO()
    {
        timerCodeLINK?.TimerSystemOFF();
        yield return Wait.Seconds(0.01f);
        mobileControlsLINK?.HideMobileUI();
        yield return Wait.Seconds(1f);
        SessionTITLE?.SetActive(true);
        SessionTitleANIM?.Play(BoxUpClip);
        yield return Wait.Seconds(0.25f);
        SessionBUTTON?.SetActive(true);
        yield return Wait.Seconds(0.75f);
        SessionMESSAGE?.SetActive(true);
        SessionMessageANIM?.Play(MessageClip);
    }

    public void TutSession_DONE_GO()
    {
        var prefs = Scene.Runtime.Prefs;
        PrefKeys.SessionOn.Set(prefs, 0);
        PrefKeys.SessionDone.Set(prefs, 1);
        TutSessionDONE = true;
        SessionBUTTON?.SetActive(false);
        SessionTITLE?.SetActive(false);
        SessionMESSAGE?.SetActive(false);
        mobileControlsLINK?.ShowMobileUI();
    }

    /// <summary>Seconds into a scene an armed tutorial waits: the start-up hold of the controls is over by then.</summary>
    public const float ArmedTutorialDelay = 1.2f;

    // An armed tutorial comes up at the scene start after the step that armed it (a pin's teleport).
    private IEnumerator StartArmedTutorials()
    {
        yield return Wait.Seconds(ArmedTutorialDelay);
        var prefs = Scene.Runtime.Prefs;
        if (PrefKeys.StopwatchOn.IsOn(prefs) && PrefKeys.StopwatchDone.Get(prefs) == 0)
            TutStopwatchON();
        else if (PrefKeys.SessionOn.IsOn(prefs) && PrefKeys.SessionDone.Get(prefs) == 0)
            StartSequence(TutSession_GO());
    }
}
