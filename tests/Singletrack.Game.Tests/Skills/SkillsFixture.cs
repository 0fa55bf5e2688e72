using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;
using Singletrack.Game.Progression;
using Singletrack.Game.Ride;
using Singletrack.Game.Skills;
using Singletrack.World.OpenMountain;

namespace Singletrack.Game.Tests.Skills;

/// <summary>The skills mode flag outlives scenes, so the tests that touch it run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SkillsModeCollection
{
    public const string Name = "skills mode";
}

/// <summary>
/// A skills area cut down to its behaviour on a rider, the parking lot's objects, one volume per name the
/// area reacts to, the four courses' markers, props and lights (linked as the mountain links them), and
/// the panels; no trail map, so nothing fades or reloads.
/// </summary>
internal sealed class SkillsFixture : SceneFixture
{
    public static readonly Material Off = new("Off", Color.Black);
    public static readonly Material On = new("On", Color.Green);

    // The courses' start markers, props, flags and volumes, and the parking lot's gate and fence.
    private static readonly string[] CourseObjects =
    [
        "SlalomGO", "SnakeGO", "BrakesGO", "BermsGO", "SlalomSKILL", "SnakeSKILL", "BrakesSKILL", "BermsSKILL",
        "SlalomLEFT", "SlalomRIGHT", "Start LEFT", "Start RIGHT", "Teeter TRIGGER", "BrakesEND",
        "ParkingGateSHUT", "SkillZone", "ParkingLotFENCE",
    ];

    public SkillsFixture(Action<Engine.Storage.PrefStore>? progress = null, bool skillsMode = false)
    {
        skillZone.SkillsSHOW = skillsMode;
        progress?.Invoke(Runtime.Prefs);
        Load("Skills", 1, Build);
        Runner.RunFrames(1);
    }

    public skillZone Zone { get; private set; } = null!;

    public unlockParkingLot Lot { get; private set; } = null!;

    public bicycle_code Bike { get; private set; } = null!;

    public RigidBody Rider { get; private set; } = null!;

    public int Pref(string key) => Runtime.Prefs.GetInt(key);

    /// <summary>The rider rides into the volume of that name (made on the spot if the scene has none).</summary>
    public void Enter(string volume, string tag = "Untagged")
    {
        var o = Scene.FindObjectIncludingInactive(volume) ?? Scene.CreateObject(volume);
        o.Tag = tag;
        Zone.Entered(o);
    }

    public Material? LightOf(SceneObject? light) => light?.GetComponent<MeshRenderer>()?.Material;

    private void Build(Scene scene)
    {
        var rider = scene.CreateObject("Rider");
        Rider = rider.AddComponent<RigidBody>();
        Rider.IsKinematic = true;

        // The bike's flags only, kept off the scene, so its physics step (which needs wheels) never runs.
        Bike = new SceneObject("Bike Flags").AddComponent<bicycle_code>();
        Bike.bikeSpeed = 10f;
        Zone = rider.AddComponent<skillZone>();
        Zone.bicycle_codeLINK = Bike;
        Zone.riderBody = Rider;
        Zone.SkillLightOff = Off;
        Zone.SkillLightOn = On;
        Lot = scene.CreateObject("unlockParkingLot").AddComponent<unlockParkingLot>();
        Zone.parkingLotLINK = Lot;
        Lot.MapQuest_MESSAGE = Hidden(scene, "MapQuest_MESSAGE");
        Lot.TrailMapTITLE = Hidden(scene, "TrailMapTITLE");
        Zone.mobileControlsLINK = BuildPanel(scene);
        BuildCourses(scene);
        BuildPanels(scene);
    }

    // The area's objects under the names the mountain gives them, linked by the mountain's own wiring.
    private void BuildCourses(Scene scene)
    {
        Hidden(scene, "ParkingGateOPEN");
        foreach (var name in CourseObjects)
            scene.CreateObject(name);
        foreach (var course in SkillCourses.All)
        {
            Light(scene, course.Name + "LIGHT");
            Light(scene, course.Name + "LIGHT2");
        }

        Light(scene, "BrakesLIGHT_STOP");
        var plank = scene.CreateObject("BrakesTEETER", new Vector3(0f, 50f, 0f), Quaternion.Identity);
        plank.AddComponent<RigidBody>().IsKinematic = true;
        var templates = scene.CreateObject(OpenMountainWorld.ConeTemplates);
        foreach (var course in SkillCourses.All)
        {
            var template = Hidden(scene, course.ConeTag, templates);
            template.Tag = course.ConeTag;
            template.CreateChild("Cone");
            var placed = scene.CreateObject(course.ConeTag);
            placed.Tag = course.ConeTag;
        }

        OpenMountainWiring.LinkCourseObjects(scene, Zone, Lot);
    }

    private void BuildPanels(Scene scene)
    {
        var hud = UiFactory.CreateCanvas(scene, "SkillsHUD").SceneObject;
        Zone.BeginSPLASH = Hidden(scene, "BeginSPLASH", hud);
        Zone.BeginSPLASH_BUTTON = Hidden(scene, "BeginSPLASH_BUTTON", hud);
        Zone.BeginTEXT = UiFactory.CreateLabel(hud, "BeginTEXT", "");
        Zone.TitleBoxSKILL = Hidden(scene, "TitleBoxSKILL", hud);
        Zone.TitleSKILL = UiFactory.CreateLabel(hud, "TitleSKILL", "");
        Zone.FailSPLASH = Hidden(scene, "FailSPLASH", hud);
        Zone.SkillsINSTRUCTIONS = Hidden(scene, "SkillsINSTRUCTIONS", hud);
        Zone.trailMapCOMPLETE = Hidden(scene, "trailMapCOMPLETE", hud);
        Zone.trailMapICON = Hidden(scene, "trailMapICON", hud);
    }

    private mobileControls BuildPanel(Scene scene)
    {
        var hud = UiFactory.CreateCanvas(scene, "HUD").SceneObject;
        var panel = hud.AddComponent<mobileControls>();
        panel.linkToBike = Bike;
        panel.UI_Jump = hud.CreateChild("UI_Jump");
        panel.UI_Rewind = hud.CreateChild("UI_Rewind");
        return panel;
    }

    private static SceneObject Light(Scene scene, string name)
    {
        var light = scene.CreateObject(name);
        light.AddComponent(new MeshRenderer { Material = Off });
        return light;
    }

    private static SceneObject Hidden(Scene scene, string name, SceneObject? parent = null)
    {
        var o = parent == null ? scene.CreateObject(name) : parent.CreateChild(name);
        o.SetActive(false);
        return o;
    }

    public override void Dispose()
    {
        base.Dispose();
        skillZone.SkillsSHOW = false;
    }
}
