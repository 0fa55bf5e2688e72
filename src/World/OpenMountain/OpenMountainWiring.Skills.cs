/*
 * Sets up the skills area on the rider's object and ties it to the map, the parking lot and the
 * HUD. AddSkills creates the skillZone, has LinkCourseObjects fill in the scene objects, builds
 * the skills and tutorial panels, then shares those panels with the map and the welcome screen. It
 * expects a map from AddBehaviours, and AddHudLinks to have run if the map button is to get its
 * badge.
 */
using Singletrack.Engine;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.Game.Ride;
using Singletrack.Game.Skills;

namespace Singletrack.World.OpenMountain;

public static partial class OpenMountainWiring
{
    /// <summary>The skills area on the rider, with its courses, the parking lot's objects and the panels.</summary>
    public static skillZone AddSkills(Scene scene, trailMap map)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(map);
        var rider = map.SceneObject;
        var bike = rider.GetComponent<bicycle_code>();
        // The quest's lot from AddBehaviours comes first, then a search of the scene. One of them
        // must succeed, because LinkCourseObjects throws on a null lot.
        var lot = map.unlockParkingLotLINK ?? scene.FindComponent<unlockParkingLot>()!;
        var zone = rider.AddComponent<skillZone>();
        zone.bicycle_codeLINK = bike;
        zone.parkingLotLINK = lot;
        zone.trailMapLINK = map;
        zone.mobileControlsLINK = map.mobileControlsLINK;
        // A rider without a bicycle_code, or a bike without a body, falls back to the map's own
        // rider body.
        zone.riderBody = bike?.Body ?? map.myRider;
        zone.SkillLightOff = SkillsLights.Off;
        zone.SkillLightOn = SkillsLights.On;
        LinkCourseObjects(scene, zone, lot);
        SkillsHud.Build(scene, zone);
        // Read after SkillsHud.Build, which receives the zone; moved above that call, it would
        // copy whatever the field held before.
        map.FailSPLASH = zone.FailSPLASH;
        // AddHudLinks creates this button under the same name. If it is not found, the zone simply
        // gets no badge.
        if (scene.FindObject("TrailMapBUTTON") is { } mapButton)
        {
            // A badge on the map button: the map has something new once the area is passed.
            var badge = Ui.MenuKit.Dot(mapButton, "SkillsNEW", Engine.UI.UiTheme.Accent, 34f, new System.Numerics.Vector2(38f, 38f));
            badge.SceneObject.SetActive(false);
            zone.trailMapICON = badge.SceneObject;
        }
        var tutorial = TutorialHud.Build(scene, map.mobileControlsLINK);
        // The list takes the panel references as they are at this moment, so the zone's panels
        // must be assigned before it. The tutorial object must carry a LessonsStepAside.
        tutorial.SceneObject.GetComponent<LessonsStepAside>()!.Covers =
            [zone.SkillsINSTRUCTIONS, zone.BeginSPLASH, zone.FailSPLASH, zone.trailMapCOMPLETE];
        map.RideOnlyUI.Add(tutorial.SceneObject);
        if (map.welcomeScreenLINK != null)
            map.welcomeScreenLINK.bikeTUTORIAL = tutorial.Intro_Tutorial;
        return zone;
    }

    /// <summary>
    /// Links the skills area and the parking lot to the area's objects, found by the names the mountain
    /// gives them (hidden ones too): the courses' markers, lamps, flags, volumes and plank, the gate and
    /// fence, and the cone templates.
    /// </summary>
    public static void LinkCourseObjects(Scene scene, skillZone zone, unlockParkingLot lot)
    {
        // Fields are matched to objects purely by name, so renaming an object in the mountain
        // means changing the string here.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(zone);
        ArgumentNullException.ThrowIfNull(lot);
        WireParkingLot(scene, lot);
        (zone.SlalomGO, zone.SnakeGO, zone.BrakesGO, zone.BermsGO) = (Find("SlalomGO"), Find("SnakeGO"), Find("BrakesGO"), Find("BermsGO"));
        (zone.SlalomSKILL, zone.SnakeSKILL, zone.BrakesSKILL, zone.BermsSKILL) = (Find("SlalomSKILL"), Find("SnakeSKILL"), Find("BrakesSKILL"), Find("BermsSKILL"));
        (zone.SlalomLIGHT, zone.SlalomLIGHT2) = (Find("SlalomLIGHT"), Find("SlalomLIGHT2"));
        (zone.SnakeLIGHT, zone.SnakeLIGHT2) = (Find("SnakeLIGHT"), Find("SnakeLIGHT2"));
        (zone.BrakesLIGHT, zone.BrakesLIGHT2) = (Find("BrakesLIGHT"), Find("BrakesLIGHT2"));
        (zone.BermsLIGHT, zone.BermsLIGHT2) = (Find("BermsLIGHT"), Find("BermsLIGHT2"));
        (zone.SlalomLEFT, zone.SlalomRIGHT) = (Find("SlalomLEFT"), Find("SlalomRIGHT"));
        (zone.SlalomTriggerLEFT, zone.SlalomTriggerRIGHT) = (Find("Start LEFT"), Find("Start RIGHT"));
        zone.BrakesLIGHT_STOP = Find("BrakesLIGHT_STOP");
        zone.BrakesEndTRIGGER = Find("BrakesEND");
        zone.TeeterTRIGGER = Find("Teeter TRIGGER");
        zone.BrakesTEETER = Find("BrakesTEETER")?.GetComponent<Engine.Physics.RigidBody>();
        // The result may be null and is stored as it is; a course object that is not found does
        // not stop the linking.
        SceneObject? Find(string name) => scene.FindObjectIncludingInactive(name);
    }

    private static void WireParkingLot(Scene scene, unlockParkingLot lot)
    {
        lot.ParkingGateOPEN = scene.FindObjectIncludingInactive("ParkingGateOPEN");
        lot.ParkingGateSHUT = scene.FindObjectIncludingInactive("ParkingGateSHUT");
        lot.SkillZone = scene.FindObjectIncludingInactive("SkillZone");
        lot.ParkingLotFENCE = scene.FindObjectIncludingInactive("ParkingLotFENCE");
        // The cone templates are looked up by their full path under ConeTemplates, unlike the gate
        // and fence above, which are found by name alone.
        lot.conesSLALOM = scene.FindByPath(OpenMountainWorld.ConeTemplates + "/ConesSLALOM");
        lot.conesSNAKE = scene.FindByPath(OpenMountainWorld.ConeTemplates + "/ConesSNAKE");
        lot.conesBRAKES = scene.FindByPath(OpenMountainWorld.ConeTemplates + "/ConesBRAKES");
        lot.conesBERMS = scene.FindByPath(OpenMountainWorld.ConeTemplates + "/ConesBERMS");
    }
}
