/*
 * A restart puts the rider back at the course's restart gate within the same scene, while a
 * cancelled visit goes through a reload. SkillsRESTART is reached from a cancel volume or from the
 * SkillsRestart key that FixedUpdate polls. It puts back what the course hid or moved, queues
 * fresh cones and hands over to StartCourse. CancelSkills resets the props, lights and pass keys
 * of the courses and passes on to SkillsSTART.
 */
using System.Collections;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Skills;

// A fallen cone or a cancel volume restarts the current course; the cancel control starts the visit over.
public sealed partial class skillZone
{
    /// <summary>Restarts of the current course so far in this scene.</summary>
    public int Restarts { get; private set; }

    public void SkillsRESTART()
    {
        FailSPLASH?.SetActive(true);
        if (SkillCourses.ByNumber(CurrentSkill) is { } course)
        {
            Restarts++;
            course.NewKey.Set(Prefs, 1);
            // With the field false, the StartCourse call below plays the short panel instead of
            // the titled introduction.
            SetNew(course, false);
            StartSequence(EnterGPS(course.RestartGate, reload: false));
            trailMapLINK?.SplashScreenFADE_FULL();
            foreach (var cones in Scene.FindAllWithTag(course.ConeTag))
                cones.Destroy();
            StartSequence(RespawnCones(course));
            // Choosing a side hides that side's marker and the opposite trigger (see Entered), so
            // a new run needs all four back.
            if (course == SkillCourses.Slalom)
                Show(SlalomLEFT, SlalomRIGHT, SlalomTriggerLEFT, SlalomTriggerRIGHT);
            if (course == SkillCourses.Brakes)
                ResetBrakes();
            PropsOf(course)?.SetActive(false);
            course.PassKey.Set(Prefs, 0);
            StartCourse(course);
        }

        // Cleared even when no course is current, since FixedUpdate would otherwise call this
        // method again on its next step.
        PrefKeys.SkillsRestart.Set(Prefs, 0);
    }

    public IEnumerator ConesSlalom_GO() => RespawnCones(SkillCourses.Slalom);

    public IEnumerator ConesSnake_GO() => RespawnCones(SkillCourses.Snake);

    public IEnumerator ConesBrakes_GO() => RespawnCones(SkillCourses.Brakes);

    public IEnumerator ConesBerms_GO() => RespawnCones(SkillCourses.Berms);

    private IEnumerator RespawnCones(SkillCourse course)
    {
        yield return Wait.Seconds(0.1f);
        // The wait puts this check after the caller's loop that destroys the old cones. A copy
        // still present or a missing template ends the sequence, so copies do not pile up.
        if (Scene.FindObject(course.CloneName) != null || parkingLotLINK?.ConeTemplate(course) is not { } template)
            yield break;
        var parent = PropsOf(course)?.Transform;
        var copy = Scene.Spawn(template, parent);
        copy.SetActive(true);
    }

    // The box and plank volumes hide once ridden into; a retry needs them back.
    private void ResetBrakes()
    {
        BrakesTRIGGER = false;
        BrakesENDER = false;
        Show(TeeterTRIGGER, BrakesEndTRIGGER);
        if (BrakesTEETER != null && teeterPose is var (position, rotation))
        {
            // Made kinematic first, so physics does not push the plank while the pose saved in
            // Start is put back.
            BrakesTEETER.IsKinematic = true;
            BrakesTEETER.Position = position;
            BrakesTEETER.Rotation = rotation;
        }
    }

    /// <summary>Starts the visit over from the entry gate, with nothing passed.</summary>
    public void CancelSkills()
    {
        FailSPLASH?.SetActive(true);
        Show(SlalomGO, SnakeGO, BrakesGO, BermsGO, SlalomLEFT, SlalomRIGHT);
        foreach (var course in SkillCourses.All)
        {
            PropsOf(course)?.SetActive(false);
            LightUp(course, SkillLightOff);
            course.PassKey.Set(Prefs, 0);
        }

        PrefKeys.SkillsOn.Set(Prefs, 0);
        SkillsSTART();
    }
}
