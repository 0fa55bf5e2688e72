using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Mountain;

public static partial class MountainWorld
{
    private const float RoadStep = 5f;

    /// <summary>
    /// The valley's gravel road: thin solid boxes tagged "Gravel Road" laid on the ground every few metres, and
    /// a wooden bridge where it crosses the stream.
    /// </summary>
    private static void AddRoad(Scene scene, SceneObject earth, MountainData mountain, MountainMaterials materials)
    {
        var road = scene.CreateObject("Gravel Road", earth.Transform);
        var line = RoadLine(mountain);
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var (a, wetA) = line[i];
            var (b, wetB) = line[i + 1];
            var along = b - a;
            var length = along.Length();
            var yaw = MathF.Atan2(along.X, along.Z) * EngineMath.Rad2Deg;
            var pitch = -MathF.Asin(along.Y / length) * EngineMath.Rad2Deg;
            var wet = wetA || wetB;
            var segment = scene.CreateObject(wet ? "Road Bridge" : "Road", a, EngineMath.FromEuler(pitch, yaw, 0f), road.Transform);
            segment.Tag = wet ? "Wood" : "Gravel Road";
            var width = RoadTable.HalfWidth * 2f;
            MountainColliders.AddSolidBox(segment, new Vector3(0f, -0.25f, length * 0.5f), new Vector3(width, 0.5f, length + 0.1f));
            if (wet)
                segment.AddComponent(new MeshRenderer { Mesh = PropMeshes.BridgeDeck(length + 0.1f, width, true), Material = materials.Props });
        }
    }

    // Points every few metres a few centimetres over the ground; over the stream the line runs straight from bank to bank.
    internal static List<(Vector3 Point, bool Wet)> RoadLine(MountainData mountain)
    {
        var points = new List<(Vector3, bool)>();
        var pts = RoadTable.Points;
        for (var i = 0; i + 1 < pts.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Round(Vector2.Distance(pts[i], pts[i + 1]) / RoadStep));
            for (var s = 0; s < steps || (i + 2 == pts.Count && s == steps); s++)
            {
                var p = Vector2.Lerp(pts[i], pts[i + 1], s / (float)steps);
                var wet = mountain.Water.IsWater(p.X, p.Y, 3f);
                points.Add((new Vector3(p.X, mountain.Terrain.GetHeight(p.X, p.Y) + 0.04f, p.Y), wet));
            }
        }

        // Bridge spans: heights straight from the last dry point to the next.
        for (var i = 0; i < points.Count; i++)
        {
            if (!points[i].Item2)
                continue;
            var first = i;
            while (i < points.Count && points[i].Item2)
                i++;
            var a = points[Math.Max(0, first - 1)].Item1;
            var b = points[Math.Min(points.Count - 1, i)].Item1;
            for (var k = first; k < i; k++)
            {
                var t = (k - first + 1f) / (i - first + 1f);
                points[k] = (points[k].Item1 with { Y = a.Y + ((b.Y - a.Y) * t) }, true);
            }
        }

        return points;
    }
}
