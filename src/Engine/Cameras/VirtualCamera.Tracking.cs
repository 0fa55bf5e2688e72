/*
 * Computes a virtual camera's pose for one update, either in place from its own transform or
 * trailing a followed target. When following, the heading is damped first, then the tracked point,
 * and the two define a yaw-only frame that carries the offsets. The resulting position is lifted
 * over the ground, pulled in front of obstacles, checked against the ground again and only then
 * aimed. Heading, tracked point and held distance persist between updates, so each result depends
 * on the previous one unless a snap is pending.
 */
using System.Numerics;

namespace Singletrack.Engine.Cameras;

public sealed partial class VirtualCamera
{
    private bool needsSnap = true;
    private float heading;
    private Vector3 trackedPoint;
    /// <summary>
    /// Distance from the probe origin at which an obstacle holds the camera; infinity means none
    /// does, so the next hit takes effect at once instead of being damped.
    /// </summary>
    private float heldDistance = float.PositiveInfinity;

    /// <summary>Advances the camera by dt seconds of game time and writes the pose to its transform.</summary>
    public CameraPose UpdateState(float dt)
    {
        var pose = Follow == null ? PoseInPlace() : FollowPose(dt);
        // Cleared only after the pose is built, because the ground and obstacle steps read it too.
        needsSnap = false;
        State = pose;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        return pose;
    }

    private CameraPose PoseInPlace()
    {
        var position = Transform.Position;
        var rotation = LookAt == null
            ? Transform.Rotation
            : EngineMath.LookRotation(LookAt.Position + LookAtOffset - position, Vector3.UnitY);
        heading = EngineMath.ToEuler(rotation).Y;
        return new CameraPose(position, rotation, FieldOfView);
    }

    private CameraPose FollowPose(float dt)
    {
        var target = Follow!;
        var targetPosition = target.Position;
        var targetHeading = HeadingOf(target.Forward, heading);
        if (needsSnap)
        {
            heading = targetHeading;
            trackedPoint = targetPosition;
            heldDistance = float.PositiveInfinity;
        }
        else
        {
            // Must precede the tracked point, whose damping axes are built from this new heading.
            heading = CameraDamping.DampAngle(heading, targetHeading, YawDamping * YawDampingScale, dt);
            trackedPoint = DampPoint(trackedPoint, targetPosition, dt);
        }

        var frame = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * EngineMath.Deg2Rad);
        var desired = trackedPoint + Vector3.Transform(FollowOffset, frame);
        var aim = Vector3.Transform(LookAtOffset, frame);
        var lookFrom = LookAt != null ? LookAt.Position : trackedPoint;
        var lookPoint = FollowSlope(lookFrom, lookFrom + aim);
        var probeFrom = ObstacleOrigin is { } origin ? trackedPoint + Vector3.Transform(origin, frame) : lookPoint;

        // Raised over the ground first, so on a climb behind the bike the camera rises rather than diving in.
        desired = KeepAboveGround(desired, lookPoint, dt);
        var position = AvoidObstacles ? KeepClear(probeFrom, desired, dt) : desired;
        // Pulling in can leave the camera over higher ground, so it is raised again, undamped and
        // only to the minimum clearance.
        position += new Vector3(0f, MathF.Max(0f, GroundShortfall(position, lookPoint, MinimumClearance)), 0f);
        var rotation = LookAt != null
            ? EngineMath.LookRotation(lookPoint - position, Vector3.UnitY)
            : frame;
        return new CameraPose(position, rotation, FieldOfView);
    }

    // Heading of a direction about the world's up axis; a direction pointing straight up or down keeps the old one.
    private static float HeadingOf(Vector3 forward, float fallback)
    {
        var flat = new Vector2(forward.X, forward.Z);
        if (flat.LengthSquared() < 1e-8f)
            return fallback;
        // X comes before Z so that +Z gives 0 degrees and +X gives 90.
        return EngineMath.Wrap360(MathF.Atan2(flat.X, flat.Y) * EngineMath.Rad2Deg);
    }

    private Vector3 DampPoint(Vector3 current, Vector3 target, float dt)
    {
        if (PositionDamping == Vector3.Zero)
            return target;
        var frame = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * EngineMath.Deg2Rad);
        // The gap is turned into the heading frame so sideways, vertical and forward lag damp
        // separately, then turned back.
        var gap = Vector3.Transform(target - current, Quaternion.Inverse(frame));
        gap = new Vector3(
            gap.X * CameraDamping.Factor(PositionDamping.X, dt),
            gap.Y * CameraDamping.Factor(PositionDamping.Y, dt),
            gap.Z * CameraDamping.Factor(PositionDamping.Z, dt));
        return current + Vector3.Transform(gap, frame);
    }

    // Moves the camera in front of the nearest obstacle between the probe's origin and the camera, ignoring
    // anything within the minimum distance of the target; it snaps in and eases back out.
    private Vector3 KeepClear(Vector3 from, Vector3 desired, float dt)
    {
        var toCamera = desired - from;
        var length = toCamera.Length();
        IsObstructed = false;
        if (ObstacleProbe == null || length < 1e-4f || MinimumDistanceFromTarget >= length)
        {
            heldDistance = float.PositiveInfinity;
            return desired;
        }

        var direction = toCamera / length;
        var start = MathF.Max(0f, MinimumDistanceFromTarget);
        var allowed = length;
        // The ray starts at the minimum distance, so that is added back to the hit: with start 1,
        // hit 2.5 and radius 0.3 the camera may sit at 3.2; a hit at 0.1 gives 0.8, raised to 1.
        if (ObstacleProbe(from + (direction * start), direction, length - start, CollisionLayerMask, out var hit))
            allowed = MathF.Max(start, start + hit - CollisionRadius);

        if (allowed < heldDistance || needsSnap)
            heldDistance = allowed;
        else
            heldDistance = CameraDamping.Damp(heldDistance, allowed, CollisionDamping, dt);

        // Easing only approaches the full length, so the last 0.1 mm counts as clear and ends the
        // hold.
        if (heldDistance >= length - 1e-4f)
        {
            heldDistance = float.PositiveInfinity;
            return desired;
        }

        IsObstructed = true;
        return from + (direction * heldDistance);
    }
}
