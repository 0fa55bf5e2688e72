/*
 * Draws the mountain as a 1024 by 1024 RGB picture seen from above. Write first fills every pixel
 * from the terrain's normal, blend weights, height and water, then stamps plants, trails and poses
 * over it with Dot, and finally hands the buffer to PngWriter. Later stamps cover earlier ones, so
 * the order of the loops decides what stays visible.
 */
using Singletrack.World.Mountain;

namespace Singletrack.Bench;

/// <summary>A top view of the generated mountain: shaded relief tinted by the blend map, water, plants, trails and poses.</summary>
internal static class WorldMapImage
{
    /// <summary>
    /// Indexed by blend layer, so the order must follow the blend map's and the count must cover
    /// the six layers read in Write.
    /// </summary>
    private static readonly (byte R, byte G, byte B)[] LayerColours =
        [(122, 90, 58), (88, 130, 60), (105, 84, 64), (160, 156, 146), (150, 112, 72), (120, 118, 110)];

    public static void Write(string path)
    {
        var m = MountainData.Shared;
        var t = m.Terrain;
        var blend = t.Blend!;
        const int N = 1024;
        var rgb = new byte[N * N * 3];
        for (var py = 0; py < N; py++)
        {
            // Image rows run downwards while Z grows upwards on the map, so row 0 shows the
            // largest Z; Dot flips in the same way.
            var tz = N - 1 - py;
            for (var tx = 0; tx < N; tx++)
            {
                var x = t.Origin.X + ((tx + 0.5f) * t.SizeX / N);
                var z = t.Origin.Z + ((tz + 0.5f) * t.SizeZ / N);
                var n = t.GetNormal(x, z);
                // Light from a fixed direction: flat ground, with normal (0, 1, 0), gets 0.35 +
                // 0.75 * 0.7 = 0.875.
                var shade = Math.Clamp(0.35f + (0.75f * ((n.X * -0.5f) + (n.Y * 0.7f) + (n.Z * 0.5f))), 0.2f, 1.2f);
                float r = 0, g = 0, b = 0;
                for (var l = 0; l < 6; l++)
                {
                    // Weights are read by pixel index, not world position, so changing N alone
                    // would shift the tint off the relief.
                    var w = blend.GetWeight(tx, tz, l);
                    r += w * LayerColours[l].R;
                    g += w * LayerColours[l].G;
                    b += w * LayerColours[l].B;
                }

                var h = t.GetHeight(x, z);
                // Contour lines: darkens the first quarter unit above each multiple of 25. A
                // height of 50.1 passes both tests; 50.3 fails the second, as 201 % 4 is 1.
                if (((int)h % 25) == 0 && ((int)(h * 4) % 4) == 0)
                    shade *= 0.8f;
                if (m.Water.IsWater(x, z))
                    (r, g, b) = (60, 100, 170);
                var o = ((py * N) + tx) * 3;
                rgb[o] = (byte)Math.Clamp(r * shade, 0, 255);
                rgb[o + 1] = (byte)Math.Clamp(g * shade, 0, 255);
                rgb[o + 2] = (byte)Math.Clamp(b * shade, 0, 255);
            }
        }

        foreach (var p in m.Vegetation.Plants)
            Dot(rgb, N, t, p.Position.X, p.Position.Z, p.Kind is PlantKind.Rock or PlantKind.Boulder ? (200, 200, 200) : p.Kind == PlantKind.Bush ? (70, 110, 40) : (20, 60, 25), 0);
        foreach (var trail in m.Trails.Values)
        {
            foreach (var c in trail.CentreLine)
                Dot(rgb, N, t, c.X, c.Z, trail.Race == null ? (230, 230, 60) : trail.Difficulty == Difficulty.Easy ? (40, 200, 60) : trail.Difficulty == Difficulty.Advanced ? (40, 90, 230) : (10, 10, 10), 0);
            Dot(rgb, N, t, trail.End.X, trail.End.Z, (250, 40, 40), 2);
        }

        foreach (var p in TrailheadTable.All.Concat(Landmarks.OpenGround))
            Dot(rgb, N, t, p.Position.X, p.Position.Z, (255, 255, 255), 2);
        PngWriter.Write(path, N, N, rgb);
    }

    /// <summary>
    /// Stamps a square of 2 * radius + 1 pixels a side, so radius 0 is one pixel and 2 is 5 by 5.
    /// With SizeX 2048 and the origin at 0, an x of 1000 lands in column 500.
    /// </summary>
    private static void Dot(byte[] rgb, int n, Singletrack.Engine.Terrain.TerrainData t, float x, float z, (int R, int G, int B) c, int radius)
    {
        var px = (int)((x - t.Origin.X) / t.SizeX * n);
        var py = n - 1 - (int)((z - t.Origin.Z) / t.SizeZ * n);
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                var xx = px + dx;
                var yy = py + dy;
                // Clipped pixel by pixel: a mark at the border keeps its inner part, and columns
                // do not wrap into the next row.
                if (xx < 0 || yy < 0 || xx >= n || yy >= n)
                    continue;
                var o = ((yy * n) + xx) * 3;
                rgb[o] = (byte)c.R;
                rgb[o + 1] = (byte)c.G;
                rgb[o + 2] = (byte)c.B;
            }
        }
    }
}
