using System.Collections;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Skills;

// Passing courses, the brakes plank and box, and the area's completion.
public sealed partial class skillZone
{
    /// <summary>Courses passed in this visit.</summary>
    public int CoursesPassed => SkillCourses.All.Count(DoneOf);

    private void PassCourse(SkillCourse course)
    {
        course.PassKey.Set(Prefs, 1);
        SetDone(course);
        Hide(PropsOf(course), GoOf(course));
        StartSequence(PassSkill());
    }

    /// <summary>The plank drops once the rider stands still on it, unless the course is already passed.</summary>
    public void BrakesTriggerGO()
    {
        if (!BrakesDONE && BrakesTEETER != null)
            BrakesTEETER.IsKinematic = false;
    }

    public void EndBrakes()
    {
        SkillCourses.Brakes.PassKey.Set(Prefs, 1);
        if (riderBody != null)
            riderBody.Velocity = Vector3.Zero;
        BrakesDONE = true;
        BrakesTRIGGER = false;
        BrakesENDER = false;
        Hide(BrakesSKILL, BrakesGO);
        Paint(BrakesLIGHT_STOP, SkillLightOn);
        StartSequence(PassSkill());
    }

    public IEnumerator PassSkill()
    {
        yield return Wait.Seconds(0.1f);
        CheckSkills();

        // Leads the rider on: the next course's marker shows up a moment after the pass.
        if (CoursesPassed < 4)
            StartSequence(SkillsNEXT());
    }

    public void CheckSkills()
    {
        var lot = parkingLotLINK;
        if (lot == null || lot.skillZoneDONE || CoursesPassed < 4)
            return;
        PrefKeys.SkillsDone.Set(Prefs, 1);
        lot.skillZoneDONE = true;
        StartSequence(SkillsCOMPLETE());
    }

    public IEnumerator SkillsCOMPLETE()
    {
        foreach (var course in SkillCourses.All)
        {
            if (Scene.FindObject(course.CloneName) is { } copy)
                copy.Destroy();
        }

        mobileControlsLINK?.RiderKinematic();
        var lot = parkingLotLINK;
        Show(lot?.ParkingGateOPEN, trailMapLINK?.ShuttleTRUCKS);
        Hide(lot?.ParkingGateSHUT, lot?.SkillZone, lot?.ParkingLotFENCE);
        if (mobileControlsLINK != null)
        {
            mobileControlsLINK.HiddenUI = true;
            mobileControlsLINK.HideMobileUI();
        }

        Show(trailMapCOMPLETE, lot?.MapQuest_MESSAGE);
        yield return Wait.Seconds(3f);
        Hide(trailMapCOMPLETE);
        Show(lot?.TrailMapTITLE);
        SkillTitleBoxANIM?.Play("MapQuestBoxUp");
        yield return Wait.Seconds(1f);
        Show(trailMapICON);
        TrailMapButtonANIM?.Play("TrailMapButton");
        PrefKeys.SkillsDone.Set(Prefs, 1);

        // The gates are gone with the area: the rider is out of skills mode from here.
        StartSequence(SkillsGatesOFF());
    }

    /// <summary>Shows the start marker of the course after the unbroken run of passed ones.</summary>
    public IEnumerator SkillsNEXT()
    {
        yield return Wait.Seconds(1.5f);
        if (NextCourse(SkillCourses.All.Where(DoneOf).Select(c => c.Number)) is { } next)
            GoOf(next)?.SetActive(true);
    }

    /// <summary>
    /// The course after the passed ones when they are an unbroken run of the cycle; null when none,
    /// all four, or two that are not neighbours are passed.
    /// </summary>
    public static SkillCourse? NextCourse(IEnumerable<int> passed)
    {
        var done = passed.ToHashSet();
        if (done.Count is 0 or 4)
            return null;

        // The run ends at the passed course whose successor is not passed; a broken run has two such ends.
        var ends = SkillCourses.All.Where(c => done.Contains(c.Number) && !done.Contains(c.NextInCycle().Number)).ToList();
        return ends.Count == 1 ? ends[0].NextInCycle() : null;
    }

    public IEnumerator SkillsGatesOFF()
    {
        yield return Wait.Seconds(1f);
        SkillsSHOW = false;
    }

    // A scene load is also every GPS teleport: a finished area stays finished.
    private void RestoreFromKeys()
    {
        if (PrefKeys.SkillsDone.Get(Prefs) != 1 || parkingLotLINK is not { } lot)
            return;
        lot.skillZoneDONE = true;
        Show(lot.ParkingGateOPEN);
        Hide(lot.ParkingGateSHUT, lot.SkillZone, lot.ParkingLotFENCE);
    }
}
