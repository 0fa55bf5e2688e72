using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>Single meshes: opaque ones in scene order, see-through ones back to front after them.</summary>
internal sealed partial class SceneRenderer
{
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarthestFirst =
        static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly List<(float Distance, MeshRenderer Renderer)> sorted = [];

    private void DrawOpaqueMeshes()
    {
        foreach (var r in opaque)
        {
            if (Visible(r, out var world, out _))
                DrawRenderer(r, world);
        }

        meshShader.SetUnlit(false);
    }

    private void DrawTransparentMeshes()
    {
        sorted.Clear();
        foreach (var r in transparent)
        {
            if (Visible(r, out _, out var distance))
                sorted.Add((distance, r));
        }

        if (sorted.Count == 0)
            return;
        sorted.Sort(FarthestFirst);

        // See-through surfaces test depth but do not write it, so they never hide each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (var (_, r) in sorted)
            DrawRenderer(r, r.Transform.LocalToWorld);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        meshShader.SetUnlit(false);
    }

    private void DrawRenderer(MeshRenderer r, Matrix4x4 world)
    {
        var gpu = meshes.Get(r.Mesh!);
        if (gpu == null)
            return;
        var material = r.Material;
        var shader = PlainFor(material);
        shader.SetTint(material?.Color ?? Engine.Rendering.Color.White);
        shader.SetUnlit(material?.Unlit ?? false);
        DrawGpuMesh(gpu, shader, world);
    }

    /// <summary>Frustum and fog-distance test on the mesh's box carried into the world.</summary>
    private bool Visible(MeshRenderer r, out Matrix4x4 world, out float distance)
    {
        world = r.Transform.LocalToWorld;
        var box = WorldBounds(r.Mesh!.Bounds, world);
        distance = Vector3.Distance(eye, box.Center);
        var radius = box.Size.Length() * 0.5f;
        return distance - radius <= cullDistance && frustum.Intersects(box);
    }

    internal static Bounds WorldBounds(Bounds local, Matrix4x4 world)
    {
        // Centre plus the absolute matrix times the half size: the tight box around the moved box.
        var c = Vector3.Transform(local.Center, world);
        var h = local.Size * 0.5f;
        var e = new Vector3(
            (MathF.Abs(world.M11) * h.X) + (MathF.Abs(world.M21) * h.Y) + (MathF.Abs(world.M31) * h.Z),
            (MathF.Abs(world.M12) * h.X) + (MathF.Abs(world.M22) * h.Y) + (MathF.Abs(world.M32) * h.Z),
            (MathF.Abs(world.M13) * h.X) + (MathF.Abs(world.M23) * h.Y) + (MathF.Abs(world.M33) * h.Z));
        return new Bounds(c - e, c + e);
    }
}
