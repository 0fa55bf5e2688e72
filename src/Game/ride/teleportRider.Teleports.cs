using System.Collections;
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

public sealed partial class teleportRider
{
    /// <summary>Number of rewinds done in this scene (for the report).</summary>
    public int RewindCount { get; private set; }

    /// <summary>Rewinds and crash respawns so far: input paths start their ramps again after each one.</summary>
    public int TeleportCount { get; private set; }

    /// <summary>Rewind: stop the bike and jump back six poses, roll removed; five poses are dropped.</summary>
    public void TeleportGO()
    {
        rewindON = true;
        StartSequence(StaticGO());
        RewindCount++;
        TeleportCount++;
        sinceTeleport = 0f;
        if (riderBody != null)
        {
            riderBody.Velocity = Vector3.Zero;
            riderBody.AngularVelocity = Vector3.Zero;
            var n = riderPOS.Count;
            if (n > 7)
            {
                MoveTo(riderPOS[n - 6], riderROT[n - 6]);
                DropNewest(5);
            }
        }

        rewindON = false;
    }

    /// <summary>Crash respawn: five poses back, 0.1 higher, roll removed, frozen until the next input.</summary>
    public void TeleportCRASH()
    {
        rewindON = true;
        StartSequence(StaticGO());
        TeleportCount++;
        sinceTeleport = 0f;
        if (riderBody != null)
        {
            riderBody.IsKinematic = true;
            riderBody.Velocity = Vector3.Zero;
            riderBody.AngularVelocity = Vector3.Zero;
            var n = riderPOS.Count;
            if (n > 6)
            {
                MoveTo(riderPOS[n - 5] + new Vector3(0f, 0.1f, 0f), riderROT[n - 5]);
                DropNewest(4);
            }
        }

        rewindON = false;
    }

    /// <summary>
    /// A jump the rider chose (the session marker): stopping dead there is no impact, input ramps start
    /// again, and the pose trail starts afresh from where the bike now stands, so a later respawn comes
    /// back here rather than to where the bike was before the jump.
    /// </summary>
    public void Jumped()
    {
        TeleportCount++;
        sinceTeleport = 0f;
        Seed();
    }

    /// <summary>The static flash over a jump: 17 waits of 0.03 s.</summary>
    public IEnumerator StaticGO()
    {
        Static?.SetActive(true);
        yield return Wait.Seconds(0.03f);
        for (var i = 0; i < 4; i++)
        {
            SetStaticFrame(Static02);
            yield return Wait.Seconds(0.03f);
            SetStaticFrame(Static03);
            yield return Wait.Seconds(0.03f);
            SetStaticFrame(Static04);
            yield return Wait.Seconds(0.03f);
            SetStaticFrame(Static05);
            yield return Wait.Seconds(0.03f);
        }

        Static?.SetActive(false);
    }

    private void SetStaticFrame(Engine.Rendering.Material? frame)
    {
        if (StaticImage != null)
            StaticImage.Material = frame;
    }

    private void MoveTo(Vector3 position, Vector3 euler)
    {
        var body = riderBody!;
        body.Position = position;
        body.Rotation = EngineMath.FromEuler(euler.X, euler.Y, 0f);
    }

    private void DropNewest(int count)
    {
        riderPOS.RemoveRange(riderPOS.Count - count, count);
        riderROT.RemoveRange(riderROT.Count - count, count);
    }
}
