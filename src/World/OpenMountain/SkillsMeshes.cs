/*
 * Builds the skills area's props in code out of boxes, cylinders, a sphere and hand-laid faces.
 * Props of fixed size are built on first use and then shared by whoever asks, while Slab, Ramp and
 * StopBox make a new mesh on each call, so callers should keep the result. WithColor applies to
 * the shapes added after it, which makes the order of the chained calls matter.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>The skills area's own props: lamp posts, start flags, plank, ramp, stop box, banks, barrels and the parking gate.</summary>
internal static class SkillsMeshes
{
    public static readonly Color Orange = Color.FromHex(0xF06A1A);
    public static readonly Color Lane = Color.FromHex(0xF2F2F2);

    private static readonly Lazy<Mesh> PostMesh = new(() => new MeshBuilder().WithColor(Palette.Metal)
        .Box(new Vector3(0f, 1.1f, 0f), new Vector3(0.12f, 2.2f, 0.12f)).Box(new Vector3(0f, 2.2f, 0f), new Vector3(0.4f, 0.1f, 0.4f)).ToMesh("Lamp Post"));

    /// <summary>
    /// Kept apart from the post so the lamp can take its own material. The sphere's lowest point is
    /// 2.45 - 0.22 = 2.23, just inside the post's cap, which ends at 2.25, so both meshes belong at
    /// the same position.
    /// </summary>
    private static readonly Lazy<Mesh> LampMesh = new(() => new MeshBuilder().WithColor(Color.White).Sphere(new Vector3(0f, 2.45f, 0f), 0.22f).ToMesh("Lamp"));

    /// <summary>
    /// The cloth spans x from 0 to 0.6, so it flies to the +X side only and the object's heading
    /// decides where it points.
    /// </summary>
    private static readonly Lazy<Mesh> FlagMesh = new(() => new MeshBuilder().WithColor(Palette.Metal).Box(new Vector3(0f, 0.8f, 0f), new Vector3(0.06f, 1.6f, 0.06f))
        .WithColor(Orange).Box(new Vector3(0.3f, 1.35f, 0f), new Vector3(0.6f, 0.4f, 0.03f)).ToMesh("Start Flag"));

    /// <summary>
    /// The line runs across X and is ridden over along Z; the posts' inner faces at 1.625 stand
    /// just outside its ends at 1.6.
    /// </summary>
    private static readonly Lazy<Mesh> MarkerMesh = new(() => new MeshBuilder().WithColor(Lane).Box(new Vector3(0f, 0.02f, 0f), new Vector3(3.2f, 0.04f, 0.4f))
        .WithColor(Orange).Box(new Vector3(-1.7f, 0.6f, 0f), new Vector3(0.15f, 1.2f, 0.15f)).Box(new Vector3(1.7f, 0.6f, 0f), new Vector3(0.15f, 1.2f, 0.15f)).ToMesh("Start Marker"));

    /// <summary>
    /// The metal bands are 0.01 wider in radius than the barrel, which keeps their surfaces from
    /// coinciding and flickering.
    /// </summary>
    private static readonly Lazy<Mesh> BarrelMesh = new(() => new MeshBuilder().WithColor(Color.FromHex(0x2E6FA8)).Cylinder(Vector3.Zero, 0.3f, 0.9f, 10)
        .WithColor(Palette.Metal).Cylinder(new Vector3(0f, 0.28f, 0f), 0.31f, 0.05f, 10).Cylinder(new Vector3(0f, 0.62f, 0f), 0.31f, 0.05f, 10).ToMesh("Barrel"));

    public static Mesh Post => PostMesh.Value;

    public static Mesh Lamp => LampMesh.Value;

    public static Mesh Flag => FlagMesh.Value;

    public static Mesh Marker => MarkerMesh.Value;

    public static Mesh Barrel => BarrelMesh.Value;

    /// <summary>A plain box of a colour, centred on the origin.</summary>
    public static Mesh Slab(Vector3 size, Color color, string name) => new MeshBuilder().WithColor(color).Box(Vector3.Zero, size).ToMesh(name);

    /// <summary>A wedge rising along +Z from 0 to <paramref name="height"/> over <paramref name="length"/>.</summary>
    public static Mesh Ramp(float width, float length, float height)
    {
        var w = width * 0.5f;
        var b = new MeshBuilder().WithColor(Palette.Wood);
        var a0 = new Vector3(-w, 0f, 0f);
        var a1 = new Vector3(w, 0f, 0f);
        var t0 = new Vector3(-w, height, length);
        var t1 = new Vector3(w, height, length);
        var e0 = new Vector3(-w, 0f, length);
        var e1 = new Vector3(w, 0f, length);
        // The slope, then the upright back face. Corners are ordered so that each normal points
        // outwards; reversing one would turn that face inwards. There is no underside.
        b.Quad(a0, t0, t1, a1).Quad(e0, e1, t1, t0);
        b.Triangle(a0, e0, t0).Triangle(a1, t1, e1);
        return b.ToMesh("Ramp");
    }

    /// <summary>The painted outline of the stop box, flat on the ground.</summary>
    public static Mesh StopBox(float width, float length)
    {
        var b = new MeshBuilder().WithColor(Lane);
        var w = width * 0.5f;
        var l = length * 0.5f;
        // Strips are centred on the nominal edges, so the paint reaches 0.06 beyond the given
        // width and length on each side.
        b.Box(new Vector3(-w, 0.02f, 0f), new Vector3(0.12f, 0.04f, length)).Box(new Vector3(w, 0.02f, 0f), new Vector3(0.12f, 0.04f, length));
        b.Box(new Vector3(0f, 0.02f, -l), new Vector3(width, 0.04f, 0.12f)).Box(new Vector3(0f, 0.02f, l), new Vector3(width, 0.04f, 0.12f));
        return b.ToMesh("Stop Box");
    }
}
