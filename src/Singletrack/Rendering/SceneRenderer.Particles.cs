using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Particles;

namespace Singletrack.Rendering;

/// <summary>
/// Particles: every live particle of the scene as a quad facing the camera, coloured by its age, all of them
/// in one batch after the see-through meshes. They test depth but do not write it, so sprays overlap softly.
/// </summary>
internal sealed partial class SceneRenderer
{
    private void DrawParticles(Scene scene, Quaternion cameraRotation)
    {
        var systems = ParticleRegistry.Of(scene.Runtime).Systems;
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
        Rlgl.Begin(DrawMode.Quads);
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
                var r = right * size;
                var u = up * size;
                Vertex(p.Position - r - u);
                Vertex(p.Position + r - u);
                Vertex(p.Position + r + u);
                Vertex(p.Position - r + u);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Stats.AddDraw(2 * CountParticles(systems, scene));
    }

    private static int CountParticles(IReadOnlyList<ParticleSystem> systems, Scene scene)
    {
        var n = 0;
        foreach (var s in systems)
            n += s.Scene == scene ? s.ParticleCount : 0;
        return n;
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
