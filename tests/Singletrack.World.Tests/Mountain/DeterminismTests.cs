using Singletrack.World.Mountain;

namespace Singletrack.World.Tests.Mountain;

public sealed class DeterminismTests
{
    // Changes whenever the mountain's shape changes: update it on purpose, never to make the test pass by chance.
    private const ulong HeightMapHash = 17957992197106893093;

    [Fact]
    public void The_height_map_is_the_same_in_every_run()
    {
        var hash = 14695981039346656037UL;
        foreach (var h in MountainData.Shared.Terrain.Heights)
        {
            hash ^= BitConverter.SingleToUInt32Bits(h);
            hash *= 1099511628211UL;
        }

        Assert.Equal(HeightMapHash, hash);
    }
}
