/*
 * Carries the rider into and out of the skills area. With SkillsSHOW set, GateOperation leaves
 * through the gate that was touched; otherwise it saves the gate and opens the instructions, whose
 * start control runs SkillsSTART. Entering and leaving both start a fade, a sequence that waits
 * FadeTime before PlaceRider moves the bike, and a scene reload, after which Start reads the saved
 * gate and mode again. SkillsSHOW is static, so it carries the mode across that reload.
 */
using System.Collections;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Skills;

// The gates: in skills mode an exit, otherwise an entrance with its instructions; and the teleports.
public sealed partial class skillZone
{
    public void SkillsGateNORTH() => GateOperation(SkillGate.North);

    public void SkillsGateSOUTH() => GateOperation(SkillGate.South);

    public void SkillsGateEAST() => GateOperation(SkillGate.East);

    public void SkillsGateWEST() => GateOperation(SkillGate.West);

    private void GateOperation(SkillGate gate)
    {
        if (SkillsSHOW)
        {
            // Sequences resume in start order: the rider lands outside before the reload stores the pose.
            trailMapLINK?.SplashScreenFADE();
            StartSequence(ExitGPS(gate));
            trailMapLINK?.ReloadScene();
            PrefKeys.SkillsOn.Set(Prefs, 0);
            return;
        }

        SetGateFlag(gate);
        // The gate flags are instance fields, so this saved number is what lets Start choose the
        // same gate again after the reload in SkillsSTART.
        PrefKeys.SkillsGate.Set(Prefs, gate.Number);
        StartSequence(SkillsInstructionsSPLASH());
    }

    public IEnumerator SkillsInstructionsSPLASH()
    {
        yield return Wait.Seconds(0.2f);
        mobileControlsLINK?.RiderKinematicON();
        if (bicycle_codeLINK?.coll_rearWheel is { } wheel)
            wheel.MotorTorque = 0f;
        yield return Wait.Seconds(0.1f);
        // The panel appears 0.3 s into the sequence (0.2 + 0.1), with the bike already held and
        // its rear wheel's motor torque at 0.
        SkillsINSTRUCTIONS?.SetActive(true);
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>The instructions panel's start control: into the area through this visit's gate.</summary>
    public void SkillsSTART()
    {
        // Start needs both marks after the reload: SkillsOn keeps it from hiding the course props,
        // and SkillsSHOW makes BeginSkills start the gate's first course.
        PrefKeys.SkillsOn.Set(Prefs, 1);
        SkillsSHOW = true;
        trailMapLINK?.SplashScreenFADE();
        StartSequence(EnterGPS(EntryGate, reload: true));
        trailMapLINK?.ReloadScene();
    }

    /// <summary>Leaves the area outside this visit's gate.</summary>
    public void SkillsEXIT()
    {
        PrefKeys.SkillsOn.Set(Prefs, 0);
        SkillsSHOW = false;
        SkillsINSTRUCTIONS?.SetActive(false);
        trailMapLINK?.SplashScreenFADE();
        StartSequence(ExitGPS(EntryGate));
        trailMapLINK?.ReloadScene();
    }

    public IEnumerator SkillsEnterNORTH_GPS() => EnterGPS(SkillGate.North, reload: true);

    public IEnumerator SkillsEnterSOUTH_GPS() => EnterGPS(SkillGate.South, reload: true);

    public IEnumerator SkillsEnterEAST_GPS() => EnterGPS(SkillGate.East, reload: true);

    public IEnumerator SkillsEnterWEST_GPS() => EnterGPS(SkillGate.West, reload: true);

    public IEnumerator SkillsExitNORTH_GPS() => ExitGPS(SkillGate.North);

    public IEnumerator SkillsExitSOUTH_GPS() => ExitGPS(SkillGate.South);

    public IEnumerator SkillsExitEAST_GPS() => ExitGPS(SkillGate.East);

    public IEnumerator SkillsExitWEST_GPS() => ExitGPS(SkillGate.West);

    private float FadeTime => trailMapLINK?.ScreenFadeTIME ?? 0.3f;

    private IEnumerator EnterGPS(SkillGate gate, bool reload)
    {
        yield return Wait.Seconds(FadeTime);
        PlaceRider(gate.EnterPosition, gate.EnterEuler);

        // Without a reload (a restart) the bike stays where it is put, at rest.
        if (!reload && bicycle_codeLINK?.Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private IEnumerator ExitGPS(SkillGate gate)
    {
        yield return Wait.Seconds(FadeTime);
        PlaceRider(gate.ExitPosition, gate.ExitEuler);
        // Cleared after the move, so on the way out through GateOperation a gate touched during
        // the fade still counts as an exit. SkillsEXIT has cleared it beforehand.
        SkillsSHOW = false;
    }

    private void PlaceRider(Vector3 position, Vector3 euler)
    {
        // The gate's Z angle is ignored and set to 0. The pose goes to the trail map's rider body,
        // else to riderBody, else to the bicycle's transform, else to this object's own.
        var rotation = EngineMath.FromEuler(euler.X, euler.Y, 0f);
        if ((trailMapLINK?.myRider ?? riderBody) is { } body)
        {
            body.Position = position;
            body.Rotation = rotation;
            return;
        }

        var rider = bicycle_codeLINK?.Transform ?? Transform;
        rider.SetPositionAndRotation(position, rotation);
    }
}
