/*
 * Builds a near and a far mesh for each plant or rock kind and hands them out by PlantKind. The
 * first call to For or FarFor runs Build for all kinds at once, and later calls return the same
 * Mesh objects. IsFoliage and HeightOf answer from the kind alone and build nothing. Trees are
 * modelled with their foot at y = 0, while rocks and bushes reach below it.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Mountain;

/// <summary>The low-poly meshes of the plants and rocks (20 to 60 triangles each), built once and shared.</summary>
public static class PlantMeshes
{
    /// <summary>
    /// Lazy runs Build once even if several threads ask together. Callers share the meshes, so
    /// altering one would change every plant that uses it.
    /// </summary>
    private static readonly Lazy<Dictionary<PlantKind, (Mesh Near, Mesh Far)>> Shared = new(Build);

    /// <summary>
    /// A kind without an entry in Build throws KeyNotFoundException.
    /// </summary>
    public static Mesh For(PlantKind kind) => Shared.Value[kind].Near;

    /// <summary>A cruder stand-in drawn far away.</summary>
    public static Mesh FarFor(PlantKind kind) => Shared.Value[kind].Far;

    /// <summary>Leaves a rider can be hidden behind: drawn without a collider of their own to meet a ray.</summary>
    public static bool IsFoliage(PlantKind kind) =>
        kind is PlantKind.Conifer or PlantKind.ConiferSmall or PlantKind.Broadleaf or PlantKind.BroadleafSmall or PlantKind.Bush;

    /// <summary>
    /// These figures are kept by hand, apart from the meshes: the four tree heights repeat the
    /// numbers in Build, so change both together. Log, like a kind with no arm, gets 0.6.
    /// </summary>
    public static float HeightOf(PlantKind kind) => kind switch
    {
        PlantKind.Conifer => 14f,
        PlantKind.ConiferSmall => 6f,
        PlantKind.Broadleaf => 10f,
        PlantKind.BroadleafSmall => 5f,
        PlantKind.Bush => 1.2f,
        PlantKind.Boulder => 2.2f,
        PlantKind.Rock => 0.8f,
        _ => 0.6f,
    };

    /// <summary>
    /// A new PlantKind needs an entry here and, where the defaults don't suit it, an arm in
    /// HeightOf and IsFoliage.
    /// </summary>
    private static Dictionary<PlantKind, (Mesh, Mesh)> Build() => new()
    {
        [PlantKind.Conifer] = (Conifer("Conifer", 14f, 3.2f, Palette.Spruce), ConiferFar("ConiferFar", 14f, 3.2f, Palette.Spruce)),
        [PlantKind.ConiferSmall] = (Conifer("ConiferSmall", 6f, 1.9f, Palette.Pine), ConiferFar("ConiferSmallFar", 6f, 1.9f, Palette.Pine)),
        [PlantKind.Broadleaf] = (Broadleaf("Broadleaf", 10f, 3.6f, Palette.Leaf), BroadleafFar("BroadleafFar", 10f, 3.6f, Palette.Leaf)),
        [PlantKind.BroadleafSmall] = (Broadleaf("BroadleafSmall", 5f, 2f, Palette.LeafLight), BroadleafFar("BroadleafSmallFar", 5f, 2f, Palette.LeafLight)),
        [PlantKind.Bush] = (Lump("Bush", new Vector3(1.1f, 0.8f, 1.1f), 0.6f, Palette.Bush, 3), Lump("BushFar", new Vector3(1.1f, 0.8f, 1.1f), 0.6f, Palette.Bush, 3)),
        [PlantKind.Rock] = (Lump("Rock", new Vector3(0.9f, 0.55f, 0.7f), 0.15f, Palette.Rock, 5), Lump("RockFar", new Vector3(0.9f, 0.55f, 0.7f), 0.15f, Palette.Rock, 5)),
        [PlantKind.Boulder] = (Boulder(), Lump("BoulderFar", new Vector3(2.2f, 1.5f, 1.8f), 0.8f, Palette.Rock, 9)),
        [PlantKind.Log] = (Log(), Log()),
    };

    private static Mesh Conifer(string name, float height, float radius, Color needles)
    {
        var b = new MeshBuilder();
        // The trunk ends at 0.3 of the height, inside the lowest cone that starts at 0.18, so its
        // open end is covered.
        b.WithColor(Palette.Bark).Tube(Vector3.Zero, new Vector3(0f, height * 0.3f, 0f), radius * 0.12f, radius * 0.08f, 4, caps: false);
        // Each tier starts below the tip of the one before, leaving no gap. At height 14 the cones
        // span 2.52 to 9.52, 6.02 to 11.9 and 9.52 to 14.28, so the tip stands 2% above the
        // nominal height.
        for (var i = 0; i < 3; i++)
        {
            var y = height * (0.18f + (0.25f * i));
            var r = radius * (1f - (0.27f * i));
            var shade = Color.Lerp(needles, Color.White, 0.06f * i);
            b.WithColor(shade).Cone(new Vector3(0f, y, 0f), r, height * (0.5f - (0.08f * i)), 6);
        }

        return b.ToMesh(name);
    }

    /// <summary>
    /// One four-sided cone from 0.15 of the height to exactly the full height, with no trunk, keeps
    /// the near tree's outline at its widest radius.
    /// </summary>
    private static Mesh ConiferFar(string name, float height, float radius, Color needles) =>
        new MeshBuilder().WithColor(needles).Cone(new Vector3(0f, height * 0.15f, 0f), radius, height * 0.85f, 4).ToMesh(name);

    private static Mesh Broadleaf(string name, float height, float radius, Color leaves)
    {
        var b = new MeshBuilder();
        b.WithColor(Palette.Bark).Tube(Vector3.Zero, new Vector3(0f, height * 0.55f, 0f), radius * 0.1f, radius * 0.06f, 4, caps: false);
        // At height 10 the crown is centred at 6.2, so the trunk's open top at 5.5 lies within it.
        b.WithColor(leaves).Blob(new Vector3(0f, height * 0.62f, 0f), new Vector3(radius, radius * 0.8f, radius), 0, 0.25f, 7);
        // A smaller, paler blob set off to one side breaks the symmetry and forms the top of the
        // tree.
        b.WithColor(Color.Lerp(leaves, Color.White, 0.1f)).Blob(new Vector3(radius * 0.35f, height * 0.85f, -radius * 0.2f), new Vector3(radius * 0.65f), 0, 0.25f, 8);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Drops the second blob and swaps the tube for a box running from the ground to half the
    /// height, where the crown hides its top.
    /// </summary>
    private static Mesh BroadleafFar(string name, float height, float radius, Color leaves)
    {
        var b = new MeshBuilder();
        b.WithColor(Palette.Bark).Box(new Vector3(0f, height * 0.25f, 0f), new Vector3(radius * 0.2f, height * 0.5f, radius * 0.2f));
        b.WithColor(leaves).Blob(new Vector3(0f, height * 0.65f, 0f), new Vector3(radius, radius * 0.85f, radius), 0, 0.2f, 7);
        return b.ToMesh(name);
    }

    /// <summary>
    /// The lift is a fraction of the vertical radius, not metres; below 1 it sinks the base. The
    /// bush is centred at 0.8 * 0.6 = 0.48, and the rock at 0.55 * 0.15 = 0.0825, so nearly half of
    /// the rock is buried.
    /// </summary>
    private static Mesh Lump(string name, Vector3 radii, float lift, Color color, int seed) =>
        new MeshBuilder().WithColor(color).Blob(new Vector3(0f, radii.Y * lift, 0f), radii, 0, 0.3f, seed).ToMesh(name);

    private static Mesh Boulder()
    {
        var b = new MeshBuilder();
        b.WithColor(Palette.Rock).Blob(new Vector3(0f, 0.8f, 0f), new Vector3(2.2f, 1.5f, 1.8f), 0, 0.25f, 9);
        b.WithColor(Palette.RockDark).Blob(new Vector3(1.4f, 0.4f, 0.9f), new Vector3(1f, 0.8f, 0.9f), 0, 0.3f, 10);
        return b.ToMesh("Boulder");
    }

    private static Mesh Log()
    {
        var b = new MeshBuilder();
        // Lies along X, centred on the origin; the thick end, with radius 0.3 at height 0.2, dips
        // 0.1 into the ground.
        b.WithColor(Palette.Bark).Tube(new Vector3(-2.5f, 0.2f, 0f), new Vector3(2.5f, 0.25f, 0f), 0.3f, 0.24f, 6);
        return b.ToMesh("Log");
    }
}
