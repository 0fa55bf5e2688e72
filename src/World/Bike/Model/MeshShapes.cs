using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Bike.Model;

/// <summary>Shapes the stock builder lacks: rings about the X axis (tyres, rims, rotors, chainrings).</summary>
internal static class MeshShapes
{
    /// <summary>
    /// A ring about the X axis with a rectangular section: radii from <paramref name="inner"/> to
    /// <paramref name="outer"/>, <paramref name="width"/> across, centred at <paramref name="x"/>.
    /// </summary>
    public static MeshBuilder Ring(this MeshBuilder b, float inner, float outer, float width, int segments, float x = 0f, bool innerFace = true)
    {
        var hw = width * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(0f, MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector3(0f, MathF.Cos(a1), MathF.Sin(a1));
            var mid = (d0 + d1) * 0.5f;
            var l = new Vector3(x - hw, 0f, 0f);
            var r = new Vector3(x + hw, 0f, 0f);
            Face(b, l + (d0 * outer), r + (d0 * outer), r + (d1 * outer), l + (d1 * outer), mid);
            if (innerFace)
                Face(b, l + (d0 * inner), r + (d0 * inner), r + (d1 * inner), l + (d1 * inner), -mid);
            Face(b, l + (d0 * inner), l + (d0 * outer), l + (d1 * outer), l + (d1 * inner), -Vector3.UnitX);
            Face(b, r + (d0 * inner), r + (d0 * outer), r + (d1 * outer), r + (d1 * inner), Vector3.UnitX);
        }

        return b;
    }

    /// <summary>A quad whose front looks along <paramref name="facing"/>, whatever order its corners come in.</summary>
    public static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 facing)
    {
        Tri(b, p0, p1, p2, facing);
        Tri(b, p0, p2, p3, facing);
    }

    private static void Tri(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 facing)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), facing) < 0f)
            (p1, p2) = (p2, p1);
        b.Triangle(p0, p1, p2);
    }
}
