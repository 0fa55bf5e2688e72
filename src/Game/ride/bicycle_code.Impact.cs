using System.Numerics;

namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    /// <summary>Forward speed, m/s, lost within <see cref="ImpactWindow"/> that throws the rider: a trunk or rock hit head-on at about 11 mph.</summary>
    public const float ImpactSpeedLoss = 4.8f;

    /// <summary>
    /// Upward change of speed, m/s, within <see cref="ImpactWindow"/> that the fork and the rider's legs cannot
    /// soak up: a landing to flat from a drop of a little over 4 m.
    /// </summary>
    public const float LandingSpeedChange = 9f;

    /// <summary>Seconds in the air that make a touchdown a landing.</summary>
    public const float MinimumFlight = 0.25f;

    /// <summary>Steps over which a sudden change of speed is measured: a collision or landing spreads over a few.</summary>
    public const int ImpactWindow = 10;

    private readonly Vector3[] recentVelocity = new Vector3[ImpactWindow];
    private int recentCount;
    private int recentNext;
    private bool wasInAir;
    private float airTime;
    private int impactTeleports;

    // A rider goes over the bars on an impact a real one would not ride out: a hit on a trunk, post or
    // boulder that stops the bike, a landing to flat that the suspension cannot take, or touching down
    // rolled past the crash window.
    private void ImpactTest()
    {
        var v = body.Velocity;
        var teleports = teleportRiderLINK?.TeleportCount ?? 0;
        if (crashed || body.IsKinematic || teleports != impactTeleports)
        {
            // A rewind stops the bike dead on purpose: that is no impact.
            impactTeleports = teleports;
            recentCount = 0;
            recentNext = 0;
            wasInAir = inAIR;
            return;
        }

        // Only a landing counts: a bike set down on its wheels rolled has not flown.
        var landedRolled = wasInAir && !inAIR && airTime >= MinimumFlight && InWindow(Transform.LocalEulerAngles.Z, crashAngle01, crashAngle02);
        wasInAir = inAIR;
        airTime = inAIR ? airTime + Time.FixedDeltaTime : 0f;
        var oldest = recentCount == ImpactWindow ? recentVelocity[recentNext] : recentCount > 0 ? recentVelocity[0] : v;
        recentVelocity[recentNext] = v;
        recentNext = (recentNext + 1) % ImpactWindow;
        recentCount = Math.Min(recentCount + 1, ImpactWindow);

        if (landedRolled || IsImpact(oldest, v))
        {
            recentCount = 0;
            recentNext = 0;
            MakeCRASH();
        }
    }

    /// <summary>True when the change from one velocity to a later one is a crash: forward speed lost or a hard landing.</summary>
    public static bool IsImpact(Vector3 before, Vector3 after)
    {
        var flatBefore = new Vector2(before.X, before.Z);
        var flatAfter = new Vector2(after.X, after.Z);
        var speed = flatBefore.Length();
        // A bounce back off what was hit adds nothing: the rider is thrown by the speed that was stopped.
        var lost = speed > 1e-3f ? speed - MathF.Max(0f, Vector2.Dot(flatAfter, flatBefore / speed)) : 0f;
        return lost > ImpactSpeedLoss || after.Y - before.Y > LandingSpeedChange;
    }
}
