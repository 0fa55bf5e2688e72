/*
 * Sets up a small physics world and steers a bike down its terrain, so that the solver has steady,
 * repeatable work. The constructor loads an empty scene and adds the terrain, the bike with its
 * two wheels and, if asked, the ragdoll. Each step is Drive, which sets steering, motor, brake and
 * balancing torque from the bike's present state, followed by Physics.Step, which uses them.
 * Callers that time the physics alone call those two themselves; others call Step. Disposing the
 * object disposes the runtime it owns.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Bench.Physics;

/// <summary>A scene with the terrain, a heavy bike on two wheel colliders and, optionally, a tumbling ragdoll.</summary>
internal sealed class BenchScene : IDisposable
{
    public const float Dt = 0.02f;

    /// <summary>
    /// Counts Drive calls and serves as the clock of the steering weave.
    /// </summary>
    private int steps;

    private readonly Runtime runtime = new();
    private readonly RigidBody bike;
    private readonly WheelCollider rear;
    private readonly WheelCollider front;
    private readonly TerrainData terrain;
    private readonly Vector3 start;

    public BenchScene(TerrainData terrain, bool ragdoll)
    {
        runtime.Scenes.Register("bench", 0, _ => { });
        Scene = runtime.Scenes.LoadNow("bench");
        Scene.CreateObject("terrain").AddComponent<TerrainCollider>().Data = terrain;

        this.terrain = terrain;
        start = new Vector3(1024f, 0f, 1450f);
        // The start height comes from the terrain, so the bike begins 0.8 above the ground
        // whatever map is passed in.
        start.Y = terrain.GetHeight(start.X, start.Z) + 0.8f;
        var root = Scene.CreateObject("bike");
        root.Transform.Position = start;
        var frame = root.AddComponent<BoxCollider>();
        frame.Size = new Vector3(0.3f, 0.5f, 1.3f);
        frame.Center = new Vector3(0, 0.45f, 0);
        bike = root.AddComponent<RigidBody>();
        bike.Mass = 1100f;
        bike.InertiaTensor = new Vector3(900f, 500f, 700f);
        bike.CenterOfMass = new Vector3(0, 0.3f, 0);
        front = AddWheel(root, 0.6f);
        rear = AddWheel(root, -0.6f);
        if (ragdoll)
            BenchRagdoll.Build(Scene, start + new Vector3(2f, 1.5f, 2f));
    }

    public Scene Scene { get; }

    public PhysicsWorld Physics => Scene.Physics;

    /// <summary>What the game's ride code does each step: pedal, steer in wide curves, keep the bike upright.</summary>
    public void Drive()
    {
        // A crash or a ride off the map puts the bike back at the start, as the game's rewind would.
        var p = bike.Position;
        // Back to the start when off the map, more than 1 below the surface, or more than 400
        // away. Velocities are cleared too, or the bike would carry its old motion into the new
        // run.
        if (!terrain.Contains(p.X, p.Z) || p.Y < terrain.GetHeight(p.X, p.Z) - 1f || Vector3.Distance(p, start) > 400f)
        {
            bike.Position = start;
            bike.Rotation = Quaternion.Identity;
            bike.Velocity = Vector3.Zero;
            bike.AngularVelocity = Vector3.Zero;
        }

        // Head down the fall line, weaving a little.
        var normal = terrain.GetNormal(p.X, p.Z);
        // The horizontal part of a surface normal points downhill. The tiny X offset keeps level
        // ground from normalising a zero vector, which gives NaN.
        var downhill = Vector3.Normalize(new Vector3(normal.X, 0f, normal.Z) + new Vector3(0.001f, 0f, 0f));
        var heading = Vector3.Transform(Vector3.UnitZ, bike.Rotation);
        // Signed angle in radians from the heading to downhill: facing +Z with downhill along +X
        // gives about 1.57.
        var turn = MathF.Atan2(Vector3.Cross(new Vector3(heading.X, 0, heading.Z), downhill).Y, Vector3.Dot(heading, downhill));
        // An angle of 1.57 times 20 is 31.4, clamped to 15. The weave adds up to 3 either way and
        // repeats about every 628 steps.
        front.SteerAngle = Math.Clamp(turn * 20f, -15f, 15f) + (3f * MathF.Sin(steps++ * 0.01f));
        // Motor below a speed of 8, brake above 12, and coasting between, so the two never work
        // together.
        rear.MotorTorque = bike.Velocity.Length() < 8f ? 900f : 0f;
        rear.BrakeTorque = bike.Velocity.Length() > 12f ? 600f : 0f;
        var forward = Vector3.Transform(Vector3.UnitZ, bike.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, bike.Rotation);
        // With level forward this is the sine of the roll angle: up tipped 30 degrees gives 0.5,
        // hence a righting torque of 10000. The roll rate term damps the swing.
        var lean = Vector3.Dot(Vector3.Cross(up, Vector3.UnitY), forward);
        var rollRate = Vector3.Dot(bike.AngularVelocity, forward);
        bike.AddTorque(forward * ((lean * 20000f) - (rollRate * 3000f)));
    }

    public void Step()
    {
        Drive();
        Physics.Step(Dt);
    }

    public void Dispose() => runtime.Dispose();

    private static WheelCollider AddWheel(SceneObject root, float z)
    {
        var o = root.CreateChild(z > 0 ? "coll_front_wheel" : "coll_rear_wheel");
        o.Transform.LocalPosition = new Vector3(0, 0.35f, z);
        var w = o.AddComponent<WheelCollider>();
        w.Radius = 0.35f;
        w.SuspensionDistance = 0.3f;
        w.SuspensionSpring = new JointSpring { Spring = 60000f, Damper = 6000f, TargetPosition = 0.3f };
        return w;
    }
}
