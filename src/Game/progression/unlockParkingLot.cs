using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Game.Progression;

/// <summary>
/// The parking-lot quest line. So far it carries what the trail map, the shuttles and the session marker
/// touch: the map-open flag, the map quest's done flag, the shuttle-locked message, the session switch and
/// the quest's reactions to a pin tap.
/// </summary>
public sealed partial class unlockParkingLot : Behaviour
{
    /// <summary>Stored once the map quest's sixteenth letter is in.</summary>
    public const string MapQuestDoneKey = "[MapQuest] DONE";

    /// <summary>Seconds the shuttle-locked message stays up.</summary>
    public const float ShuttleMessageSeconds = 2f;

    /// <summary>True while the full trail map is shown; set and cleared only by the map's open and close.</summary>
    public bool TrailMapACTIVE;

    /// <summary>The map quest is done and the trail map unlocked; read again at every scene start.</summary>
    public bool mapQuestDONE;

    /// <summary>The shuttle-locked message.</summary>
    public SceneObject? unlockShuttleMESSAGE;

    /// <summary>The note that the open runs are waiting; the challenge shows it once it is accepted.</summary>
    public SceneObject? OpenRuns_MESSAGE;

    /// <summary>How often a pin tap reached the quest's open-runs step (the quest itself comes later).</summary>
    public int OpenRunsPinTaps { get; private set; }

    public void OpenRunsSTART_PIN() => OpenRunsPinTaps++;

    public void TutStopwatch_CHECK()
    {
    }

    protected override void Start()
    {
        if (Scene.Runtime.Prefs.GetInt(MapQuestDoneKey) == 1)
            mapQuestDONE = true;
    }

    /// <summary>The shuttle-locked message for two seconds.</summary>
    public IEnumerator unlockShuttleMESSAGE_GO()
    {
        unlockShuttleMESSAGE?.SetActive(true);
        yield return Wait.Seconds(ShuttleMessageSeconds);
        unlockShuttleMESSAGE?.SetActive(false);
    }
}
