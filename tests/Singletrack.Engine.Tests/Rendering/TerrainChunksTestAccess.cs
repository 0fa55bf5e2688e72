namespace Singletrack.Engine.Tests.Rendering;

/// <summary>The chunk size the renderer builds with, shared by the terrain chunk tests.</summary>
internal static class TerrainChunksTestAccess
{
    public const int Quads = 16;
}
