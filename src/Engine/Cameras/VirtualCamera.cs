using System.Numerics;

namespace Singletrack.Engine.Cameras;

/// <summary>
/// A camera placement that follows a target: it stays at an offset behind the target's heading, turns
/// after the target with a yaw damping, looks at a look target and keeps out of obstacles. The
/// <see cref="CameraBrain"/> renders through the live one.
/// </summary>
/// <remarks>
/// The live camera is the active and enabled one with the highest <see cref="Priority"/>; among equals
/// the one switched on last. A camera that comes back on starts exactly at its offset, without damping.
/// Its own transform carries the pose it computed, so game code can read its heading.
/// </remarks>
public sealed partial class VirtualCamera : Behaviour
{
    /// <summary>Higher wins among live cameras.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>The object the camera follows; without one it stays where its transform is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The object the camera aims at; without one it looks along the followed heading.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Offset from the followed object in its heading frame: X right, Y up, Z forward (negative is behind).</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 2f, -5f);

    /// <summary>
    /// Offset from the look target in the follow heading frame (X right, Y up, Z forward): aim above the
    /// bike and a little ahead of it, so the bike sits low in the view with the trail ahead.
    /// </summary>
    public Vector3 LookAtOffset { get; set; }

    /// <summary>
    /// How slowly the camera turns to stay behind the target, in seconds: 0 turns at once, larger values
    /// leave 1 % of the gap after that many seconds.
    /// </summary>
    public float YawDamping { get; set; }

    /// <summary>
    /// Seconds of lag one unit of <see cref="YawDamping"/> stands for: 1 reads the damping as seconds to
    /// close all but 1 % of the gap; a rig tuned in smaller units sets a fraction.
    /// </summary>
    public float YawDampingScale { get; set; } = 1f;

    /// <summary>How slowly the followed point catches up with the target, per axis of the heading frame, in seconds.</summary>
    public Vector3 PositionDamping { get; set; }

    /// <summary>Vertical field of view of the lens, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Pull the camera in front of obstacles between the look point and the camera.</summary>
    public bool AvoidObstacles { get; set; }

    /// <summary>Obstacles closer than this to the target are ignored, in metres.</summary>
    public float MinimumDistanceFromTarget { get; set; } = 1f;

    /// <summary>Space kept between the camera and an obstacle, in metres.</summary>
    public float CollisionRadius { get; set; } = 0.3f;

    /// <summary>Seconds the camera takes to move back out once an obstacle is gone (it moves in at once).</summary>
    public float CollisionDamping { get; set; } = 0.5f;

    /// <summary>
    /// Where the obstacle ray starts, as an offset from the followed point in the heading frame; null starts
    /// it at the look point. A look point ahead of the target can sit inside a rise the target has not reached.
    /// </summary>
    public Vector3? ObstacleOrigin { get; set; }

    /// <summary>Layers that count as obstacles.</summary>
    public int CollisionLayerMask { get; set; } = ~0;

    /// <summary>The ray cast used for obstacles; without one the camera never avoids anything.</summary>
    public CameraObstacleProbe? ObstacleProbe { get; set; }

    /// <summary>Height of the ground under a world point, or NaN where there is none; without one the camera may go anywhere.</summary>
    public Func<float, float, float>? GroundHeight { get; set; }

    /// <summary>Height the camera keeps above the ground under it and under the way to its look point, in metres.</summary>
    public float MinimumClearance { get; set; } = 0.5f;

    /// <summary>The pose computed by the last update.</summary>
    public CameraPose State { get; private set; }

    /// <summary>Current damped heading of the follow frame, degrees 0..360.</summary>
    public float Heading => heading;

    /// <summary>True while an obstacle holds the camera closer than its offset.</summary>
    public bool IsObstructed { get; private set; }

    /// <summary>The camera's live state starts over: the next update places it without damping.</summary>
    public void Snap() => needsSnap = true;

    internal long ActivationStamp { get; set; }

    protected internal override void OnEnable()
    {
        needsSnap = true;
        Scene.FindComponent<CameraBrain>(includeInactive: true)?.Register(this);
    }
}
