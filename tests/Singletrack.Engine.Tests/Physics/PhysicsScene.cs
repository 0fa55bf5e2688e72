/*
 * Builds a headless runtime holding one scene for tests, then lets them add bodies and advance
 * time by hand. The constructor registers and loads the scene, fixture builders such as Ground and
 * Ball create objects in it, and the Run methods call Runtime.Frame with a fixed Dt. Nothing moves
 * between those calls, so a test controls exactly how many frames pass. Disposing the fixture
 * disposes the runtime, so a test should hold it in a using declaration.
 */
using System.Numerics;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Tests.Physics;

/// <summary>A headless runtime with one scene built by the test, and small builders for common fixtures.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Dt = 0.02f;

    public PhysicsScene(Action<Scene>? build = null)
    {
        Runtime = new Runtime();
        // Registration has to come first because LoadNow finds the scene by this name.
        Runtime.Scenes.Register("physics test", 0, s => build?.Invoke(s));
        Scene = Runtime.Scenes.LoadNow("physics test");
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    public PhysicsWorld Physics => Scene.Physics;

    public void RunSeconds(double seconds)
    {
        // Rounding gives whole frames although 0.02f is inexact: 0.5 s becomes 25 frames.
        var frames = (int)Math.Round(seconds / Dt);
        for (var i = 0; i < frames; i++)
            Runtime.Frame(Dt);
    }

    public void RunSteps(int steps)
    {
        for (var i = 0; i < steps; i++)
            Runtime.Frame(Dt);
    }

    /// <summary>A static slab whose top face is the plane y = 0 (tilted by a grade along Z when given).</summary>
    public SceneObject Ground(float grade = 0f, float size = 400f)
    {
        // The grade is rise over run, so 0.1 gives about 5.7 degrees; the negative angle about X
        // makes +Z the uphill side.
        var angle = MathF.Atan(grade);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        var g = Scene.CreateObject("ground");
        // The centre sits 1 m along the slab's own downward normal, half its thickness, so the top
        // face passes through the world origin at any tilt.
        g.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, -1, 0), rotation), rotation);
        g.AddComponent<BoxCollider>().Size = new Vector3(size, 2, size);
        return g;
    }

    /// <summary>A terrain of gentle waves, or flat at height 0.</summary>
    public static TerrainData Terrain(int samples = 257, float size = 512f, bool flat = false)
    {
        var heights = new float[samples * samples];
        // There is one cell fewer than samples per side: 512 m over 256 cells is 2 m.
        var cell = size / (samples - 1);
        for (var z = 0; z < samples; z++)
        {
            for (var x = 0; x < samples; x++)
                heights[(z * samples) + x] = flat ? 0f : (3f * MathF.Sin(x * cell * 0.05f)) + (2f * MathF.Cos(z * cell * 0.031f));
        }

        return new TerrainData(samples, samples, heights, new Vector3(-size / 2, 0, -size / 2), size, size);
    }

    public SceneObject TerrainObject(TerrainData data)
    {
        var t = Scene.CreateObject("terrain");
        t.AddComponent<TerrainCollider>().Data = data;
        return t;
    }

    public RigidBody Ball(Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var o = Scene.CreateObject("ball");
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = radius;
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = mass;
        rb.AngularDrag = 0f;
        return rb;
    }

    public void Dispose() => Runtime.Dispose();
}
