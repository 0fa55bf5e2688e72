namespace Singletrack.Engine.Physics;

/// <summary>The physics of one scene. Stepped by the runtime after the fixed updates.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>Advances bodies by one fixed step and then reports triggers and collisions.</summary>
    public void Step(float dt)
    {
        _ = dt;
    }

    public void Dispose()
    {
    }
}
