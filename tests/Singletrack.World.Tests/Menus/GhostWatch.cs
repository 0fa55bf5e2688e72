using System.Numerics;
using Singletrack.Game.Timing;
using Singletrack.World.Rider;

namespace Singletrack.World.Tests.Menus;

/// <summary>
/// The autopilot rides the same line every time, so the ghost of the first run rides with the second:
/// the bike where the player's is and the rider's bones turned as the player's are, frame by frame.
/// </summary>
internal sealed class GhostWatch
{
    private const string RiderPath = "rider_seat/BIKE_RiderBODY/";

    public int Frames;
    public float WorstBody;
    public float WorstBone;
    public bool RiderSeen;

    /// <summary>Compares the ghost with the player on one frame of a run, from a second in, while it is shown.</summary>
    public void Look(timerCode timer)
    {
        if (!timer.goTime || timer.Timer < 1f || timer.ghostCar is not { } ghost || !ghost.SceneObject.ActiveSelf)
            return;
        var player = timer.playerCar!;
        Frames++;
        WorstBody = MathF.Max(WorstBody, Vector3.Distance(player.Transform.Position, ghost.Transform.Position));
        foreach (var bone in RiderBones.All)
        {
            var mine = player.FindPart(RiderPath + bone);
            var its = ghost.FindPart(RiderPath + bone);
            Assert.NotNull(mine);
            Assert.NotNull(its);
            RiderSeen |= its.SceneObject.GetComponentInChildren<Engine.Rendering.MeshRenderer>() != null;
            WorstBone = MathF.Max(WorstBone, Degrees(mine.LocalRotation, its.LocalRotation));
        }
    }

    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;
}
