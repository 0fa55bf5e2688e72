using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

/// <summary>The bike's figures for a run report: where it is, how fast, crashes, rewinds and distance.</summary>
public sealed record RideReport(Vector3 Position, float SpeedMph, int Crashes, int Rewinds, float DistanceM)
{
    /// <summary>The figures of the scene's bike; null when the scene has none.</summary>
    public static RideReport? From(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var bike = scene.FindComponent<bicycle_code>();
        if (bike == null)
            return null;
        var rewinds = bike.teleportRiderLINK?.RewindCount ?? 0;
        return new RideReport(bike.Transform.Position, bike.bikeSpeed, bike.CrashCount, rewinds, bike.DistanceM);
    }
}
