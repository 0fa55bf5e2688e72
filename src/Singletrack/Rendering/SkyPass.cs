using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>
/// Fills the view with the sky before any geometry: a grid of quads whose corners take the sky's
/// colour in their view direction (the same gradient the fog fades to), and the sun's disc.
/// </summary>
/// <remarks>
/// Colours are worked out per corner on the CPU: the software renderer pays per pixel for shader
/// work, and a smooth gradient loses nothing to interpolation.
/// </remarks>
internal static class SkyPass
{
    private const int Columns = 8;
    private const int Rows = 24;

    public static void Draw(SceneLighting light, Quaternion rotation, float fieldOfView, int width, int height)
    {
        var tanY = MathF.Tan(fieldOfView * EngineMath.Deg2Rad * 0.5f);
        var tanX = tanY * width / Math.Max(1, height);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation) * tanX;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * tanY;
        Rlgl.Begin(DrawMode.Triangles);
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                // Screen corners clockwise from top-left; raylib's 2D view has y down.
                Corner(light, forward, right, up, c, r, width, height);
                Corner(light, forward, right, up, c, r + 1, width, height);
                Corner(light, forward, right, up, c + 1, r + 1, width, height);
                Corner(light, forward, right, up, c, r, width, height);
                Corner(light, forward, right, up, c + 1, r + 1, width, height);
                Corner(light, forward, right, up, c + 1, r, width, height);
            }
        }

        Rlgl.End();
        DrawSun(light, forward, right, up, width, height);
    }

    /// <summary>The sky's colour in a world direction (matches the shaders' fog colour).</summary>
    public static Vector3 SkyColor(SceneLighting light, Vector3 dir)
    {
        var h = dir.Y;
        var c = Vector3.Lerp(LitShader.Rgb(light.SkyHorizon), LitShader.Rgb(h >= 0f ? light.SkyZenith : light.SkyGround), MathF.Sqrt(MathF.Abs(h)));
        var s = MathF.Max(Vector3.Dot(dir, -light.SunDirection), 0f);
        return c + (LitShader.Rgb(light.SunColor) * light.SunIntensity * (MathF.Pow(s, 8f) * 0.18f));
    }

    private static void Corner(SceneLighting light, Vector3 forward, Vector3 right, Vector3 up, int c, int r, int width, int height)
    {
        var sx = c / (float)Columns;
        var sy = r / (float)Rows;
        var dir = Vector3.Normalize(forward + (right * ((sx * 2f) - 1f)) + (up * (1f - (sy * 2f))));
        var col = SkyColor(light, dir);
        Rlgl.Color4ub(GpuMeshCache.ToByte(col.X), GpuMeshCache.ToByte(col.Y), GpuMeshCache.ToByte(col.Z), 255);
        Rlgl.Vertex2f(sx * width, sy * height);
    }

    private static void DrawSun(SceneLighting light, Vector3 forward, Vector3 right, Vector3 up, int width, int height)
    {
        var toSun = -light.SunDirection;
        var ahead = Vector3.Dot(toSun, forward);
        if (ahead <= 0.05f)
            return;
        var onPlane = toSun / ahead;
        var nx = Vector3.Dot(onPlane, right) / right.LengthSquared();
        var ny = Vector3.Dot(onPlane, up) / up.LengthSquared();
        var x = (nx + 1f) * 0.5f * width;
        var y = (1f - ny) * 0.5f * height;
        var pixelsPerUnit = height * 0.5f / up.Length();
        var sun = LitShader.Rgb(light.SunColor);
        var glow = new Raylib_cs.Color(GpuMeshCache.ToByte(sun.X), GpuMeshCache.ToByte(sun.Y), GpuMeshCache.ToByte(sun.Z), (byte)60);
        Raylib.DrawCircleV(new Vector2(x, y), 0.05f * pixelsPerUnit, glow);
        Raylib.DrawCircleV(new Vector2(x, y), 0.022f * pixelsPerUnit, new Raylib_cs.Color(255, 252, 240, 255));
    }
}
