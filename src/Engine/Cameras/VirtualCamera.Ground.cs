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

    // Raises the camera so that the ground under it and just ahead of it stays at least the clearance below;
    // it rises at once and eases back down.
    private Vector3 KeepAboveGround(Vector3 position, Vector3 lookPoint, float dt)
    {
        if (GroundHeight == null)
        {
            lift = 0f;
            return position;
        }

        var toLook = new Vector2(lookPoint.X - position.X, lookPoint.Z - position.Z);
        var reach = toLook.Length();
        var step = reach > 1e-4f ? toLook / reach : Vector2.Zero;
        var needed = 0f;
        foreach (var along in GroundChecks)
        {
            var d = MathF.Min(along, reach * 0.5f);
            var ground = GroundHeight(position.X + (step.X * d), position.Z + (step.Y * d));
            if (float.IsFinite(ground))
                needed = MathF.Max(needed, ground + MinimumClearance - position.Y);
        }

        if (needed >= lift || needsSnap)
            lift = needed;
        else
            lift = CameraDamping.Damp(lift, needed, GroundDamping, dt);
        return position + new Vector3(0f, lift, 0f);
    }
}
