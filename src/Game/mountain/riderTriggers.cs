using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.Progression;

namespace Singletrack.Game.Mountain;

/// <summary>
/// Shuttle boarding, on the rider's root object: riding into a stop's boarding zone starts that truck's
/// ride, or, while the lower shuttles are still locked, shows the locked message and puts the rider back
/// at the stop, held until the next pedal, brake or weight shift.
/// </summary>
public sealed class riderTriggers : Behaviour
{
    public const string Lot1Zone = "Shuttle LOT 1 - GO";
    public const string GateZone = "Shuttle GATE - GO";
    public const string Mid1Zone = "Shuttle MID 1 - GO";

    public trailMap? trailMapLINK;
    public unlockParkingLot? unlockParkingLotLINK;

    protected override void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Board(other.SceneObject.Name);
    }

    /// <summary>Boards the shuttle whose boarding zone has that name; false for any other name.</summary>
    public bool Board(string zoneName)
    {
        var map = trailMapLINK;
        if (map == null || zoneName is not (Lot1Zone or GateZone or Mid1Zone))
            return false;
        if (map.theDude != null)
            map.theDude.Transform.Position = Vector3.Zero;
        var open = zoneName == Mid1Zone || unlockParkingLotLINK is { mapQuestDONE: true };
        if (!open)
        {
            Refuse(map, zoneName == Lot1Zone);
            return true;
        }

        switch (zoneName)
        {
            case Lot1Zone:
                map.ShuttleLot1LIVE?.SetActive(true);
                map.ShuttleLot1GO?.SetActive(false);
                map.ShuttleGateGO?.SetActive(false);
                break;
            case GateZone:
                map.ShuttleGateLIVE?.SetActive(true);
                map.ShuttleGateGO?.SetActive(false);
                break;
            default:
                map.ShuttleMid1LIVE?.SetActive(true);
                break;
        }

        map.ShuttleMid1GO?.SetActive(false);
        map.mobileControlsUI?.SetActive(false);
        MountainStats.Of(Scene.Runtime).ShuttleRides++;
        return true;
    }

    // A locked truck: the message, a full fade later and the rider back at the stop, in place.
    private void Refuse(trailMap map, bool lot1)
    {
        if (map.myRider != null)
            map.myRider.IsKinematic = true;
        if (unlockParkingLotLINK != null)
            StartSequence(unlockParkingLotLINK.unlockShuttleMESSAGE_GO());
        map.SplashScreenFADE_FULL();
        StartSequence(lot1 ? map.Shuttle_Lot1_GPS() : map.Shuttle_Gate_GPS());
    }
}
