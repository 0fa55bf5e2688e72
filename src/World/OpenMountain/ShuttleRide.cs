using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Physics;
using Singletrack.Game.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// A shuttle truck's ride, on the truck that is switched on at boarding: the truck drives its keyed route
/// with its engine running and the rider's bike held in its bed, the fast-forward button shows, and at
/// the route's end the stop's exit operation sets the rider down.
/// </summary>
public sealed class ShuttleRide : Behaviour
{
    /// <summary>Where the bike's root stands in the bed, in the truck's frame.</summary>
    public static readonly Vector3 BedSeat = new(0f, ShuttleTruckMesh.BedHeight + World.Mountain.Landmarks.PoseAboveGround, -0.95f);

    public trailMap? Map { get; set; }

    public RigidBody? Rider { get; set; }

    public TransformPath? Route { get; set; }

    public AudioSource? Engine { get; set; }

    /// <summary>The fast-forward button's root, shown for the ride.</summary>
    public SceneObject? Controls { get; set; }

    /// <summary>The trail map's operation that leaves this truck.</summary>
    public string ExitOperation { get; set; } = "";

    /// <summary>True from boarding until the route's end.</summary>
    public bool Riding { get; private set; }

    protected override void OnEnable()
    {
        if (Map == null || Route == null || Riding)
            return;
        Riding = true;
        Route.Speed = 1f;
        Route.Finished -= Arrive;
        Route.Finished += Arrive;
        Route.Play();
        Engine?.Play();
        Controls?.SetActive(true);
        if (Controls?.GetComponentInChildren<shuttleFF>(includeInactive: true) is { } ff)
            ff.truckDRIVING = Engine;
        Carry();
    }

    protected override void FixedUpdate()
    {
        if (Riding)
            Carry();
    }

    // The bike rides in the bed: held still in the truck's frame, whatever the sticks say.
    private void Carry()
    {
        if (Rider == null)
            return;
        Rider.IsKinematic = true;
        Rider.Velocity = Vector3.Zero;
        Rider.AngularVelocity = Vector3.Zero;
        Rider.Position = Transform.TransformPoint(BedSeat);
        Rider.Rotation = Transform.Rotation;
    }

    private void Arrive()
    {
        Riding = false;
        Engine?.Stop();
        Controls?.SetActive(false);
        Map?.Go(ExitOperation);
    }
}
