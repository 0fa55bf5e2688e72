using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The first opening of the trail map in a scene while the map quest is still to do, by the HUD's button
/// or the map key alike: the map shows the quest's letters instead of its title. Once done, it stays out.
/// </summary>
internal sealed class QuestMapFirstOpen : Behaviour
{
    public unlockParkingLot? Quest;

    private bool spent;

    protected override void Update()
    {
        if (spent || Quest == null || GetComponent<trailMap>() is not { TrailMapACTIVE: true })
            return;
        spent = true;
        if (PrefKeys.MapQuestDone.Get(Scene.Runtime.Prefs) != 1)
            Quest.TutTrailmap_DONE_GO();
    }
}
