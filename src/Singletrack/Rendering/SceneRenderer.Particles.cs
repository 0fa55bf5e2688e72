using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Particles;

namespace Singletrack.Rendering;

/// <summary>
/// Particles: every live particle of the scene as a small hexagon facing the camera (rounder than a square,
/// still cheap), coloured by its age, all of them in one batch after the see-through meshes. They test depth
/// but do not write it, so sprays overlap softly.
/// </summary>
internal sealed partial class SceneRenderer
{
    private void DrawParticles(Scene scene, Quaternion cameraRotation)
    {
        var systems = scene.Runtime.Particles.Systems;
        var any = false;
        foreach (var s in systems)
            any |= s.ParticleCount > 0 && s.Scene == scene;
        if (!any)
            return;
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation) * 0.5f;
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation) * 0.5f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var s in systems)
        {
            if (s.Scene != scene)
                continue;
            foreach (ref readonly var p in s.Particles)
            {
                var size = s.SizeOf(p);
                if (size <= 0f || Vector3.DistanceSquared(p.Position, eye) > cullDistance * cullDistance)
                    continue;
                var c = s.ColorOf(p);
                Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
                Hexagon(p.Position, right * size, up * size, p.SizeScale);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Stats.AddDraw(4 * CountParticles(systems, scene));
    }

    private static int CountParticles(IReadOnlyList<ParticleSystem> systems, Scene scene)
    {
        var n = 0;
        foreach (var s in systems)
            n += s.Scene == scene ? s.ParticleCount : 0;
        return n;
    }

    // Unit hexagon corners; each particle turns it by its own size factor so neighbours do not line up.
    private static readonly (float X, float Y)[] Corners =
        [.. Enumerable.Range(0, 6).Select(i => (MathF.Cos(i * MathF.PI / 3f), MathF.Sin(i * MathF.PI / 3f)))];

    private static void Hexagon(Vector3 centre, Vector3 right, Vector3 up, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * 3f);
        var r = (right * cos) + (up * sin);
        var u = (up * cos) - (right * sin);
        Span<Vector3> c = stackalloc Vector3[6];
        for (var i = 0; i < 6; i++)
            c[i] = centre + (r * Corners[i].X) + (u * Corners[i].Y);

        // Four triangles cover the hexagon: the middle one and three around it.
        Triangle(c[0], c[2], c[4]);
        Triangle(c[0], c[1], c[2]);
        Triangle(c[2], c[3], c[4]);
        Triangle(c[4], c[5], c[0]);
    }

    private static void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vertex(a);
        Vertex(b);
        Vertex(c);
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
