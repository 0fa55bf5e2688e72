using Singletrack.Engine;
using Singletrack.Engine.Replay;
using Singletrack.Game.Ride;
using Singletrack.World.Rider;

namespace Singletrack.World.Race;

public static partial class RaceLoop
{
    /// <summary>Physics steps between two samples of the bike's smaller moving parts.</summary>
    public const int PartEvery = 2;

    /// <summary>
    /// Physics steps between two samples of the rider's pose. The pose flicks between riding poses as the
    /// pedalling starts and stops, so it goes on every step: fewer samples smear those flicks by degrees.
    /// </summary>
    public const int RiderEvery = 1;

    /// <summary>
    /// The rider's limbs turn in coarse steps (about 1.8 degrees of change per step is one unit): the
    /// ghost's limbs stay within a degree and a half of the run's, which a see-through rider never shows.
    /// </summary>
    public const float RiderRotationSteps = 64f;

    /// <summary>
    /// Parts without a link on the bike that turn or show and hide: the shock, the frame body (tail
    /// whips), the rider's seat and the spare front wheel a bar spin shows.
    /// </summary>
    private static readonly string[] TurningByName = ["rear_shock", "BIKE_FrameBODY", "rider_seat", "BIKE_WheelDUMMY"];

    /// <summary>
    /// What a run's recording keeps besides the bike's body: wheels (suspension and spin), fork travel,
    /// the handlebar's steer, swing arm, crank, shock and frame body, the rider's seat and body, and the
    /// eleven bones plus hands and feet of the rider's pose. The body and the rider's pose go on every
    /// step, the bike's parts on every other; playback interpolates in between. Whether each part is
    /// shown goes with it, so the ghost's rider vanishes in a crash as the rider does.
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
