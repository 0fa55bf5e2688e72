using Singletrack.Game.App;
using Singletrack.Game.Controls;
using Singletrack.Game.Mountain;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Progression;

// The session switch: free practice on one spot, with the run timer off and the HUD's session button in
// place of the stopwatch and rewind buttons. Neither way works while a run is being timed.
public sealed partial class unlockParkingLot
{
    /// <summary>Stored the first time a session is switched on (the session tutorial writes it too).</summary>
    public trailMap? trailMapLINK;
    public timerCode? timerCodeLINK;
    public mobileControls? mobileControlsLINK;

    public bool TutSessionDONE;

    private bool TimedRun => timerCodeLINK is { goTime: true };

    /// <summary>Drops the session marker where the rider stands and swaps the HUD to the session controls.</summary>
    public void SessionON()
    {
        if (TimedRun)
            return;
        PrefKeys.SessionDone.Set(Scene.Runtime.Prefs, 1);
        TutSessionDONE = true;
        trailMapLINK?.SessionMarkerSET();
        timerCodeLINK?.TimerSystemOFF();
        var panel = mobileControlsLINK;
        if (panel == null)
            return;
        panel.UI_Session?.SetActive(true);
        if (!TimedRun)
            panel.UI_Stopwatch?.SetActive(false);
        panel.UI_Rewind?.SetActive(false);
        panel.SessionON = true;
    }

    /// <summary>Ends the session: the rewind button comes back, the stopwatch only once the map quest is done.</summary>
    public void SessionOFF()
    {
        if (TimedRun)
            return;
        var panel = mobileControlsLINK;
        if (panel == null)
            return;
        if (mapQuestDONE)
            panel.UI_Stopwatch?.SetActive(true);
        panel.UI_Session?.SetActive(false);
        panel.UI_Rewind?.SetActive(true);
        panel.SessionON = false;
    }
}
