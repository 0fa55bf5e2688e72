/*
 * Prints a report on the built mountain to the test output: its size and build time, each trail,
 * then each fixed place. It asserts nothing, so it fails only if something throws.
 */
using Singletrack.World.Mountain;
using Xunit.Abstractions;

namespace Singletrack.World.Tests.Mountain;

public sealed class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var m = MountainData.Shared;
        output.WriteLine($"build {m.BuildMilliseconds:F0} ms, plants {m.Vegetation.Plants.Count}, h {m.Terrain.MinHeight:F1}..{m.Terrain.MaxHeight:F1}");
        foreach (var t in m.Trails.Values)
        {
            var drops = t.Start.Y - t.End.Y;
            var maxDev = 0f;
            // The largest gap between centre line and terrain, up or down, shows how well the
            // ground follows the trail.
            foreach (var p in t.CentreLine)
                maxDev = MathF.Max(maxDev, MathF.Abs(m.Terrain.GetHeight(p.X, p.Z) - p.Y));
            output.WriteLine($"{t.Name,-16} len {t.Length,5:F0} drop {drops,6:F1} end ({t.End.X:F0},{t.End.Y:F0},{t.End.Z:F0}) dev {maxDev:F2} feats {t.Features.Count}");
        }

        foreach (var p in TrailheadTable.All.Concat(Landmarks.OpenGround))
        {
            var g = m.Terrain.GetHeight(p.Position.X, p.Position.Z);
            var n = m.Terrain.GetNormal(p.Position.X, p.Position.Z);
            // The factor 57.3 is about 180 / pi and turns radians into degrees.
            output.WriteLine($"{p.Name,-18} ground {g,7:F2} want {p.GroundHeight,7:F2} tilt {MathF.Acos(n.Y) * 57.3f,5:F1}");
        }
    }
}
