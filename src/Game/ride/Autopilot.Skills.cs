using System.Numerics;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;
using Singletrack.Game.Skills;

namespace Singletrack.Game.Ride;

// The skills mode: the pilot rides to the skills area's north gate, presses start on the instructions,
// and after the reload rides the four courses in order, pressing begin on each introduction, stopping
// on the plank until it drops and in the box, and riding on through restarts.
public sealed partial class Autopilot
{
    /// <summary>Beyond this distance from the area the pilot takes the map's teleport to the parking lot first, metres.</summary>
    public const float SkillsReach = 250f;

    private skillZone? zone;
    private trailMap? skillsMap;
    private IReadOnlyList<Vector3> approach = [];
    private Func<int, IReadOnlyList<IReadOnlyList<Vector3>>> courseLegs = _ => [];
    private (int Course, int Leg) riding = (-1, -1);
    private bool asked;
    private float reading;

    /// <summary>How long the pilot reads a course's introduction before it presses begin, seconds.</summary>
    public const float ReadingSeconds = 1.5f;

    public bool SkillsMode { get; private set; }

    /// <summary>Rides the skills area: the way in from the parking lot, and each course's legs by course number.</summary>
    public void StartSkills(skillZone skills, trailMap? map, IReadOnlyList<Vector3> way, Func<int, IReadOnlyList<IReadOnlyList<Vector3>>> legs)
    {
        ArgumentNullException.ThrowIfNull(skills);
        ArgumentNullException.ThrowIfNull(way);
        ArgumentNullException.ThrowIfNull(legs);
        SkillsMode = true;
        zone = skills;
        skillsMap = map;
        approach = way;
        courseLegs = legs;
        CruiseMph = 8f;
        FinishRadius = 1.5f;
        StuckSeconds = 6f;
    }

    // True while the pilot holds the bike still: the panels are up, or there is nothing left to ride.
    private bool SkillsStep(bicycle_code bike, controlHub hub)
    {
        var skills = zone!;
        reading = skills.BeginSPLASH_BUTTON is { ActiveInHierarchy: true } ? reading + Time.FixedDeltaTime : 0f;
        if (reading >= ReadingSeconds && !asked)
        {
            asked = true;
            skills.HideSkillTITLE();
        }

        var held = skills.BeginSPLASH is { ActiveInHierarchy: true } || skills.TitleBoxSKILL is { ActiveInHierarchy: true }
            || skills.SkillsINSTRUCTIONS is { ActiveInHierarchy: true } || skillsMap is { Teleporting: true };
        if (!held)
            asked = false;
        if (skills.SkillsINSTRUCTIONS is { ActiveInHierarchy: true } && !skillZone.SkillsSHOW && skillsMap is not { Teleporting: true })
            skills.SkillsSTART();
        if (held || !ChooseSkillsLeg(skills, bike))
        {
            hub.Vertical = 0f;
            hub.Horizontal = 0f;
            stuckTime = 0f;
            return true;
        }

        return false;
    }

    // Picks the line to ride now; false when there is none.
    private bool ChooseSkillsLeg(skillZone skills, bicycle_code bike)
    {
        if (!skillZone.SkillsSHOW)
        {
            if (PrefKeys.SkillsDone.IsOn(Scene.Runtime.Prefs) || approach.Count < 2)
                return false;
            var position = bike.Transform.Position;
            if (Vector3.Distance(position, approach[0]) > SkillsReach)
            {
                skillsMap?.Go("Parking_Lot");
                return false;
            }

            Ride((0, 0), [position, .. approach]);
            return true;
        }

        var gate = skills.EntryGate;
        var course = Enumerable.Range(0, 4).Select(i => SkillCourses.ByNumber(((gate.FirstCourse - 1 + i) % 4) + 1)!).FirstOrDefault(c => !skills.DoneOf(c));
        if (course == null)
            return false;
        var legs = courseLegs(course.Number);
        var leg = course == SkillCourses.Brakes && skills.BrakesTEETER is { IsKinematic: false } ? 1 : 0;
        if (leg >= legs.Count)
            return false;
        Ride((course.Number, leg), legs[leg]);
        return !Finished || course == SkillCourses.Brakes;
    }

    // Starts a new line when the leg changes; the first step on it searches the whole line.
    private void Ride((int Course, int Leg) leg, IReadOnlyList<Vector3> line)
    {
        if (riding == leg)
            return;
        riding = leg;
        Path = line;
        Finished = false;
        located = false;
        bendsOf = null;
        stuckTime = 0f;
    }
}
