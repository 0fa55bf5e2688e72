using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Game.Mountain;

// The session marker: a pose held in memory for this scene load only, shown on the miniature, that the
// rider jumps back to inside the running scene behind the static flash, with no fade and no reload.
public sealed partial class trailMap
{
    /// <summary>Seconds between the static flash starting and the rider being moved.</summary>
    public const float SessionJumpWait = 0.01f;

    /// <summary>Puts the marker at the rider's pose and on the miniature.</summary>
    public void SessionMarkerSET()
    {
        var position = Transform.Position;
        if (SessionICON != null)
        {
            SessionICON.SetActive(true);
            SessionICON.Transform.Position = ToMap(position);
        }

        SessionPOS = position;
        var euler = Transform.EulerAngles;
        SessionROT = new(EngineMath.Wrap360(euler.X), EngineMath.Wrap360(euler.Y), EngineMath.Wrap360(euler.Z));
    }

    /// <summary>Stops the rider and jumps it back to the marker.</summary>
    public void SessionMarkerGO()
    {
        if (myRider != null)
        {
            myRider.Velocity = System.Numerics.Vector3.Zero;
            myRider.AngularVelocity = System.Numerics.Vector3.Zero;
        }

        teleportRiderLINK?.Jumped();
        MountainStats.Of(Scene.Runtime).SessionJumps++;
        StartSequence(SessionMarker_GPS());
    }

    /// <summary>The jump back: the static flash, then the rider upright at the marker, facing its heading.</summary>
    public IEnumerator SessionMarker_GPS()
    {
        if (teleportRiderLINK != null)
            StartSequence(teleportRiderLINK.StaticGO());
        yield return Wait.Seconds(SessionJumpWait);
        if (myRider != null)
            myRider.IsKinematic = false;
        SetRiderPose(SessionPOS, EngineMath.FromEuler(0f, SessionROT.Y, 0f));
        teleportRiderLINK?.Jumped();
    }
}
