/*
 * Holds the state of the skills area and turns engine events into course actions. Start rebuilds
 * the flags from saved keys, then starts the entry gate's first course if SkillsSHOW is still set
 * from before the scene load. Entered sorts the volumes the rider touches into gates, course
 * starts, slalom sides, brakes steps and passes. The brakes steps just set flags, and FixedUpdate
 * acts on them once the bike stands still; it also polls the key that asks for a restart.
 */
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Controls;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Skills;

/// <summary>
/// The skills area on the rider: gates in and out, the four courses with their introductions, passes,
/// restarts and completion. It moves the rider with the trail map's fades and reloads.
/// </summary>
public sealed partial class skillZone : Behaviour
{
    public bicycle_code? bicycle_codeLINK;
    public unlockParkingLot? parkingLotLINK;
    public trailMap? trailMapLINK;
    public mobileControls? mobileControlsLINK;
    public RigidBody? riderBody;

    public Material? SkillLightOff;
    public Material? SkillLightOn;

    public SceneObject? BeginSPLASH;
    public SceneObject? BeginSPLASH_BUTTON;
    public Label? BeginTEXT;
    public SceneObject? TitleBoxSKILL;
    public Label? TitleSKILL;
    public UiClipPlayer? SkillTitleANIM;
    public UiClipPlayer? SkillTitleBoxANIM;
    public UiClipPlayer? TrailMapButtonANIM;
    public SceneObject? FailSPLASH;
    public SceneObject? SkillsINSTRUCTIONS;
    public SceneObject? trailMapCOMPLETE;
    public SceneObject? trailMapICON;

    /// <summary>Course number of the course last started; 0 before any.</summary>
    public int CurrentSkill;

    /// <summary>
    /// True when the course's NewKey was 0 at Start. It stays true after StartCourse writes the
    /// key, until a restart clears it.
    /// </summary>
    public bool SlalomNEW, SnakeNEW, BrakesNEW, BermsNEW;
    public bool SlalomDONE, SnakeDONE, BrakesDONE, BermsDONE;
    public SceneObject? SlalomGO, SnakeGO, BrakesGO, BermsGO;
    public SceneObject? SlalomSKILL, SnakeSKILL, BrakesSKILL, BermsSKILL;
    public SceneObject? SlalomLIGHT, SlalomLIGHT2, SnakeLIGHT, SnakeLIGHT2, BrakesLIGHT, BrakesLIGHT2, BermsLIGHT, BermsLIGHT2;

    public SceneObject? SlalomLEFT, SlalomRIGHT, SlalomTriggerLEFT, SlalomTriggerRIGHT;

    /// <summary>
    /// This flag and the next are set on entering their volumes and then wait for the bike's speed
    /// to read 0; EndBrakes and ResetBrakes clear both.
    /// </summary>
    public bool BrakesTRIGGER;
    public bool BrakesENDER;
    public SceneObject? BrakesLIGHT_STOP;
    public SceneObject? BrakesEndTRIGGER;
    public SceneObject? TeeterTRIGGER;
    public RigidBody? BrakesTEETER;

    public bool SkillsResetNORTH = true, SkillsResetSOUTH, SkillsResetEAST, SkillsResetWEST;

    /// <summary>The player is in skills mode, inside the area. Outlives scene loads for the life of the process.</summary>
    public static bool SkillsSHOW { get; set; }

    public const string CancelTag = "CancelTraining";

    /// <summary>
    /// The plank's pose as Start found it, before a run can drop it; null without a plank, and
    /// ResetBrakes then skips the move.
    /// </summary>
    private (System.Numerics.Vector3, System.Numerics.Quaternion)? teeterPose;

    private PrefStore Prefs => Scene.Runtime.Prefs;

    protected override void Start()
    {
        foreach (var course in SkillCourses.All)
        {
            if (course.NewKey.Get(Prefs) == 0)
                SetNew(course, true);
        }

        // Must come before BeginSkills, which picks the first course from EntryGate and so from
        // these flags.
        SetGateFlag(SkillGate.ByNumber(PrefKeys.SkillsGate.Get(Prefs)));
        if (PrefKeys.SkillsOn.Get(Prefs) == 0)
        {
            foreach (var course in SkillCourses.All)
                PropsOf(course)?.SetActive(false);
        }

        if (BrakesTEETER != null)
            teeterPose = (BrakesTEETER.Position, BrakesTEETER.Rotation);
        RestoreFromKeys();
        BeginSkills();
    }

    /// <summary>
    /// Relies on the gate's FirstCourse being a known course number: a null from ByNumber would
    /// make StartCourse throw.
    /// </summary>
    public void BeginSkills()
    {
        if (SkillsSHOW)
            StartCourse(SkillCourses.ByNumber(EntryGate.FirstCourse)!);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other?.SceneObject is { } volume)
            Entered(volume);
    }

    /// <summary>The rider rode into a volume: what it does goes by its name, or by its tag for a cancel volume.</summary>
    public void Entered(SceneObject volume)
    {
        ArgumentNullException.ThrowIfNull(volume);
        // Tested before the names, so a cancel volume restarts the course whatever it is called.
        // Below, the first match wins and an unknown name does nothing.
        if (volume.CompareTag(CancelTag))
        {
            SkillsRESTART();
            return;
        }

        var name = volume.Name;
        if (SkillGate.All.FirstOrDefault(g => g.VolumeName == name) is { } gate)
            GateOperation(gate);
        else if (SkillCourses.All.FirstOrDefault(c => c.StartVolume == name) is { } started)
            StartCourse(started);
        else if (name == "Start LEFT")
            Hide(SlalomLEFT, SlalomTriggerRIGHT);
        else if (name == "Start RIGHT")
            Hide(SlalomRIGHT, SlalomTriggerLEFT);
        else if (name == "Teeter TRIGGER")
        {
            BrakesTRIGGER = true;
            TeeterTRIGGER?.SetActive(false);
        }
        else if (name == "BrakesEND")
        {
            // Entering the end box is not yet a pass. EndBrakes records it at standstill, which is
            // why the last branch keeps Brakes away from PassCourse.
            BrakesENDER = true;
            BrakesEndTRIGGER?.SetActive(false);
        }
        else if (SkillCourses.All.FirstOrDefault(c => c.EndVolume == name && c != SkillCourses.Brakes) is { } passed)
            PassCourse(passed);
    }

    protected override void FixedUpdate()
    {
        // Without a bike the speed reads -1, which never equals 0, so neither brakes step fires.
        // The test is exact: a speed of 0.01 still counts as moving.
        var speed = bicycle_codeLINK?.bikeSpeed ?? -1f;
        if (BrakesTRIGGER && speed == 0f)
            BrakesTriggerGO();
        if (BrakesENDER && speed == 0f)
            EndBrakes();
        if (PrefKeys.SkillsRestart.IsOn(Prefs))
            SkillsRESTART();
    }

    private static void Hide(params SceneObject?[] objects)
    {
        foreach (var o in objects)
            o?.SetActive(false);
    }

    private static void Show(params SceneObject?[] objects)
    {
        foreach (var o in objects)
            o?.SetActive(true);
    }
}
