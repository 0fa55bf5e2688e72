using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.World.Mountain;

namespace Singletrack.World.Race;

/// <summary>The start and finish gates of a timed trail: a trigger volume across the tread under a gate with a banner.</summary>
public static class TimingGates
{
    /// <summary>How far down the trail from the trailhead the start gate stands, metres.</summary>
    public const int StartIndex = 6;

    /// <summary>How far before the trail's last point the finish gate stands, metres.</summary>
    public const int FinishFromEnd = 3;

    public const string StartTag = "startTimer";
    public const string StopTag = "stopTimer";

    public static SceneObject AddStart(Scene scene, TrailCourse trail, Transform parent, Material material) =>
        Add(scene, trail, StartIndex, "Start Gate", StartTag, Palette.Banner, parent, material);

    public static SceneObject AddFinish(Scene scene, TrailCourse trail, Transform parent, Material material) =>
        Add(scene, trail, trail.CentreLine.Count - 1 - FinishFromEnd, "Finish Gate", StopTag, Palette.FinishBanner, parent, material);

    private static SceneObject Add(Scene scene, TrailCourse trail, int index, string name, string tag, Color banner, Transform parent, Material material)
    {
        var at = trail.CentreLine[index];
        var rotation = EngineMath.FromEuler(0f, trail.HeadingAt(index), 0f);
        var width = (trail.HalfWidthAt(index) * 2f) + 2.5f;
        var gate = scene.CreateObject(name, at, rotation, parent);
        gate.Tag = tag;
        MountainColliders.AddTrigger(gate, new Vector3(0f, 2f, 0f), new Vector3(width + 2f, 4f, 1.5f));
        var frame = scene.CreateObject($"{name} Banner", at, rotation, gate.Transform);
        frame.AddComponent(new MeshRenderer { Mesh = GateMeshes.For(width, banner), Material = material });

        // The posts are solid: a rider who hits one crashes, and the camera keeps out of them.
        foreach (var side in new[] { -1f, 1f })
        {
            var post = scene.CreateObject($"{name} Post", frame.Transform.TransformPoint(new Vector3(side * width * 0.5f, 0f, 0f)), rotation, frame.Transform);
            MountainColliders.AddSolidBox(post, new Vector3(0f, 1.5f, 0f), new Vector3(0.2f, 3f, 0.2f));
        }

        return gate;
    }
}
