using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Mountain;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain.Map;

/// <summary>The miniature's water: the lake, the pond and the river, in the blue of the map.</summary>
public static partial class MiniatureMeshes
{
    private const float WaterCover = 0.9f;

    private static readonly Color WaterColour = Color.FromHex(0x3D7CC9);

    private static Mesh BuildWater(MountainData mountain)
    {
        var w = mountain.Water;
        var b = new MeshBuilder();
        Disc(b.WithColor(WaterOver(mountain, w.Lake)), w.Lake, w.LakeRadius);
        Disc(b.WithColor(WaterOver(mountain, w.Pond)), w.Pond, w.PondRadius);
        for (var i = 0; i + 1 < w.RiverBed.Count; i++)
        {
            b.WithColor(WaterOver(mountain, w.RiverBed[i]));
            Ribbon(b, w.RiverBed[i] - new Vector3(0f, 1.5f, 0f), w.RiverBed[i + 1] - new Vector3(0f, 1.5f, 0f));
        }

        return b.ToMesh("TrailMap Water");
    }

    // Nine parts water to one of the ground under it: the look of a see-through surface, drawn opaque so
    // that the ground behind it is never shaded and blending costs nothing.
    private static Color WaterOver(MountainData mountain, Vector3 at) =>
        Color.Lerp(GroundColor(mountain, at.X, at.Z), WaterColour, WaterCover);

    private static void Disc(MeshBuilder b, Vector3 centre, float radius)
    {
        const int segments = 24;
        var c = trailMap.ToMap(centre) + new Vector3(0f, 0.15f, 0f);
        var r = radius / trailMap.MapScaleXZ;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = c + new Vector3(MathF.Sin(a0) * r, 0f, MathF.Cos(a0) * r);
            var p1 = c + new Vector3(MathF.Sin(a1) * r, 0f, MathF.Cos(a1) * r);
            MiniatureShading.Triangle(b, b.Color, c, p0, p1);
        }
    }
}
