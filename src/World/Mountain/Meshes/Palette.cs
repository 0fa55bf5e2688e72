/*
 * Gathers the colours that the mesh code hands to MeshBuilder.WithColor, so a shade used by
 * several meshes is changed in one place. TerrainLayers is read by position: its order must follow
 * the numbers of SurfaceLayer, with Dirt first and GravelRough last.
 */
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Mountain;

/// <summary>The mountain's colours: terrain layers, foliage, rock, wood, water and paint.</summary>
public static class Palette
{
    /// <summary>
    /// Conifer uses this as its darkest shade and blends the upper tiers towards white, so a change
    /// here shifts the whole tree.
    /// </summary>
    public static readonly Color Spruce = Color.FromHex(0x2F5A34);
    public static readonly Color Pine = Color.FromHex(0x3E6B3A);
    public static readonly Color Leaf = Color.FromHex(0x5C8A3A);
    public static readonly Color LeafLight = Color.FromHex(0x7A9E45);
    public static readonly Color Bush = Color.FromHex(0x4E7A34);
    public static readonly Color Bark = Color.FromHex(0x5A4030);
    public static readonly Color Rock = Color.FromHex(0x8E8B85);
    public static readonly Color RockDark = Color.FromHex(0x6E6A64);
    public static readonly Color Wood = Color.FromHex(0x9A7048);
    public static readonly Color WoodDark = Color.FromHex(0x6B4A2E);
    /// <summary>
    /// The only entry given by components, with a fourth value of 0.85; the lake-style discs and
    /// the river ribbon share it.
    /// </summary>
    public static readonly Color Water = new(0.24f, 0.42f, 0.62f, 0.85f);
    public static readonly Color Banner = Color.FromHex(0xD8402A);
    public static readonly Color FinishBanner = Color.FromHex(0x2A6FD8);
    public static readonly Color Sign = Color.FromHex(0xE8D9B0);
    public static readonly Color Metal = Color.FromHex(0x9AA0A6);
    public static readonly Color Tyre = Color.FromHex(0x222222);
    public static readonly Color Glass = Color.FromHex(0x3A4A5A);

    /// <summary>Colours of the blend-map layers, in layer order.</summary>
    public static readonly IReadOnlyList<Color> TerrainLayers =
    [
        Color.FromHex(0x7A5A3C),
        Color.FromHex(0x5A8436),
        Color.FromHex(0x6A5642),
        Color.FromHex(0x9C978C),
        Color.FromHex(0x90704A),
        Color.FromHex(0x7E7B74),
    ];

    /// <summary>
    /// Candidates for the body argument of PropMeshes.Vehicle; glass and tyres keep their own
    /// entries whatever the body colour.
    /// </summary>
    public static readonly IReadOnlyList<Color> VehicleBodies =
        [Color.FromHex(0xB03030), Color.FromHex(0x2F5FA8), Color.FromHex(0xE0E0DA), Color.FromHex(0x3A6B40), Color.FromHex(0x2A2A2E)];
}
