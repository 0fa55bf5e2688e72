using System.Numerics;
using JWorld = Jitter2.World;

namespace Singletrack.Engine.Physics;

/// <summary>
/// The physics of one scene: its bodies, colliders, wheels and joints on a Jitter2 world. Made on first use
/// by <see cref="Scene.Physics"/> and stepped by the runtime after the fixed updates.
/// </summary>
/// <remarks>
/// Game thread only; the solver runs single-threaded in deterministic mode, so the same inputs give the
/// same trajectory. Disposed with its scene.
/// </remarks>
public sealed partial class PhysicsWorld : IDisposable, ITransformWatcher
{
    /// <summary>A layer mask with every layer set.</summary>
    public const int AllLayers = ~0;

    private readonly JWorld world;
    private readonly uint[] layerMasks = new uint[32];
    private readonly ContactFilters filters;
    private WheelContact[] wheelScratch = new WheelContact[4];
    private Vector3 gravity = new(0f, -9.81f, 0f);

    // A static collider's transform (or a parent) changed since the last step.
    private bool staticsMoved;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        world = new JWorld
        {
            SolveMode = Jitter2.SolveMode.Deterministic,
            AllowDeactivation = true,
            Gravity = new Vector3(0f, -9.81f, 0f),
        };
        world.SolverIterations = (6, 4);
        world.SubstepCount = 1;
        Array.Fill(layerMasks, uint.MaxValue);
        filters = new ContactFilters(this);
        world.BroadPhaseFilter = filters;
        world.NarrowPhaseFilter = filters;
        PairTable.Compact(world.DynamicTree);
    }

    /// <summary>The scene this world belongs to.</summary>
    public Scene Scene { get; }

    /// <summary>Acceleration of gravity for bodies that use it, m/s^2.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = value;
        }
    }

    /// <summary>When on, <see cref="DebugLines"/> is refilled after each step.</summary>
    public bool DebugDraw { get; set; }

    /// <summary>Collider outlines, wheel rays and contact points of the last step (only while <see cref="DebugDraw"/> is on).</summary>
    public IReadOnlyList<DebugLine> DebugLines => debugLines;

    /// <summary>Number of steps taken.</summary>
    public long StepCount { get; private set; }

    /// <summary>True once the scene is unloaded and the world released.</summary>
    public bool IsDisposed { get; private set; }

    internal JWorld Jitter => world;

    /// <summary>Reused per-step storage for one body's wheel contacts.</summary>
    internal Span<WheelContact> WheelContacts(int count)
    {
        if (wheelScratch.Length < count)
            wheelScratch = new WheelContact[count];
        return wheelScratch.AsSpan(0, count);
    }

    /// <summary>Makes colliders on two layers pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA > 31 || (uint)layerB > 31)
            throw new ArgumentOutOfRangeException(nameof(layerA), "Layers are 0 to 31.");
        if (ignore)
        {
            layerMasks[layerA] &= ~(1u << layerB);
            layerMasks[layerB] &= ~(1u << layerA);
        }
        else
        {
            layerMasks[layerA] |= 1u << layerB;
            layerMasks[layerB] |= 1u << layerA;
        }
    }

    internal bool LayersCollide(int layerA, int layerB) => (layerMasks[layerA & 31] & (1u << (layerB & 31))) != 0;

    void ITransformWatcher.TransformChanged(Transform transform) => staticsMoved = true;

    /// <summary>Releases the Jitter2 world; bodies and colliders forget it.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        RestorePhysicsPoses();
        IsDisposed = true;
        foreach (var b in bodies.ToArray())
            b.Detach();
        foreach (var c in colliders.ToArray())
            c.World = null;
        bodies.Clear();
        colliders.Clear();
        world.Dispose();
    }
}
