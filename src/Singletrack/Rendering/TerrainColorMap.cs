using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Rendering;

/// <summary>
/// The terrain's colour per texel: the blend map's layer weights mixed with the layer colours, as
/// RGBA bytes row by row from the terrain's origin corner.
/// </summary>
internal static class TerrainColorMap
{
    private static readonly Color DefaultGround = new(0.42f, 0.58f, 0.3f);

    public static (byte[] Pixels, int Width, int Height) Bake(TerrainBlendMap? blend, IReadOnlyList<Color> layers)
    {
        if (blend == null)
        {
            var c = layers.Count > 0 ? layers[0] : DefaultGround;
            return ([GpuMeshCache.ToByte(c.R), GpuMeshCache.ToByte(c.G), GpuMeshCache.ToByte(c.B), 255], 1, 1);
        }

        var w = blend.Width;
        var h = blend.Height;
        var pixels = new byte[w * h * 4];

        // Each row of the map is its own: they are mixed side by side.
        Parallel.For(0, h, z =>
        {
            for (var x = 0; x < w; x++)
            {
                float r = 0f, g = 0f, b = 0f, total = 0f;
                for (var l = 0; l < blend.Layers; l++)
                {
                    var weight = blend.GetWeight(x, z, l);
                    if (weight <= 0f)
                        continue;
                    var c = l < layers.Count ? layers[l] : DefaultGround;
                    r += c.R * weight;
                    g += c.G * weight;
                    b += c.B * weight;
                    total += weight;
                }

                if (total <= 1e-6f)
                {
                    (r, g, b, total) = (DefaultGround.R, DefaultGround.G, DefaultGround.B, 1f);
                }

                var p = ((z * w) + x) * 4;
                pixels[p] = GpuMeshCache.ToByte(r / total);
                pixels[p + 1] = GpuMeshCache.ToByte(g / total);
                pixels[p + 2] = GpuMeshCache.ToByte(b / total);
                pixels[p + 3] = 255;
            }
        });

        return (pixels, w, h);
    }
}
