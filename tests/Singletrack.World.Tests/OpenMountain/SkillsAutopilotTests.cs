/*
 * Lets the autopilot play the skills area from a fixture with no preferences set up, until the
 * store marks the area as done, then checks the pass key of each course and the parking gate and
 * fence. Pilot is hooked to SceneLoaded, so each newly loaded scene gets its own rider.
 */
using Singletrack.Engine;
using Singletrack.Game.Mountain;
using Singletrack.Game.Ride;
using Singletrack.Game.Skills;
using Singletrack.World.OpenMountain;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class SkillsAutopilotTests
{
    // The built-in rider of the skills mode, put on every load of the scene as the command line does.
    private static void Pilot(Scene scene)
    {
        // A scene without a skill zone is left alone, and a null from Attach skips the start.
        if (scene.FindComponent<skillZone>() is { } zone)
            Autopilot.Attach(scene, SkillsRoutes.Approach)?.StartSkills(zone, scene.FindComponent<trailMap>(), SkillsRoutes.Approach, SkillsRoutes.Course);
    }

    [Fact]
    public void From_a_fresh_store_the_built_in_rider_rides_in_and_passes_all_four_courses()
    {
        using var f = new MountainFixture();
        try
        {
            f.Runtime.Scenes.SceneLoaded += Pilot;
            // The fixture's scene is already loaded when the handler is added, so the first rider
            // is attached by hand.
            Pilot(f.Scene);
            var passed = f.Runner.RunUntil(() => f.Runtime.Prefs.GetInt("[SKILLS] DONE") == 1, 300);
            f.Runner.RunSeconds(6);

            Assert.True(passed, $"the area was not passed; {f.Scene.FindComponent<skillZone>()?.CoursesPassed} courses in this visit");
            Assert.All(SkillCourses.All, c => Assert.Equal(1, f.Runtime.Prefs.GetInt(c.PassKey.Key)));
            Assert.True(f.Scene.FindObjectIncludingInactive("ParkingGateOPEN")!.ActiveSelf);
            Assert.False(f.Scene.FindObjectIncludingInactive("ParkingLotFENCE")!.ActiveSelf);
            Assert.False(skillZone.SkillsSHOW);
        }
        finally
        {
            // The flag is static and would carry over into later tests if the run failed halfway.
            skillZone.SkillsSHOW = false;
        }
    }
}
