using System.Numerics;
using Singletrack.Engine;
using Singletrack.World.Mountain;

namespace Singletrack.World.Race;

/// <summary>
/// A race scene "NN Trail": the mountain around one trail, the rider at the trailhead, the start gate a few
/// metres down the trail, the split points along it and the finish gate at its end.
/// </summary>
public static class RaceTrailScene
{
    public static void Build(Scene scene, string trail)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var mountain = MountainData.Shared;
        if (!mountain.Trails.TryGetValue(trail, out var course) || course.Race == null)
            throw new ArgumentException($"\"{trail}\" is not a race trail.", nameof(trail));
        var earth = MountainWorld.Build(scene, mountain, course);
        var gates = scene.CreateObject("Timing Gates", earth.Transform);
        var material = new MountainMaterials().Props;
        TimingGates.AddStart(scene, course, gates.Transform, material);
        TimingGates.AddFinish(scene, course, gates.Transform, material);
        var splits = SplitPoints.Add(scene, course, gates.Transform);
        var rider = RiderPlacement.Add(scene, StartPose(course));
        var timer = RaceLoop.Wire(scene, rider.GetComponent<Game.Ride.bicycle_code>()!, course.Name, Hud.ChallengeWiring.Add(scene));
        timer.SplitCount = splits;
    }

    /// <summary>Where the rider waits: on the trailhead, facing down the trail.</summary>
    public static Pose StartPose(TrailCourse course)
    {
        var head = course.Trailhead;
        var ground = course.CentreLine[0];
        return head with { Position = new Vector3(ground.X, ground.Y + Landmarks.PoseAboveGround, ground.Z) };
    }
}
