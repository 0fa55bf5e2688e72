using Singletrack.Engine;
using Singletrack.Game.Skills;

namespace Singletrack.Game.Progression;

// What the skills area opens and reads on the parking lot: its gate, fences, messages and cone templates.
public sealed partial class unlockParkingLot
{
    /// <summary>Set once all four skills courses were passed in one visit.</summary>
    public bool skillZoneDONE;

    public SceneObject? ParkingGateOPEN;
    public SceneObject? ParkingGateSHUT;
    public SceneObject? SkillZone;
    public SceneObject? ParkingLotFENCE;
    public SceneObject? MapQuest_MESSAGE;
    public SceneObject? TrailMapTITLE;

    public SceneObject? conesSLALOM;
    public SceneObject? conesSNAKE;
    public SceneObject? conesBRAKES;
    public SceneObject? conesBERMS;

    /// <summary>The template a course's cone set is laid out anew from.</summary>
    public SceneObject? ConeTemplate(SkillCourse course) => course?.Number switch
    {
        1 => conesSLALOM,
        2 => conesSNAKE,
        3 => conesBRAKES,
        4 => conesBERMS,
        _ => null,
    };
}
