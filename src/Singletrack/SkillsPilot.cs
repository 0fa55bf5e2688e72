using Singletrack.Engine;
using Singletrack.Game.Mountain;
using Singletrack.Game.Ride;
using Singletrack.Game.Skills;
using Singletrack.World.OpenMountain;

namespace Singletrack;

/// <summary>The autopilot's skills mode: in a scene with the skills area, the built-in rider rides it.</summary>
internal static class SkillsPilot
{
    public const string Mode = "skills";

    /// <summary>The pilot riding the skills area, or null in a scene without one.</summary>
    public static Autopilot? Attach(Scene scene)
    {
        if (scene.FindComponent<skillZone>() is not { } zone)
            return null;
        var pilot = Autopilot.Attach(scene, SkillsRoutes.Approach);
        pilot?.StartSkills(zone, scene.FindComponent<trailMap>(), SkillsRoutes.Approach, SkillsRoutes.Course);
        return pilot;
    }
}
