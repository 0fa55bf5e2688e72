using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Mountain;

/// <summary>Meshes of the man-made things: gates with banners, signs, fences, vehicles, bridge decks and rock slabs.</summary>
public static class PropMeshes
{
    private static readonly Lazy<Mesh> SignMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.WithColor(Palette.WoodDark).Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.12f, 1.8f, 0.12f));
        b.WithColor(Palette.Sign).Box(new Vector3(0f, 1.55f, 0f), new Vector3(1.1f, 0.5f, 0.06f));
        return b.ToMesh("Trail Sign");
    });

    private static readonly Lazy<Mesh> FenceMesh = new(() =>
    {
        var b = new MeshBuilder().WithColor(Palette.Wood);
        b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.14f, 1.2f, 0.14f));
        b.Box(new Vector3(1.5f, 0.95f, 0f), new Vector3(3f, 0.1f, 0.06f));
        b.Box(new Vector3(1.5f, 0.5f, 0f), new Vector3(3f, 0.1f, 0.06f));
        return b.ToMesh("Fence");
    });

    private static readonly Lazy<Mesh> ConeMesh = new(() =>
        new MeshBuilder().WithColor(Color.FromHex(0xF06A1A)).Cone(Vector3.Zero, 0.18f, 0.5f, 6).ToMesh("Cone"));

    public static Mesh Sign => SignMesh.Value;

    /// <summary>One 3 m fence panel along +X with its post at the origin.</summary>
    public static Mesh Fence => FenceMesh.Value;

    public static Mesh TrafficCone => ConeMesh.Value;

    /// <summary>A timing gate across a trail: two posts, a top beam and a banner, <paramref name="width"/> wide along X.</summary>
    public static Mesh Gate(float width, Color banner, string name)
    {
        var b = new MeshBuilder();
        var h = width * 0.5f;
        b.WithColor(Palette.Metal).Box(new Vector3(-h, 1.5f, 0f), new Vector3(0.2f, 3f, 0.2f));
        b.Box(new Vector3(h, 1.5f, 0f), new Vector3(0.2f, 3f, 0.2f));
        b.Box(new Vector3(0f, 3.05f, 0f), new Vector3(width + 0.3f, 0.15f, 0.15f));
        b.WithColor(banner).Box(new Vector3(0f, 2.6f, 0f), new Vector3(width - 0.3f, 0.7f, 0.04f));
        b.WithColor(Color.White).Box(new Vector3(0f, 2.6f, -0.03f), new Vector3(width * 0.5f, 0.18f, 0.02f));
        return b.ToMesh(name);
    }

    /// <summary>A car or pick-up, about 4.5 m long along +Z.</summary>
    public static Mesh Vehicle(Color body, bool pickup, string name)
    {
        var b = new MeshBuilder();
        b.WithColor(body).Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 0.7f, 4.5f));
        b.WithColor(Palette.Glass).Box(new Vector3(0f, 1.4f, pickup ? 0.6f : -0.2f), new Vector3(1.6f, 0.6f, pickup ? 1.6f : 2.4f));
        if (pickup)
            b.WithColor(body).Box(new Vector3(0f, 1.25f, -1.4f), new Vector3(1.8f, 0.3f, 1.6f));
        b.WithColor(Palette.Tyre);
        foreach (var (x, z) in new[] { (-0.85f, 1.4f), (0.85f, 1.4f), (-0.85f, -1.4f), (0.85f, -1.4f) })
            b.Box(new Vector3(x, 0.35f, z), new Vector3(0.3f, 0.7f, 0.7f));
        return b.ToMesh(name);
    }

    /// <summary>A plank deck with rails, <paramref name="length"/> along +Z from the origin, top at y = 0.</summary>
    public static Mesh BridgeDeck(float length, float width, bool rails)
    {
        var b = new MeshBuilder();
        var planks = Math.Max(1, (int)(length / 1.2f));
        var step = length / planks;
        for (var i = 0; i < planks; i++)
        {
            var shade = (i & 1) == 0 ? Palette.Wood : Color.Lerp(Palette.Wood, Palette.WoodDark, 0.35f);
            b.WithColor(shade).Box(new Vector3(0f, -0.1f, (i + 0.5f) * step), new Vector3(width, 0.2f, step * 0.95f));
        }

        b.WithColor(Palette.WoodDark);
        b.Box(new Vector3(-width * 0.45f, -0.45f, length * 0.5f), new Vector3(0.25f, 0.5f, length));
        b.Box(new Vector3(width * 0.45f, -0.45f, length * 0.5f), new Vector3(0.25f, 0.5f, length));
        if (rails)
        {
            b.Box(new Vector3(-width * 0.5f, 0.85f, length * 0.5f), new Vector3(0.1f, 0.1f, length));
            b.Box(new Vector3(width * 0.5f, 0.85f, length * 0.5f), new Vector3(0.1f, 0.1f, length));
            for (var z = 0f; z <= length + 0.01f; z += length / 2f)
            {
                b.Box(new Vector3(-width * 0.5f, 0.4f, z), new Vector3(0.12f, 0.9f, 0.12f));
                b.Box(new Vector3(width * 0.5f, 0.4f, z), new Vector3(0.12f, 0.9f, 0.12f));
            }
        }

        return b.ToMesh("Bridge");
    }

    /// <summary>A flat-topped rock slab, <paramref name="length"/> along +Z from the origin, top at y = 0.</summary>
    public static Mesh RockSlab(float length, float width) =>
        new MeshBuilder().WithColor(Palette.Rock).Box(new Vector3(0f, -0.3f, length * 0.5f), new Vector3(width, 0.6f, length)).ToMesh("Rock Slab");

    /// <summary>A flat many-sided disc of water at y = 0.</summary>
    public static Mesh WaterDisc(float radius, string name)
    {
        var b = new MeshBuilder().WithColor(Palette.Water);
        const int Sides = 24;
        for (var i = 0; i < Sides; i++)
        {
            var a0 = MathF.Tau * i / Sides;
            var a1 = MathF.Tau * (i + 1) / Sides;
            b.Triangle(Vector3.Zero, new Vector3(MathF.Sin(a1) * radius, 0f, MathF.Cos(a1) * radius), new Vector3(MathF.Sin(a0) * radius, 0f, MathF.Cos(a0) * radius));
        }

        return b.ToMesh(name);
    }

    /// <summary>The stream's water: a ribbon over its bed line, in world coordinates.</summary>
    public static Mesh RiverRibbon(IReadOnlyList<Vector3> bed, float halfWidth, float depth)
    {
        var b = new MeshBuilder().WithColor(Palette.Water);
        for (var i = 0; i + 2 < bed.Count; i += 2)
        {
            var a = bed[i] + (Vector3.UnitY * depth);
            var c = bed[i + 2] + (Vector3.UnitY * depth);
            var d = Vector3.Normalize(new Vector3(c.X - a.X, 0f, c.Z - a.Z));
            var side = new Vector3(d.Z, 0f, -d.X) * halfWidth;
            b.Quad(a - side, c - side, c + side, a + side);
        }

        return b.ToMesh("River Water");
    }
}
