/*
 * Assembles a two-wheeled test vehicle in a scene: a root object with a box and a rigid body, and
 * two child objects with wheel colliders. The constructor does the whole build, and tests then
 * work through the exposed parts and Brake. Both wheels share one set of suspension values.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

/// <summary>A heavy two-wheeled body like the game's bike: one box body, a front and a rear wheel collider.</summary>
internal sealed class BikeRig
{
    public const float Mass = 1000f;
    public const float Spring = 60000f;
    public const float Damper = 6000f;
    public const float WheelBase = 1.2f;
    public const float Radius = 0.35f;
    public const float Travel = 0.3f;

    public BikeRig(Scene scene, Vector3 position, Quaternion rotation)
    {
        Root = scene.CreateObject("bike");
        Root.Transform.SetPositionAndRotation(position, rotation);
        var frame = Root.AddComponent<BoxCollider>();
        frame.Size = new Vector3(0.3f, 0.4f, 1.4f);
        // The box spans 0.1 to 0.5 in height, so its underside stays above the wheel objects'
        // origins at height 0.
        frame.Center = new Vector3(0, 0.3f, 0);
        Body = Root.AddComponent<RigidBody>();
        Body.Mass = Mass;
        Body.AngularDrag = 0.05f;
        // Puts the centre of mass at the root's origin, level with the wheel objects, and not at
        // the box's centre 0.3 higher.
        Body.CenterOfMass = Vector3.Zero;
        Front = AddWheel(scene, "coll_front_wheel", WheelBase / 2);
        Rear = AddWheel(scene, "coll_rear_wheel", -WheelBase / 2);
    }

    public SceneObject Root { get; }

    public RigidBody Body { get; }

    public WheelCollider Front { get; }

    public WheelCollider Rear { get; }

    /// <summary>
    /// Each wheel gets the full torque; it is not shared between them.
    /// </summary>
    public void Brake(float torque)
    {
        Front.BrakeTorque = torque;
        Rear.BrakeTorque = torque;
    }

    private WheelCollider AddWheel(Scene scene, string name, float z)
    {
        // Parented to Root, which must therefore exist first. The offset is local, so the wheels
        // follow the rig's starting position and rotation.
        var o = scene.CreateObject(name, Root.Transform);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        var w = o.AddComponent<WheelCollider>();
        w.Radius = Radius;
        w.Mass = 15f;
        w.SuspensionDistance = Travel;
        w.SuspensionSpring = new JointSpring { Spring = Spring, Damper = Damper, TargetPosition = 0f };
        return w;
    }
}
