using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>The grid the mountain is built on: 2 km square, a sample every 2 m.</summary>
public static class TerrainLayout
{
    public const int Samples = 1025;
    public const float Size = 2048f;
    public const float Cell = Size / (Samples - 1);

    /// <summary>Texels of the blend map along each side: one per height cell.</summary>
    public const int BlendTexels = 1024;

    /// <summary>The minimum-X, minimum-Z corner of the terrain.</summary>
    public static readonly Vector3 Origin = new(-520f, 0f, -440f);

    /// <summary>Seed of the mountain's noise: one mountain, the same in every run.</summary>
    public const int Seed = 6061;
}
