using Singletrack.Engine;

namespace Singletrack.Game.Ride;

/// <summary>The rider's figures for the run report.</summary>
public static class RiderReport
{
    /// <summary>Ragdolls spawned in the scene since it started, over every rider in it.</summary>
    public static int Ragdolls(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var total = 0;
        foreach (var rider in scene.FindComponents<biker_logic>(includeInactive: true))
            total += rider.RagdollsSpawned;
        return total;
    }
}
