using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Game.Progression;

/// <summary>
/// The parking-lot quest line, on the rider's root object: the map quest with its 16 letters, the two
/// states of the map lock, the stopwatch and session tutorials, the drone that opens the follow camera,
/// the shuttle-locked message and the map-open flag the trail map keeps here.
/// </summary>
/// <remarks>
/// The letters found live for one scene load; the stored keys outlive it, and every scene start puts the
/// parking lot back in the state they say.
/// </remarks>
public sealed partial class unlockParkingLot : Behaviour
{
    /// <summary>Stored once the map quest's sixteenth letter is in.</summary>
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

    /// <summary>How often a pin tap reached the quest's open-runs step.</summary>
    public int OpenRunsPinTaps { get; private set; }

    protected override void Start() => RestoreQuest();

    /// <summary>The shuttle-locked message for two seconds.</summary>
    public IEnumerator unlockShuttleMESSAGE_GO()
    {
        unlockShuttleMESSAGE?.SetActive(true);
        yield return Wait.Seconds(ShuttleMessageSeconds);
        unlockShuttleMESSAGE?.SetActive(false);
    }
}
