namespace Singletrack.Engine.Terrain;

/// <summary>
/// Weights of the terrain's texture layers per texel, over the same rectangle as the height map.
/// Texel (0, 0) is the terrain's origin corner; weights of one texel add up to 1.
/// </summary>
public sealed class TerrainBlendMap
{
    private readonly float[] weights;

    /// <param name="width">Texels along X.</param>
    /// <param name="height">Texels along Z.</param>
    /// <param name="layerNames">Layer names in layer order.</param>
    /// <param name="weights">Weights: index = ((z * width) + x) * layers + layer.</param>
    public TerrainBlendMap(int width, int height, string[] layerNames, float[] weights)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        ArgumentNullException.ThrowIfNull(weights);
        if (width < 1 || height < 1 || layerNames.Length < 1 || weights.Length != width * height * layerNames.Length)
            throw new ArgumentException("One weight per texel and layer is needed.", nameof(weights));
        Width = width;
        Height = height;
        LayerNames = layerNames;
        this.weights = weights;
    }

    public int Width { get; }

    public int Height { get; }

    public int Layers => LayerNames.Count;

    public IReadOnlyList<string> LayerNames { get; }

    public float GetWeight(int x, int z, int layer) => weights[(((z * Width) + x) * Layers) + layer];

    /// <summary>Texel under a point given as a fraction (0..1) of the terrain's X and Z extent.</summary>
    public (int X, int Z) TexelAt(float fractionX, float fractionZ) =>
        ((int)Math.Clamp(fractionX * Width, 0, Width - 1), (int)Math.Clamp(fractionZ * Height, 0, Height - 1));
}
