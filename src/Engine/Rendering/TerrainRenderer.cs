using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Rendering;

/// <summary>Draws a terrain from its height map, tinted per texel by its blend-map layer colours.</summary>
public sealed class TerrainRenderer : Component
{
    public TerrainData? Data { get; set; }

    /// <summary>One colour per blend-map layer, in layer order.</summary>
    public IReadOnlyList<Color> LayerColors { get; set; } = [];
}
