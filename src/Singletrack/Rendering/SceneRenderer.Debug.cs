using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>The debug view (F3): lines from the physics world and from anyone who adds to the list.</summary>
internal sealed partial class SceneRenderer
{
    private readonly PhysicsDebugSource physicsDebug = new();

    private void DrawDebugLines(Scene scene, bool on)
    {
        var physics = physicsDebug.Lines(scene, on);
        if (!on)
        {
            DebugLines.Clear();
            return;
        }

        // Lines show through everything: a collider inside a rock must still be seen.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Begin(DrawMode.Lines);
        for (var i = 0; i < physics.Count; i++)
            Line(physics[i]);
        foreach (var line in DebugLines.Segments)
            Line(line);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Stats.AddDraw(0);
        DebugLines.Clear();
    }

    private static void Line(DebugLine line)
    {
        Rlgl.Color4ub(GpuMeshCache.ToByte(line.Color.R), GpuMeshCache.ToByte(line.Color.G), GpuMeshCache.ToByte(line.Color.B), 255);
        Rlgl.Vertex3f(line.From.X, line.From.Y, line.From.Z);
        Rlgl.Vertex3f(line.To.X, line.To.Y, line.To.Z);
    }
}
