using Singletrack.Engine;

namespace Singletrack.Game.Ride;

/// <summary>
/// The crank: turns with the bike's speed while the rider pedals, keeps the pedals level, rocks the rider
/// and sways the centre-of-mass marker once per crank turn. Without pedalling the crank and pedals go
/// back to their coasting pose.
/// </summary>
/// <remarks>Sits on the crank. The right pedal rests turned half round, so its own X turn keeps it level.</remarks>
public sealed class pedalControls : Behaviour
{
    public bicycle_code? linkToBike;

    public biker_logic? linkToRider;

    public controlHub? outsideControls;

    public SceneObject? pedalLeft;

    public SceneObject? pedalRight;

    /// <summary>Centre-of-mass marker; its sideways sway reaches the bike's body.</summary>
    public Transform? CoM;

    /// <summary>The model that rocks while pedalling.</summary>
    public Transform? veloMan;

    public Transform? stuntBike;

    public bool stuntIsOn;

    public bool isFrontWheelInAir;

    /// <summary>Pedalling visuals pause while this is set; nothing in the game sets it.</summary>
    public bool isRearWheelInAir;

    /// <summary>Picks the crank-speed divisor; nothing in the game sets it, so the divisor stays 5.</summary>
    public float bikeSpeed;

    /// <summary>The right pedal's coasting rotation.</summary>
    public static readonly System.Numerics.Vector3 RightPedalRest = new(180f, 180f, 0f);

    protected override void FixedUpdate()
    {
        if (outsideControls != null && outsideControls.Vertical > 0f && !isRearWheelInAir)
        {
            var divisor = bikeSpeed < 20f ? 5f : 20f;
            var angle = (linkToBike?.bikeSpeed ?? 0f) / divisor;
            Transform.Rotate(new System.Numerics.Vector3(angle, 0f, 0f));
            pedalRight?.Transform.Rotate(new System.Numerics.Vector3(angle, 0f, 0f));
            pedalLeft?.Transform.Rotate(new System.Numerics.Vector3(-angle, 0f, 0f));
            if (CoM == null)
                return;
            if (MathF.Abs(CoM.LocalPosition.X) < 0.1f && veloMan != null)
            {
                var e = veloMan.LocalEulerAngles;
                veloMan.LocalEulerAngles = e with { Z = CoM.LocalPosition.X * 200f };
            }

            CoM.LocalPosition = CoM.LocalPosition with { X = (MathF.Abs(Transform.LocalRotation.X) / 25f) - 0.02f };
            return;
        }

        if (linkToRider?.riderPedals != null)
            linkToRider.riderPedals.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (linkToRider?.riderPedalLeft != null)
            linkToRider.riderPedalLeft.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (pedalRight != null)
            pedalRight.Transform.LocalRotation = EngineMath.FromEuler(RightPedalRest);
    }
}
