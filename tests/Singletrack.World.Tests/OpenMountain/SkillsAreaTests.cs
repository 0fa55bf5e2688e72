/*
 * Tests how the skills area behaves across scene loads: what the stored completion flag switches,
 * what a visit forgets when the rider leaves, and how a fallen cone restarts the slalom. Tests
 * that need to be inside the area run their body through InSkillsMode, which starts the mode,
 * waits for the reload and then hands over the fixture. The mode flag SkillsSHOW is static and
 * outlives a fixture, so it has to be cleared afterwards.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Progression;
using Singletrack.Game.Skills;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class SkillsAreaTests
{
    /// <summary>
    /// Searches the scene on each call, so it also finds the right component after a reload, when
    /// an older reference may belong to the previous scene.
    /// </summary>
    private static skillZone Zone(MountainFixture f) => f.Scene.FindComponent<skillZone>()!;

    private static SceneObject? Find(MountainFixture f, string name) => f.Scene.FindObjectIncludingInactive(name);

    // Into the area through the stored gate, as the instructions' start control does; skills mode is
    // left again whatever the test finds.
    private static void InSkillsMode(Action<MountainFixture> test)
    {
        using var f = new MountainFixture();
        try
        {
            Zone(f).SkillsSTART();
            // Starting the mode leads to a reload, and the test body may only begin once that is
            // over.
            f.RunUntilReloaded();
            test(f);
        }
        finally
        {
            skillZone.SkillsSHOW = false;
        }
    }

    [Fact]
    public void A_finished_area_stays_finished_through_a_reload()
    {
        using var f = new MountainFixture(p => p.SetInt("[SKILLS] DONE", 1));
        f.Map.ReloadScene();
        f.RunUntilReloaded();

        Assert.True(Find(f, "ParkingGateOPEN")!.ActiveSelf);
        Assert.False(Find(f, "ParkingGateSHUT")!.ActiveSelf);
        Assert.False(Find(f, "SkillZone")!.ActiveSelf);
        Assert.False(Find(f, "ParkingLotFENCE")!.ActiveSelf);
        Assert.True(f.Scene.FindComponent<unlockParkingLot>()!.skillZoneDONE);
    }

    [Fact]
    public void An_unfinished_area_keeps_the_parking_gate_shut()
    {
        using var f = new MountainFixture();

        Assert.False(Find(f, "ParkingGateOPEN")!.ActiveSelf);
        Assert.True(Find(f, "ParkingGateSHUT")!.ActiveSelf);
        Assert.True(Find(f, "SkillZone")!.ActiveSelf);
    }

    [Fact]
    public void Passes_of_a_visit_are_gone_after_riding_out_and_the_rider_stands_outside_that_gate() => InSkillsMode(f =>
    {
        var zone = Zone(f);
        Assert.Equal(1, zone.CurrentSkill);
        Assert.InRange(Vector3.Distance(SkillGate.North.EnterPosition, f.BikePosition), 0f, 0.05f);
        // Reports the end objects directly, without riding the courses; two different ends count
        // as two passes.
        zone.Entered(Find(f, "SlalomEND")!);
        zone.Entered(Find(f, "SnakeEND")!);
        Assert.Equal(2, zone.CoursesPassed);

        zone.Entered(Find(f, "Gate EAST")!);
        f.RunUntilReloaded();
        // Asks for the zone again, since the local one was found before the reload.
        Assert.Equal(0, Zone(f).CoursesPassed);
        Assert.False(skillZone.SkillsSHOW);
        Assert.Equal(0, f.Runtime.Prefs.GetInt("[SKILLS] ON"));
        // The visit came in at the north gate, so landing at the east exit shows that the gate
        // ridden out of decides the spot.
        Assert.InRange(Vector3.Distance(SkillGate.East.ExitPosition, f.BikePosition), 0f, 0.05f);
    });

    [Fact]
    public void Cones_left_alone_stand_and_a_cone_laid_over_restarts_the_slalom() => InSkillsMode(f =>
    {
        // Six untouched seconds let physics act on the cones, which must not count as knocking one
        // over.
        f.Runner.RunSeconds(6);
        var zone = Zone(f);
        Assert.Equal(0, zone.Restarts);

        var cone = f.Scene.FindObject("ConesSLALOM")!.Transform.GetChild(0).SceneObject.GetComponent<Engine.Physics.RigidBody>()!;
        // A roll of 90 degrees lays the cone on its side.
        cone.Rotation = EngineMath.FromEuler(0f, 0f, 90f);
        cone.Position += new Vector3(0f, 0.25f, 0f);
        f.Runner.RunSeconds(2);

        Assert.Equal(1, zone.Restarts);
        Assert.NotNull(f.Scene.FindObject("ConesSLALOM(Clone)"));
        Assert.InRange(Vector3.Distance(SkillGate.North.EnterPosition, f.BikePosition), 0f, 0.5f);
    });
}
