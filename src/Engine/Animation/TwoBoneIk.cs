using System.Numerics;
using System.Runtime.CompilerServices;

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
        if (!LimbPose.Fits(chain))
        {
            SolveOnTransforms(chain, target, weight);
            return;
        }

        var limb = LimbPose.Load(chain);
        Solve(ref limb, target, chain.PoleLocal, weight);
        limb.Store();
    }

    /// <summary>The same solve on a working copy of the limb; nothing reaches the transforms until it is stored.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Solve(ref LimbPose limb, Vector3 target, Vector3 poleLocal, float weight)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f)
            return;
        var upperLocal = limb.UpperLocal;
        var lowerLocal = limb.LowerLocal;
        var a = limb.UpperPosition;
        var b = limb.LowerPosition;
        var pole = limb.HasParent ? Vector3.Transform(poleLocal, limb.ParentRotation) : poleLocal;
        if (!Bend(a, b, limb.EndPosition, target, pole, out var midWanted, out var endWanted))
            return;

        limb.SetUpperRotation(Quaternion.Normalize(FromTo(b - a, midWanted - a) * limb.UpperRotation));
        var midNow = limb.LowerPosition;
        limb.SetLowerRotation(Quaternion.Normalize(FromTo(limb.EndPosition - midNow, endWanted - midNow) * limb.LowerRotation));

        if (weight < 1f)
        {
            limb.SetUpperLocal(EngineMath.Nlerp(upperLocal, limb.UpperLocal, weight));
            limb.SetLowerLocal(EngineMath.Nlerp(lowerLocal, limb.LowerLocal, weight));
        }
    }

    // For limbs with extra joints between their bones: every step reads and writes the transforms.
    internal static void SolveOnTransforms(IkChain chain, Vector3 target, float weight)
    {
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
        var pole = upper.Parent != null ? upper.Parent.TransformDirection(chain.PoleLocal) : chain.PoleLocal;
        if (!Bend(a, b, end.Position, target, pole, out var midWanted, out var endWanted))
            return;

        upper.Rotation = Quaternion.Normalize(FromTo(b - a, midWanted - a) * upper.Rotation);
        var midNow = lower.Position;
        lower.Rotation = Quaternion.Normalize(FromTo(end.Position - midNow, endWanted - midNow) * lower.Rotation);

        if (weight < 1f)
        {
            upper.LocalRotation = EngineMath.Nlerp(upperLocal, upper.LocalRotation, weight);
            lower.LocalRotation = EngineMath.Nlerp(lowerLocal, lower.LocalRotation, weight);
        }
    }

    // Where the middle joint and the end should go; false for a degenerate limb or a target at the joint.
    private static bool Bend(Vector3 a, Vector3 b, Vector3 endNow, Vector3 target, Vector3 pole, out Vector3 midWanted, out Vector3 endWanted)
    {
        midWanted = default;
        endWanted = default;
        var l1 = Vector3.Distance(a, b);
        var l2 = Vector3.Distance(b, endNow);
        var toTarget = target - a;
        if (l1 < 1e-5f || l2 < 1e-5f || toTarget.LengthSquared() < 1e-10f)
            return false;
        var d = Math.Clamp(toTarget.Length(), MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-4f);
        var axis = Vector3.Normalize(toTarget);

        // The plane of the bend holds the aim line and the pole; the middle joint goes to the pole's side.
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
        midWanted = a + (l1 * ((cosA * axis) + (sinA * side)));
        endWanted = a + (axis * d);
        return true;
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
