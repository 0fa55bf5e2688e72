/*
 * Scatters trees, rocks and bushes over the generated terrain as ready-made world matrices,
 * grouped by kind. The private constructor does all the work on the first read of Instance: it
 * builds the terrain, then walks a jittered grid and lets one roll per cell decide what stands
 * there. All choices draw from a single random sequence, so adding, removing or reordering a draw
 * changes every later placement.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.World.RenderTest;

/// <summary>The render test's heavy data, built once per process: terrain, models and prop placements.</summary>
internal sealed class RenderTestWorld
{
    /// <summary>
    /// Lazy runs the constructor once even when several threads ask together; the others wait for
    /// it.
    /// </summary>
    private static readonly Lazy<RenderTestWorld> Shared = new(() => new RenderTestWorld());

    private RenderTestWorld()
    {
        Terrain = RenderTestTerrain.Build();
        var random = new GameRandom(20240611);
        var conifers = new List<Matrix4x4>[3];
        for (var i = 0; i < conifers.Length; i++)
            conifers[i] = [];
        var broadleaves = new List<Matrix4x4>();
        var rocks = new List<Matrix4x4>();
        var bushes = new List<Matrix4x4>();
        const float spacing = 6f;
        for (var gz = spacing; gz < RenderTestTerrain.Size - spacing; gz += spacing)
        {
            for (var gx = spacing; gx < RenderTestTerrain.Size - spacing; gx += spacing)
            {
                // Jitter is at most 2.7 m each way, so neighbouring cells cannot swap places and
                // points stay inside the terrain.
                var x = gx + random.Range(-spacing * 0.45f, spacing * 0.45f);
                var z = gz + random.Range(-spacing * 0.45f, spacing * 0.45f);
                if (RenderTestTerrain.TrailDistance(x, z) < 4f)
                    continue;
                var h = Terrain.GetHeight(x, z);
                var slope = 1f - Terrain.GetNormal(x, z).Y;
                var forest = RenderTestTerrain.ForestDensity(h, slope, RenderTestTerrain.Fbm(x * 0.01f, z * 0.01f, 3));
                var roll = random.Value;
                // Drawn before the kind is known, so cells that stay empty also use up these
                // random values.
                var place = Place(x, h, z, random);
                // One roll is cut into bands. With forest 0.5 and slope 0.1, below 0.425 is a
                // tree, below 0.442 a rock, below 0.475 a bush or lone conifer, and the rest stays
                // empty.
                if (roll < forest * 0.85f)
                {
                    // Above 300 m only conifers grow; lower down about three trees in ten are
                    // broadleaves.
                    if (h > 300f || random.Value < 0.7f)
                        conifers[random.Range(0, 3)].Add(place);
                    else
                        broadleaves.Add(place);
                }
                else if (roll < (forest * 0.85f) + 0.012f + (slope * 0.05f))
                {
                    // Row vectors apply the left matrix first, so this resizes the rock about its
                    // own origin without moving it.
                    rocks.Add(Matrix4x4.CreateScale(random.Range(0.4f, 1.6f)) * place);
                }
                else if (roll < (forest * 0.85f) + 0.05f && h < 440f)
                {
                    (random.Value < 0.3f ? conifers[random.Range(0, 3)] : bushes).Add(place);
                }
            }
        }

        Conifers = conifers;
        Broadleaves = broadleaves;
        Rocks = rocks;
        Bushes = bushes;
    }

    public static RenderTestWorld Instance => Shared.Value;

    public TerrainData Terrain { get; }

    public IReadOnlyList<Matrix4x4>[] Conifers { get; }

    public IReadOnlyList<Matrix4x4> Broadleaves { get; }

    public IReadOnlyList<Matrix4x4> Rocks { get; }

    public IReadOnlyList<Matrix4x4> Bushes { get; }

    public int InstanceCount => Conifers.Sum(c => c.Count) + Broadleaves.Count + Rocks.Count + Bushes.Count;

    private static Matrix4x4 Place(float x, float h, float z, GameRandom random)
    {
        var s = random.Range(0.75f, 1.3f);
        // Scale, then turn, then move: another order would swing or scale the position too. The
        // base sits 0.15 m under the surface.
        return Matrix4x4.CreateScale(s, s * random.Range(0.9f, 1.15f), s) *
            Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau)) *
            Matrix4x4.CreateTranslation(x, h - 0.15f, z);
    }
}
