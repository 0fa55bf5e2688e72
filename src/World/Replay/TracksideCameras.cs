using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.World.Mountain;
using Singletrack.World.Race;

namespace Singletrack.World.Replay;

/// <summary>
/// The trackside cameras of a timed trail: one a little down the trail from the start gate and from each
/// split point, standing beside the tread on alternate sides at head height, filming the rider ride up
/// to it and by it.
/// </summary>
public static class TracksideCameras
{
    /// <summary>Metres down the trail from the gate or split to the camera.</summary>
    public const int AheadOfMark = 18;

    /// <summary>Metres from the tread's edge to the camera.</summary>
    public const float BesideEdge = 4.5f;

    /// <summary>Metres above the ground of the lens.</summary>
    public const float LensHeight = 1.7f;

    /// <summary>Where each camera stands and its place along the centre line (a point a metre).</summary>
    public static IReadOnlyList<(Vector3 Position, int Index)> Places(TrailCourse trail, Func<float, float, float>? ground = null)
    {
        ArgumentNullException.ThrowIfNull(trail);
        var last = trail.CentreLine.Count - 1 - TimingGates.FinishFromEnd;
        var marks = new List<int> { TimingGates.StartIndex };
        marks.AddRange(SplitPoints.IndicesOf(trail));
        var places = new List<(Vector3, int)>();
        for (var k = 0; k < marks.Count; k++)
        {
            var index = Math.Min(marks[k] + AheadOfMark, last);
            var at = trail.CentreLine[index];
            var heading = trail.HeadingAt(index) * EngineMath.Deg2Rad;
            var right = new Vector3(MathF.Cos(heading), 0f, -MathF.Sin(heading));
            var side = k % 2 == 0 ? 1f : -1f;
            var p = at + (right * side * (trail.HalfWidthAt(index) + BesideEdge));
            var floor = ground?.Invoke(p.X, p.Z) ?? float.NaN;
            p.Y = (float.IsFinite(floor) ? MathF.Max(floor, at.Y) : at.Y) + LensHeight;
            places.Add((p, index));
        }

        return places;
    }

    /// <summary>Builds the cameras, switched off, looking at the bike; each with its metres along the trail.</summary>
    public static List<(VirtualCamera Camera, float Along)> Add(Scene scene, TrailCourse trail, Transform bike, Func<float, float, float>? ground = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameras = new List<(VirtualCamera, float)>();
        var places = Places(trail, ground);
        for (var i = 0; i < places.Count; i++)
        {
            var obj = scene.CreateObject($"Trackside Camera {i + 1}", places[i].Position, Quaternion.Identity);
            var camera = obj.AddComponent<VirtualCamera>();
            camera.LookAt = bike;
            camera.LookAtOffset = new Vector3(0f, 0.4f, 0f);
            camera.FieldOfView = 30f;
            obj.SetActive(false);
            cameras.Add((camera, places[i].Index));
        }

        return cameras;
    }

    /// <summary>Metres along the trail of the centre-line point nearest a position.</summary>
    public static float Along(TrailCourse trail, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(trail);
        var line = trail.CentreLine;
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < line.Count; i++)
        {
            var d = Vector3.DistanceSquared(line[i], position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return best;
    }
}
