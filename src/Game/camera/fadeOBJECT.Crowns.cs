using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Camera;

// The faces a line meets miss two ways a crown fills the screen: the lens a hand's width outside a conifer's
// skirt (the near clip cuts the face open) or inside it with the rider, and a skirt hanging over the bike that
// hides the rider's body while the line to the bike passes under it. The line from the lens to the rider's
// chest is walked through the plant's outline grown by a margin.
public sealed partial class fadeOBJECT
{
    /// <summary>Metres round a crown that count as inside it: a face this near the lens fills the view.</summary>
    public const float CrownMargin = 0.4f;

    // Height above the bike's root of the rider's chest, the part of the rider a crown must not hide.
    private const float RiderChest = 1.2f;

    private const float WalkStep = 0.25f;

    private readonly Dictionary<Mesh, CrownOutline> outlines = [];

    private bool NearCrown(Mesh mesh, Matrix4x4 placed, Vector3 from, Vector3 to)
    {
        if (!outlines.TryGetValue(mesh, out var outline))
            outlines[mesh] = outline = new CrownOutline(mesh);
        var scale = new Vector3(placed.M11, placed.M12, placed.M13).Length();
        if (scale < 1e-4f || !Matrix4x4.Invert(placed, out var local))
            return false;
        var a = Vector3.Transform(from, local);
        var b = Vector3.Transform(to, local);
        var steps = Math.Max((int)MathF.Ceiling(Vector3.Distance(from, to) / WalkStep), 1);
        for (var s = 0; s <= steps; s++)
        {
            if (outline.Holds(Vector3.Lerp(a, b, s / (float)steps), CrownMargin / scale))
                return true;
        }

        return false;
    }
}
