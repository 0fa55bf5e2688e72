using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>The debug view (F3): lines from the physics world and from anyone who adds to the list.</summary>
internal sealed partial class SceneRenderer
{
    private static readonly Engine.Rendering.Color BoundsColor = new(1f, 0.85f, 0.2f);

    private void DrawDebugLines(Scene scene)
    {
        PhysicsDebugSource.Collect(scene, DebugLines);

        // Until the physics world draws its own shapes, show the boxes of what is drawn.
        if (DebugLines.Count == 0)
        {
            foreach (var r in opaque)
                DebugLines.AddBox(WorldBounds(r.Mesh!.Bounds, r.Transform.LocalToWorld), BoundsColor);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Begin(DrawMode.Lines);
        foreach (var line in DebugLines.Segments)
        {
            Rlgl.Color4ub(GpuMeshCache.ToByte(line.Color.R), GpuMeshCache.ToByte(line.Color.G), GpuMeshCache.ToByte(line.Color.B), 255);
            Rlgl.Vertex3f(line.From.X, line.From.Y, line.From.Z);
            Rlgl.Vertex3f(line.To.X, line.To.Y, line.To.Z);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Stats.AddDraw(0);
        DebugLines.Clear();
    }
}
