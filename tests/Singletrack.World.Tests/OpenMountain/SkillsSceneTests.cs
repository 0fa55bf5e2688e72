/*
 * Checks how the mountain scene is put together and not how it plays: the links of the skills zone
 * and parking lot components, the cones of each course, and the sounds on bushes and barrels.
 * Neither test advances the runner, so the asserts read the scene as the fixture delivers it.
 */
using Singletrack.Game.Progression;
using Singletrack.Game.Skills;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class SkillsSceneTests
{
    [Fact]
    public void Every_object_the_skills_area_switches_is_wired_and_every_course_has_its_cone_template()
    {
        using var f = new MountainFixture();
        var zone = f.Scene.FindComponent<skillZone>()!;
        var lot = f.Scene.FindComponent<unlockParkingLot>()!;
        foreach (var course in SkillCourses.All)
        {
            Assert.NotNull(zone.GoOf(course));
            Assert.NotNull(zone.PropsOf(course));
            Assert.NotNull(zone.LightsOf(course).A);
            Assert.NotNull(zone.LightsOf(course).B);
            // The course's tag must match the template kept by the lot; a missing template gives a
            // null tag here instead of an exception.
            Assert.Equal(course.ConeTag, lot.ConeTemplate(course)?.Tag);
            // Exactly one child may carry the tag, so a second cone group fails just as a missing
            // one does.
            Assert.Single(zone.PropsOf(course)!.Transform.Children, c => c.SceneObject.CompareTag(course.ConeTag));
        }

        object?[] links =
        [
            zone.BrakesTEETER, zone.TeeterTRIGGER, zone.BrakesEndTRIGGER, zone.BrakesLIGHT_STOP, zone.SlalomLEFT, zone.SlalomRIGHT,
            zone.SlalomTriggerLEFT, zone.SlalomTriggerRIGHT, zone.BeginSPLASH, zone.BeginSPLASH_BUTTON, zone.BeginTEXT, zone.TitleSKILL,
            zone.TitleBoxSKILL, zone.FailSPLASH, zone.SkillsINSTRUCTIONS, zone.trailMapCOMPLETE, zone.trailMapICON, zone.trailMapLINK,
            lot.ParkingGateOPEN, lot.ParkingGateSHUT, lot.SkillZone, lot.ParkingLotFENCE,
        ];
        Assert.All(links, Assert.NotNull);
        Assert.Contains(f.Scene.AllObjects(), o => o.CompareTag(skillZone.CancelTag));
        // Forces do not move a kinematic body, so the teeter starts out held still.
        Assert.True(zone.BrakesTEETER!.IsKinematic);
    }

    [Fact]
    public void Bushes_by_the_treads_rustle_and_the_barrels_clatter()
    {
        using var f = new MountainFixture();
        var bushes = f.Scene.FindComponents<soundBUSH>();
        var barrels = f.Scene.FindComponents<barrelFall>();

        Assert.InRange(bushes.Count, 20, 3000);
        // A missing source or clip makes the comparison with zero false, so this one check covers
        // no source, no clip and an empty clip.
        Assert.All(bushes, b => Assert.True(b.bush_SOUND?.Clip?.Length > 0f));
        Assert.Equal(3, barrels.Count);
        Assert.All(barrels, b => Assert.True(b.barrel_SOUND?.Clip?.Length > 0f));
    }
}
