using Singletrack.Engine;

namespace Singletrack.Game.Progression;

/// <summary>
/// The parking-lot quest line. So far it carries what the trail map touches: the map-open flag and the
/// quest's reactions to a pin tap.
/// </summary>
public sealed partial class unlockParkingLot : Behaviour
{
    /// <summary>True while the full trail map is shown; set and cleared only by the map's open and close.</summary>
    public bool TrailMapACTIVE;

    /// <summary>How often a pin tap reached the quest's open-runs step (the quest itself comes later).</summary>
    public int OpenRunsPinTaps { get; private set; }

    public void OpenRunsSTART_PIN() => OpenRunsPinTaps++;

    public void TutStopwatch_CHECK()
    {
    }

    /// <summary>The note that the open runs are waiting; the challenge shows it once it is accepted.</summary>
    public SceneObject? OpenRuns_MESSAGE;
}
