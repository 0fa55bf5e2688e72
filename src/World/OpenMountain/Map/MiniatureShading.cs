using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.OpenMountain.Map;

/// <summary>
/// The trail map's light, worked into the miniature's colours once when it is built: each facet takes the
/// sun and the sky's ambient as the world's lit surfaces do, so the map draws its meshes unlit and the
/// renderer shades nothing per pixel.
/// </summary>
internal static class MiniatureShading
{
    /// <summary>The map's light: the default clear day, which the map's own lighting keeps.</summary>
    private static readonly SceneLighting Light = new();

    /// <summary>Adds a triangle in the colour the map's light gives its facet.</summary>
    public static void Triangle(MeshBuilder b, Color colour, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var lit = Shade(colour, Vector3.Cross(p1 - p0, p2 - p0));
        b.Triangle(p0, p1, p2, lit, lit, lit);
    }

    public static void Quad(MeshBuilder b, Color colour, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        Triangle(b, colour, p0, p1, p2);
        Triangle(b, colour, p0, p2, p3);
    }

    /// <summary>A colour lit on a facet with that (not necessarily unit) normal, seen from above.</summary>
    public static Color Shade(Color colour, Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-20f)
            normal = Vector3.UnitY;
        var n = Vector3.Normalize(normal);
        if (n.Y < 0f)
            n = -n;
        var sun = MathF.Max(Vector3.Dot(n, -Light.SunDirection), 0f) * Light.SunIntensity;
        var ambient = Color.Lerp(Light.GroundAmbient, Light.SkyAmbient, (n.Y * 0.5f) + 0.5f);
        return new Color(
            Math.Clamp(colour.R * (ambient.R + (Light.SunColor.R * sun)), 0f, 1f),
            Math.Clamp(colour.G * (ambient.G + (Light.SunColor.G * sun)), 0f, 1f),
            Math.Clamp(colour.B * (ambient.B + (Light.SunColor.B * sun)), 0f, 1f),
            colour.A);
    }
}
