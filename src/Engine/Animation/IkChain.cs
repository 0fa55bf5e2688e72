using System.Numerics;

namespace Singletrack.Engine.Animation;

/// <summary>A two-bone limb: upper bone (thigh, upper arm), lower bone (shin, forearm) and its end (foot, hand).</summary>
/// <param name="Upper">The joint at the body (hip, shoulder).</param>
/// <param name="Lower">The middle joint (knee, elbow).</param>
/// <param name="End">The end of the limb (ankle, wrist).</param>
/// <param name="PoleLocal">Direction the middle joint should bend towards, in the upper bone's parent's space.</param>
public sealed record IkChain(Transform Upper, Transform Lower, Transform End, Vector3 PoleLocal);
