using System.Numerics;

namespace Singletrack.Engine.Animation;

/// <summary>Analytic two-bone inverse kinematics: law of cosines for the bend, then aim, then swing to the pole.</summary>
public static class TwoBoneIk
{
    /// <summary>
    /// Moves the chain so that its end reaches the target (or points at it, fully stretched, when out of
    /// reach), bending the middle joint towards the pole. Weight 0 leaves the chain as it was.
    /// </summary>
    public static void Solve(IkChain chain, Vector3 target, float weight)
    {
        ArgumentNullException.ThrowIfNull(chain);
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f)
            return;
        var upper = chain.Upper;
        var lower = chain.Lower;
        var end = chain.End;
        var upperLocal = upper.LocalRotation;
        var lowerLocal = lower.LocalRotation;

        var a = upper.Position;
        var b = lower.Position;
        var l1 = Vector3.Distance(a, b);
        var l2 = Vector3.Distance(b, end.Position);
        var toTarget = target - a;
        if (l1 < 1e-5f || l2 < 1e-5f || toTarget.LengthSquared() < 1e-10f)
            return;
        var d = Math.Clamp(toTarget.Length(), MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-4f);
        var axis = Vector3.Normalize(toTarget);

        // The plane of the bend holds the aim line and the pole; the middle joint goes to the pole's side.
        var pole = upper.Parent != null ? upper.Parent.TransformDirection(chain.PoleLocal) : chain.PoleLocal;
        var side = Perpendicular(pole, axis);
        if (side.LengthSquared() < 1e-10f)
            side = Perpendicular(b - a, axis);
        if (side.LengthSquared() < 1e-10f)
            side = Perpendicular(Vector3.UnitY, axis);
        if (side.LengthSquared() < 1e-10f)
            side = Perpendicular(Vector3.UnitX, axis);
        side = Vector3.Normalize(side);

        // Law of cosines for the angle at the upper joint.
        var cosA = Math.Clamp(((l1 * l1) + (d * d) - (l2 * l2)) / (2f * l1 * d), -1f, 1f);
        var sinA = MathF.Sqrt(1f - (cosA * cosA));
        var midWanted = a + (l1 * ((cosA * axis) + (sinA * side)));
        var endWanted = a + (axis * d);

        upper.Rotation = Quaternion.Normalize(FromTo(b - a, midWanted - a) * upper.Rotation);
        var midNow = lower.Position;
        lower.Rotation = Quaternion.Normalize(FromTo(end.Position - midNow, endWanted - midNow) * lower.Rotation);

        if (weight < 1f)
        {
            upper.LocalRotation = EngineMath.Nlerp(upperLocal, upper.LocalRotation, weight);
            lower.LocalRotation = EngineMath.Nlerp(lowerLocal, lower.LocalRotation, weight);
        }
    }

    private static Vector3 Perpendicular(Vector3 v, Vector3 axis) => v - (Vector3.Dot(v, axis) * axis);

    /// <summary>The shortest rotation turning one direction into another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var ortho = Vector3.Cross(MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(ortho), MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
