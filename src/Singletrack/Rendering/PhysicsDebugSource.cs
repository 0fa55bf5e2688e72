using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Rendering;

/// <summary>
/// Switches the physics world's debug drawing with the debug view (F3), so the world only spends time
/// on collider outlines, wheel rays and contacts while someone is looking at them.
/// </summary>
internal sealed class PhysicsDebugSource
{
    private PhysicsWorld? drawing;

    /// <summary>The physics lines to draw this frame, or none while the view is off.</summary>
    public IReadOnlyList<DebugLine> Lines(Scene scene, bool on)
    {
        if (!on)
        {
            Stop();
            return [];
        }

        var world = scene.Physics;
        if (!ReferenceEquals(world, drawing))
        {
            Stop();
            world.DebugDraw = true;
            drawing = world;
        }

        return world.DebugLines;
    }

    private void Stop()
    {
        if (drawing is { IsDisposed: false })
            drawing.DebugDraw = false;
        drawing = null;
    }
}
