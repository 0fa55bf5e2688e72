namespace Singletrack.Engine.Physics;

// Temporary stand-in until the physics branch lands.
public struct RaycastHit
{
    public SceneObject SceneObject { get; set; }
}
