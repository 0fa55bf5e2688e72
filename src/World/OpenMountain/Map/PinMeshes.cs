using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.OpenMountain.Map;

/// <summary>The map's pins and markers, in map units, built in the frame of the camera they face.</summary>
public static class PinMeshes
{
    /// <summary>Height of a pin's head centre above the point it marks, and its radius.</summary>
    public const float HeadHeight = 5.6f;

    public const float HeadRadius = 2.5f;

    // A little smaller than an open pin, so that a trail found in this scene shows its new pin over the old.
    private static readonly Lazy<Mesh> BlankMesh = new(() => Pin(Color.FromHex(0x9AA0A6), Color.FromHex(0xDADDE0), "Blank Pin", 0.85f));
    private static readonly Lazy<Mesh> MarkerMesh = new(() =>
        new MeshBuilder().WithColor(Color.FromHex(0xFF2D2D)).Icosphere(new Vector3(0f, 1.2f, 0f), 2.4f, 1)
            .WithColor(Color.White).Cylinder(new Vector3(0f, -0.2f, 0f), 3.6f, 0.3f, 16).ToMesh("Rider Marker"));

    /// <summary>A locked trail's pin: grey, no colour of its own.</summary>
    public static Mesh Blank => BlankMesh.Value;

    /// <summary>The rider's marker: a red ball on a white ring.</summary>
    public static Mesh Marker => MarkerMesh.Value;

    /// <summary>An open trail's pin: a head in the trail's colour with a white rim on a tapering stalk.</summary>
    public static Mesh Open(Color color, string name) => Pin(color, Color.White, name);

    /// <summary>A landmark: a flag of that colour on a pole.</summary>
    public static Mesh Flag(Color color, string name) =>
        new MeshBuilder().WithColor(Color.FromHex(0xEEEEEE)).Cylinder(Vector3.Zero, 0.25f, 7f, 6)
            .WithColor(color).Box(new Vector3(1.6f, 6f, 0f), new Vector3(3.2f, 2f, 0.3f)).ToMesh(name);

    private static Mesh Pin(Color head, Color rim, string name, float size = 1f)
    {
        var r = HeadRadius * size;
        var top = new Vector3(0f, HeadHeight * size, 0f);
        return new MeshBuilder()
            .WithColor(rim).Tube(Vector3.Zero, top, 0.1f * size, 1.4f * size, 8)
            .WithColor(rim).Sphere(top, r, 12, 8)
            .WithColor(head).Sphere(top - new Vector3(0f, 0f, r * 0.55f), r * 0.75f, 12, 8)
            .ToMesh(name);
    }
}
