using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Mountain;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain.Map;

/// <summary>
/// The trail map's miniature of the mountain, built once per process from the same height map, water and
/// trails as the full-size world and drawn at the map's scale: low-poly ground, water, trails as ribbons
/// coloured by difficulty.
/// </summary>
public static partial class MiniatureMeshes
{
    /// <summary>Metres of the world between two corners of the miniature's ground.</summary>
    /// <remarks>
    /// The software renderer pays for the miniature's ground by its triangles more than by its pixels:
    /// this step keeps the ground low-poly and the open map's frames within a ride's.
    /// </remarks>
    public const float GroundStep = 24f;

    /// <summary>Half width of a trail's ribbon and its lift above the ground, in map units.</summary>
    public const float RibbonHalfWidth = 0.55f;

    public const float RibbonLift = 0.35f;

    /// <summary>Pieces of the ground across and along the mountain: a zoomed-in map draws only those in view.</summary>
    public const int GroundPieces = 4;

    private static readonly Lazy<Mesh[]> GroundMeshes = new(() => BuildGround(MountainData.Shared));
    private static readonly Lazy<Mesh> TrailsMesh = new(() => BuildTrails(MountainData.Shared));
    private static readonly Lazy<Mesh> WaterMesh = new(() => BuildWater(MountainData.Shared));

    /// <summary>The ground in <see cref="GroundPieces"/> squared pieces, each with its corners of its own.</summary>
    public static IReadOnlyList<Mesh> Ground => GroundMeshes.Value;

    public static Mesh Trails => TrailsMesh.Value;

    public static Mesh Water => WaterMesh.Value;

    /// <summary>A trail's colour on the map: green easy, blue advanced, black expert, orange free ride.</summary>
    public static Color DifficultyColor(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => Color.FromHex(0x3FAE49),
        Difficulty.Advanced => Color.FromHex(0x2F6FDB),
        Difficulty.Expert => Color.FromHex(0x1E1E1E),
        _ => Color.FromHex(0xE8792B),
    };

    /// <remarks>
    /// Corners are shared between cells, two copies of each: a facet is drawn in its last corner's colour,
    /// and every facet has a copy of its own there (the upper facet of a cell ends at its far corner, the
    /// lower one at its corner along x). The renderer then works a third of the corners a copy per facet
    /// would cost.
    /// </remarks>
    private static Mesh[] BuildGround(MountainData mountain)
    {
        var t = mountain.Terrain;
        var nx = CellsAcross(t.SizeX);
        var nz = CellsAcross(t.SizeZ);
        var pieces = new Mesh[GroundPieces * GroundPieces];
        for (var pz = 0; pz < GroundPieces; pz++)
        {
            for (var px = 0; px < GroundPieces; px++)
            {
                var cells = new GroundCells(nx, nz, nx * px / GroundPieces, nx * (px + 1) / GroundPieces, nz * pz / GroundPieces, nz * (pz + 1) / GroundPieces);
                pieces[(pz * GroundPieces) + px] = BuildGroundPiece(mountain, cells, $"TrailMap Ground {(pz * GroundPieces) + px + 1}");
            }
        }

        return pieces;
    }

    private static Mesh BuildGroundPiece(MountainData mountain, GroundCells cells, string name)
    {
        var t = mountain.Terrain;
        var w = cells.X1 - cells.X0;
        var vertices = new Vector3[(w + 1) * (cells.Z1 - cells.Z0 + 1) * 2];
        var colours = new Color[vertices.Length];
        for (var iz = cells.Z0; iz <= cells.Z1; iz++)
        {
            for (var ix = cells.X0; ix <= cells.X1; ix++)
            {
                var at = Corner(t, t.Origin.X + (t.SizeX * ix / cells.Nx), t.Origin.Z + (t.SizeZ * iz / cells.Nz));
                vertices[GroundCorner(w, ix - cells.X0, iz - cells.Z0, 0)] = vertices[GroundCorner(w, ix - cells.X0, iz - cells.Z0, 1)] = at;
            }
        }

        var indices = new int[w * (cells.Z1 - cells.Z0) * 6];
        var n = 0;
        for (var iz = cells.Z0; iz < cells.Z1; iz++)
        {
            for (var ix = cells.X0; ix < cells.X1; ix++)
            {
                var (lx, lz) = (ix - cells.X0, iz - cells.Z0);
                var a = GroundCorner(w, lx, lz, 0);
                var up = GroundCorner(w, lx, lz + 1, 0);
                var c = GroundCorner(w, lx + 1, lz + 1, 0);
                var right = GroundCorner(w, lx + 1, lz, 1);
                var colour = GroundColor(mountain, t.Origin.X + (t.SizeX * (ix + 0.5f) / cells.Nx), t.Origin.Z + (t.SizeZ * (iz + 0.5f) / cells.Nz));
                colours[c] = MiniatureShading.Shade(colour, Vector3.Cross(vertices[up] - vertices[a], vertices[c] - vertices[a]));
                colours[right] = MiniatureShading.Shade(colour, Vector3.Cross(vertices[c] - vertices[a], vertices[right] - vertices[a]));
                indices[n++] = a;
                indices[n++] = up;
                indices[n++] = c;
                indices[n++] = a;
                indices[n++] = c;
                indices[n++] = right;
            }
        }

        return new Mesh(name, vertices, indices, null, colours);
    }

