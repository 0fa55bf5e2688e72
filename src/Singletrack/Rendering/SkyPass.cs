using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>
/// Draws the sky behind everything: a grid of quads across the view, just inside the far clip, whose
/// corners take the sky's colour in their direction (the same gradient the fog fades to), and the
/// sun's disc.
/// </summary>
/// <remarks>
/// Drawn after the opaque world with the depth test, so only the pixels the world left free are
/// filled; colours are worked out per corner on the CPU. Both spare the software renderer per-pixel
/// work, and a smooth gradient loses nothing to interpolation.
/// </remarks>
internal static class SkyPass
{
    private const int Columns = 8;
    private const int Rows = 32;

    /// <summary>Draws the sky in the 3D pass for a camera at that pose, field of view, view size and far clip.</summary>
    public static void Draw(SceneLighting light, Vector3 eye, Quaternion rotation, float fieldOfView, int width, int height, float farClip)
    {
        var tanY = MathF.Tan(fieldOfView * EngineMath.Deg2Rad * 0.5f);
        var tanX = tanY * width / Math.Max(1, height);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation) * tanX;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * tanY;
        var sky = new SkyFrame(light, eye, forward, right, up, farClip * 0.95f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Triangles);
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                // Screen corners clockwise from top-left; raylib's 2D view has y down.
                Corner(sky, c, r);
                Corner(sky, c, r + 1);
                Corner(sky, c + 1, r + 1);
                Corner(sky, c, r);
                Corner(sky, c + 1, r + 1);
                Corner(sky, c + 1, r);
            }
        }

        DrawSun(sky);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The sky's colour in a world direction (matches the shaders' fog colour).</summary>
    public static Vector3 SkyColor(SceneLighting light, Vector3 dir)
    {
        var h = dir.Y;
        var c = Vector3.Lerp(LitShader.Rgb(light.SkyHorizon), LitShader.Rgb(h >= 0f ? light.SkyZenith : light.SkyGround), MathF.Sqrt(MathF.Abs(h)));
        var s = MathF.Max(Vector3.Dot(dir, -light.SunDirection), 0f);
        return c + (LitShader.Rgb(light.SunColor) * light.SunIntensity * (MathF.Pow(s, 8f) * 0.18f));
    }

    private static void Corner(in SkyFrame sky, int c, int r)
    {
        var dir = Vector3.Normalize(sky.Forward + (sky.Right * ((c * 2f / Columns) - 1f)) + (sky.Up * (1f - (r * 2f / Rows))));
        var col = SkyColor(sky.Light, dir);
        Vertex(sky.Eye + (dir * sky.Radius), col, 255);
    }

    /// <summary>The sun: a bright disc in a soft glow, as fans around its direction.</summary>
    private static void DrawSun(in SkyFrame sky)
    {
        var toSun = -sky.Light.SunDirection;
        if (Vector3.Dot(toSun, sky.Forward) <= 0f)
            return;
        var helper = MathF.Abs(toSun.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(toSun, helper));
        var w = Vector3.Cross(toSun, u);
        var centre = sky.Eye + (toSun * sky.Radius * 0.99f);
        var sun = LitShader.Rgb(sky.Light.SunColor);
        Fan(centre, u, w, sky.Radius * 0.05f, sun, 60);
        Fan(centre - (toSun * sky.Radius * 0.001f), u, w, sky.Radius * 0.022f, new Vector3(1f, 0.99f, 0.94f), 255);
    }

    private static void Fan(Vector3 centre, Vector3 u, Vector3 w, float radius, Vector3 color, byte alpha)
    {
        const int segments = 16;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            Vertex(centre, color, alpha);
            Vertex(centre + (((u * MathF.Cos(a0)) + (w * MathF.Sin(a0))) * radius), color, alpha);
            Vertex(centre + (((u * MathF.Cos(a1)) + (w * MathF.Sin(a1))) * radius), color, alpha);
        }
    }

    private static void Vertex(Vector3 p, Vector3 color, byte alpha)
    {
        Rlgl.Color4ub(GpuMeshCache.ToByte(color.X), GpuMeshCache.ToByte(color.Y), GpuMeshCache.ToByte(color.Z), alpha);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
