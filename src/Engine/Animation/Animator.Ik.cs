/*
 * Holds the limb goals of the animator and applies them on top of the animated pose. Evaluate
 * clears both sets of weights, raises IkPass so that handlers can set goals, and then calls
 * SolveIk, so a weight set outside that event is gone before it is used. Goal positions, rotations
 * and chains do persist.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// These arrays run in parallel, indexed by the goal's integer value, which must lie in 0 to 3.
    /// </summary>
    private readonly IkChain?[] chains = new IkChain?[4];
    private readonly Vector3[] goalPositions = new Vector3[4];
    /// <summary>
    /// Starts at identity because a default quaternion is all zeros, which is no rotation to blend
    /// towards.
    /// </summary>
    private readonly Quaternion[] goalRotations = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];
    private readonly float[] positionWeights = new float[4];
    private readonly float[] rotationWeights = new float[4];

    /// <summary>Which bones make up a limb; a goal without a chain is ignored.</summary>
    public void SetChain(IkGoal goal, IkChain chain) => chains[(int)goal] = chain;

    public void SetIKPosition(IkGoal goal, Vector3 worldPosition) => goalPositions[(int)goal] = worldPosition;

    public void SetIKRotation(IkGoal goal, Quaternion worldRotation) => goalRotations[(int)goal] = worldRotation;

    public void SetIKPositionWeight(IkGoal goal, float weight) => positionWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);

    public void SetIKRotationWeight(IkGoal goal, float weight) => rotationWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);

    // Each limb is solved on a working copy and its bones written once, so the rest of the rider is not
    // refreshed between the steps of a solve.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SolveIk()
    {
        for (var g = 0; g < chains.Length; g++)
        {
            var chain = chains[g];
            var positionWeight = positionWeights[g];
            var rotationWeight = rotationWeights[g];
            if (chain == null || (positionWeight <= 0f && rotationWeight <= 0f))
                continue;
            // A chain that does not fit the working copy is solved directly on its transforms,
            // with the same weights and order.
            if (!LimbPose.Fits(chain))
            {
                if (positionWeight > 0f)
                    TwoBoneIk.Solve(chain, goalPositions[g], positionWeight);
                if (rotationWeight > 0f)
                    chain.End.Rotation = EngineMath.Nlerp(chain.End.Rotation, goalRotations[g], rotationWeight);
                continue;
            }

            var limb = LimbPose.Load(chain);
            if (positionWeight > 0f)
                TwoBoneIk.Solve(ref limb, goalPositions[g], chain.PoleLocal, positionWeight);
            // Rotation comes after position: bending the limb carries its end along, so an end
            // rotation set earlier would be turned away again.
            if (rotationWeight > 0f)
                limb.SetEndRotation(EngineMath.Nlerp(limb.EndRotation, goalRotations[g], rotationWeight));
            // Until this call the solve exists only in the working copy.
            limb.Store();
        }
    }
}
