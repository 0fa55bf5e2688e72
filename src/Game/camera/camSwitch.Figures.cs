using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;

namespace Singletrack.Game.Camera;

public sealed partial class camSwitch
{
    // Below this speed the bike's heading says little about where the trail goes.
    private const float LagSpeedMph = 3f;

    private int clearanceFrames;
    private int lowFrames;
    private int lagFrames;
    private int wideLagFrames;
    private double lagSum;

    /// <summary>The brain that renders the rig's cameras; its pose is what the player saw.</summary>
    public CameraBrain? brainLINK;

    /// <summary>Lowest height of the rendered camera above the ground under it over the ride, metres; NaN before any frame.</summary>
    public float MinClearance { get; private set; } = float.NaN;

    /// <summary>Share of the frames, percent, with the camera less than 0.3 m above the ground.</summary>
    public float BelowClearancePercent => clearanceFrames == 0 ? 0f : 100f * lowFrames / clearanceFrames;

    /// <summary>Mean angle, degrees, between the rendered camera's heading and the bike's while riding on.</summary>
    public float YawLagMean => lagFrames == 0 ? 0f : (float)(lagSum / lagFrames);

    /// <summary>Share of the riding frames, percent, with the camera's heading more than 45 degrees off the bike's.</summary>
    public float YawLagOver45Percent => lagFrames == 0 ? 0f : 100f * wideLagFrames / lagFrames;

    // Reads the pose the brain gave the camera on the frame before: the rig runs before the brain.
    private void RecordView()
    {
        if (brainLINK?.LiveCamera == null)
            return;
        var pose = brainLINK.Output;
        var ground = frontCAM?.GroundHeight?.Invoke(pose.Position.X, pose.Position.Z) ?? float.NaN;
        if (float.IsFinite(ground))
        {
            var clearance = pose.Position.Y - ground;
            MinClearance = float.IsNaN(MinClearance) ? clearance : MathF.Min(MinClearance, clearance);
            clearanceFrames++;
            if (clearance < 0.3f)
                lowFrames++;
        }

        var bike = bicycle_codeLINK;
        if (bike == null || bike.crashed || followCamON || bike.bikeSpeed < LagSpeedMph)
            return;
        var lag = MathF.Abs(EngineMath.DeltaAngle(HeadingOf(Vector3.Transform(Vector3.UnitZ, pose.Rotation)), HeadingOf(bike.Transform.Forward)));
        lagSum += lag;
        lagFrames++;
        if (lag > 45f)
            wideLagFrames++;
    }

    private static float HeadingOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * EngineMath.Rad2Deg;
}
