using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.Engine.Animation;

/// <summary>
/// A state that blends poses placed on a plane of two parameters (say "lean" across and "moveAlong" up),
/// weighting each pose by how close the parameters are to it.
/// </summary>
public sealed class BlendState : AnimationState
{
    private readonly (Vector2 At, Pose Pose)[] points;
    private readonly float[] weights;

    public BlendState(string name, string parameterX, string parameterY, params (Vector2 At, Pose Pose)[] points)
        : base(name)
    {
        if (points.Length == 0)
            throw new ArgumentException("A blend needs at least one pose.", nameof(points));
        ParameterX = parameterX;
        ParameterY = parameterY;
        this.points = points;
        weights = new float[points.Length];
    }

    public string ParameterX { get; }

    public string ParameterY { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Sample(Animator animator, float time, Quaternion[] into)
    {
        var p = new Vector2(animator.GetFloat(ParameterX), animator.GetFloat(ParameterY));

        // Inverse-distance weights; a pose exactly at the parameters wins outright.
        var total = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var d = Vector2.Distance(p, points[i].At);
            if (d < 1e-4f)
            {
                points[i].Pose.CopyTo(into);
                return;
            }

            var w = 1f / (d * d * d);
            weights[i] = w;
            total += w;
        }

        Array.Clear(into);
        for (var i = 0; i < points.Length; i++)
            points[i].Pose.Accumulate(into, weights[i] / total);
        for (var i = 0; i < into.Length; i++)
            into[i] = into[i].LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(into[i]);
    }
}
