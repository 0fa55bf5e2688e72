using Singletrack.Engine;
using Singletrack.Engine.Replay;
using Singletrack.Game.Ride;
using Singletrack.World.Rider;

namespace Singletrack.World.Menus;

public static partial class RaceLoop
{
    /// <summary>Physics steps between two samples of the bike's smaller moving parts.</summary>
    public const int PartEvery = 2;

    /// <summary>Physics steps between two samples of the rider's pose (12.5 a second, interpolated).</summary>
    public const int RiderEvery = 4;

    /// <summary>The rider's limbs turn in half-size steps: under a millimetre at the end of an arm.</summary>
    public const float RiderRotationSteps = 512f;

    /// <summary>Names of the bike's parts that turn without a link on the bike: the shock and the frame body.</summary>
    private static readonly string[] TurningByName = ["rear_shock", "BIKE_FrameBODY", "rider_seat"];

    /// <summary>
    /// What a run's recording keeps besides the bike's body: wheels (suspension and spin), fork travel,
    /// the handlebar's steer, swing arm, crank, shock and frame body, the rider's seat and body, and the
    /// eleven bones plus hands and feet of the rider's pose. The body goes on every step, bike parts on
    /// every other, the rider's pose on every fourth; playback interpolates in between.
    /// </summary>
    public static IEnumerable<(Transform Part, ReplayTrack Track)> RecordedParts(bicycle_code bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        var root = bike.Transform;
        var spin = new ReplayTrack(true, true, PartEvery, 0.001f, 1024f);
        var turn = ReplayTrack.Turning(PartEvery);
        var travel = new ReplayTrack(true, false, PartEvery);
        var pose = ReplayTrack.Turning(RiderEvery, RiderRotationSteps);
        var found = new List<(Transform?, ReplayTrack)>
        {
            (bike.meshFrontWheel?.Transform, spin),
            (bike.meshRearWheel?.Transform, spin),
            (bike.steeringWheel, turn),
            (bike.suspensionFront_down, travel),
            (bike.rearPendulumn, turn),
            (bike.pedals?.Transform, turn),
        };
        foreach (var name in TurningByName)
            found.Add((bike.SceneObject.FindDeep(name)?.Transform, turn));
        if (bike.biker_logicLINK is { } rider)
        {
            found.Add((rider.Transform, pose));
            foreach (var path in RiderPose)
                found.Add((rider.Transform.Find(path), pose));
        }

        return found
            .Where(p => p.Item1 != null && p.Item1 != root && p.Item1.IsChildOf(root))
            .Select(p => (p.Item1!, p.Item2));
    }

    /// <summary>The rider's eleven bones, then hands and feet, which the IK turns onto grips and pedals.</summary>
    private static readonly string[] RiderPose =
        [.. RiderBones.All, RiderBones.LeftHand, RiderBones.RightHand, RiderBones.LeftFoot, RiderBones.RightFoot];
}
