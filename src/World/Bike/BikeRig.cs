using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;

namespace Singletrack.World.Bike;

/// <summary>The bike of a ride scene as built by <see cref="BikePrefab"/>: its root and wired behaviours.</summary>
public sealed record BikeRig(
    SceneObject Root,
    RigidBody Body,
    bicycle_code Bike,
    controlHub Hub,
    teleportRider Teleport,
    biker_logic Rider,
    mobileControls Panel,
    bike_FX Effects,
    WheelCollider FrontWheel,
    WheelCollider RearWheel);
