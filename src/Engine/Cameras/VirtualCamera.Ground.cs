using System.Numerics;

namespace Singletrack.Engine.Cameras;

public sealed partial class VirtualCamera
{
    // Steps, in metres, from the camera toward its look point at which the ground is checked too: a rise just
    // in front of the lens would fill the picture even with the ground under the camera clear.
    private static readonly float[] GroundChecks = [0f, 0.6f, 1.5f];

    private float lift;

    /// <summary>Metres the camera was raised above its placement by the last update to stay clear of the ground.</summary>
    public float GroundLift => lift;

    /// <summary>Seconds the camera takes to settle back down once the ground under it falls away (it rises at once).</summary>
    public float GroundDamping { get; set; } = 0.4f;

    /// <summary>
    /// Height over the ground the camera's placement is raised to before obstacles are looked for, metres:
    /// on a climb behind the target it keeps the view over the slope. Never less than the minimum clearance.
    /// </summary>
    public float PreferredClearance { get; set; }

    /// <summary>
    /// The look point rises and falls with the ground between the target and it, so on a descent the
    /// camera looks down the trail instead of over it.
    /// </summary>
    public bool LookFollowsGround { get; set; }

    // Largest change of the look point's height from the ground ahead, metres: a cliff edge does not tip the view.
    private const float MostSlopeDrop = 4f;
    private const float MostSlopeRise = 2f;

    private Vector3 FollowSlope(Vector3 target, Vector3 lookPoint)
    {
        if (!LookFollowsGround || GroundHeight == null)
            return lookPoint;
        var here = GroundHeight(target.X, target.Z);
        var ahead = GroundHeight(lookPoint.X, lookPoint.Z);
        if (!float.IsFinite(here) || !float.IsFinite(ahead))
            return lookPoint;
        return lookPoint + new Vector3(0f, Math.Clamp(ahead - here, -MostSlopeDrop, MostSlopeRise), 0f);
    }

    // Raises the camera so that the ground under it and just ahead of it stays at least the clearance below;
    // it rises at once and eases back down.
    private Vector3 KeepAboveGround(Vector3 position, Vector3 lookPoint, float dt)
    {
        var needed = GroundShortfall(position, lookPoint, MathF.Max(PreferredClearance, MinimumClearance));
        if (needed >= lift || needsSnap)
            lift = needed;
        else
            lift = CameraDamping.Damp(lift, needed, GroundDamping, dt);
        return position + new Vector3(0f, lift, 0f);
    }

    // How far the camera is below its clearance over the ground under it and just toward the look point; 0 or less when clear.
    private float GroundShortfall(Vector3 position, Vector3 lookPoint, float clearance)
    {
        if (GroundHeight == null)
            return 0f;
        var toLook = new Vector2(lookPoint.X - position.X, lookPoint.Z - position.Z);
        var reach = toLook.Length();
        var step = reach > 1e-4f ? toLook / reach : Vector2.Zero;
        var needed = 0f;
        foreach (var along in GroundChecks)
        {
            var d = MathF.Min(along, reach * 0.5f);
            var ground = GroundHeight(position.X + (step.X * d), position.Z + (step.Y * d));
            if (float.IsFinite(ground))
                needed = MathF.Max(needed, ground + clearance - position.Y);
        }

        return needed;
    }
}