    private static int CellsAcross(float size) => Math.Max(GroundPieces, (int)(size / GroundStep));

    private static int GroundCorner(int nx, int ix, int iz, int copy) => (((iz * (nx + 1)) + ix) * 2) + copy;

    /// <summary>The cells [X0, X1) x [Z0, Z1) of a ground of Nx by Nz cells.</summary>
    private readonly record struct GroundCells(int Nx, int Nz, int X0, int X1, int Z0, int Z1);

    private static Vector3 Corner(Engine.Terrain.TerrainData t, float x, float z) => trailMap.ToMap(new Vector3(x, t.GetHeight(x, z), z));

    /// <summary>The height of the miniature's ground as drawn, in world metres, over the world point (x, z).</summary>
    /// <remarks>Between its corners the drawn ground cuts under hollows the height map keeps: trails laid on the
    /// height map alone would sink out of sight there.</remarks>
    internal static float DrawnGroundHeight(Engine.Terrain.TerrainData t, float x, float z)
    {
        var nx = CellsAcross(t.SizeX);
        var nz = CellsAcross(t.SizeZ);
        var fx = Math.Clamp((x - t.Origin.X) / t.SizeX * nx, 0f, nx);
        var fz = Math.Clamp((z - t.Origin.Z) / t.SizeZ * nz, 0f, nz);
        var ix = Math.Min(nx - 1, (int)fx);
        var iz = Math.Min(nz - 1, (int)fz);
        var u = fx - ix;
        var v = fz - iz;
        var x0 = t.Origin.X + (t.SizeX * ix / nx);
        var x1 = t.Origin.X + (t.SizeX * (ix + 1) / nx);
        var z0 = t.Origin.Z + (t.SizeZ * iz / nz);
        var z1 = t.Origin.Z + (t.SizeZ * (iz + 1) / nz);
        var ha = t.GetHeight(x0, z0);
        var hc = t.GetHeight(x1, z1);

        // Each cell is split along its diagonal from (x0, z0) to (x1, z1), as the ground is built.
        return v >= u
            ? ha + (v * (t.GetHeight(x0, z1) - ha)) + (u * (hc - t.GetHeight(x0, z1)))
            : ha + (u * (t.GetHeight(x1, z0) - ha)) + (v * (hc - t.GetHeight(x1, z0)));
    }

    private static Vector3 OnDrawnGround(Engine.Terrain.TerrainData t, Vector3 p) =>
        p with { Y = MathF.Max(p.Y, DrawnGroundHeight(t, p.X, p.Z)) };

    // The blend map's layers mixed as the full-size ground is, lightened a touch with height so that the
    // ridges read from above.
    private static Color GroundColor(MountainData mountain, float x, float z)
    {
        var t = mountain.Terrain;
        var colour = Vector3.Zero;
        var total = 0f;
        if (t.Blend is { } blend)
        {
            var (tx, tz) = blend.TexelAt((x - t.Origin.X) / t.SizeX, (z - t.Origin.Z) / t.SizeZ);
            for (var l = 0; l < blend.Layers && l < Palette.TerrainLayers.Count; l++)
            {
                var w = blend.GetWeight(tx, tz, l);
                var c = Palette.TerrainLayers[l];
                colour += new Vector3(c.R, c.G, c.B) * w;
                total += w;
            }
        }

        colour = total > 1e-4f ? colour / total : new Vector3(0.35f, 0.52f, 0.24f);
        var h = (t.GetHeight(x, z) - t.MinHeight) / MathF.Max(1f, t.MaxHeight - t.MinHeight);
        colour *= 0.85f + (0.35f * h);
        return new Color(Math.Clamp(colour.X, 0f, 1f), Math.Clamp(colour.Y, 0f, 1f), Math.Clamp(colour.Z, 0f, 1f));
    }
}
