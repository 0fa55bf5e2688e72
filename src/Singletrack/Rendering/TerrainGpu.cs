using Raylib_cs;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>A terrain's chunks and its colour map texture, kept across scene loads.</summary>
internal sealed class TerrainGpu(TerrainChunks chunks)
{
    public TerrainChunks Chunks { get; } = chunks;

    public Texture2D ColorMap { get; set; }

    public bool HasColorMap { get; set; }

    /// <summary>The layer colours and their version the colour map was baked from.</summary>
    public IReadOnlyList<Engine.Rendering.Color>? BakedColors { get; set; }

    public int BakedVersion { get; set; } = -1;
}
