/*
 * Checks the hand-over between TerrainChunksAhead.Start, which has a terrain cut into chunks
 * early, and Take, which returns chunks for the terrain it is given. The cut is kept in static
 * state between the two calls, so what one test leaves behind can still be there for the next.
 */
using System.Numerics;
using Singletrack.Engine.Terrain;
using Singletrack.Rendering;

namespace Singletrack.Tests.Rendering;

public sealed class TerrainChunksAheadTests
{
    [Fact]
    public void A_cut_made_ahead_only_goes_to_its_own_terrain()
    {
        var mountain = Ground(2f);
        var other = Ground(-1f);
        TerrainChunksAhead.Start(() => mountain);

        // Whether or not the cut ahead is done yet, each terrain gets chunks of its own ground.
        var forOther = TerrainChunksAhead.Take(other);
        var forMountain = TerrainChunksAhead.Take(mountain);
        var again = TerrainChunksAhead.Take(mountain);

        Assert.Same(other, forOther.Data);
        Assert.Same(mountain, forMountain.Data);
        Assert.Same(mountain, again.Data);
        // A cut made ahead is handed out at most once; a second Take cuts the same ground anew.
        Assert.NotSame(forMountain, again);
        Assert.Equal(forMountain.Root.Bounds.Max.Y, again.Root.Bounds.Max.Y);
    }

    [Fact]
    public void A_cut_that_fails_ahead_is_made_again_by_the_renderer()
    {
        // The exception must not come out of Take, which has to cut the ground itself instead.
        TerrainChunksAhead.Start(static () => throw new InvalidOperationException("no mountain"));
        var ground = Ground(1f);

        Assert.Same(ground, TerrainChunksAhead.Take(ground).Data);
    }

    /// <summary>
    /// Heights rise along X only: slope 2 climbs to 32 * 2 = 64, slope -1 falls to -32.
    /// </summary>
    private static TerrainData Ground(float slope)
    {
        var heights = new float[33 * 33];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = i % 33 * slope;
        return new TerrainData(33, 33, heights, new Vector3(-32, 0, -32), 64, 64);
    }
}
