using Singletrack.Engine;

namespace Singletrack.World.Rider;

/// <summary>A built rider: the rider object, its "root" and hips, the head bone and the four limb ends.</summary>
public sealed record RiderModel(
    SceneObject Rider,
    SceneObject Root,
    SceneObject Hips,
    SceneObject Head,
    SceneObject LeftHand,
    SceneObject RightHand,
    SceneObject LeftFoot,
    SceneObject RightFoot);
