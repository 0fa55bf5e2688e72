using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

/// <summary>The rear shock: points at its mount on the swing arm and stretches its spring with the arm's angle.</summary>
public sealed class rear_suspensionAmmo : Behaviour
{
    /// <summary>The mount on the swing arm the shock points at.</summary>
    public Transform? target;

    /// <summary>The spring, scaled along its length.</summary>
    public Transform? ammoSpring;

    /// <summary>The swing arm.</summary>
    public Transform? pendulumAngle;

    protected override void FixedUpdate()
    {
        if (target != null)
            Transform.LookAt(target.Position);
        if (ammoSpring != null && pendulumAngle != null)
            ammoSpring.LocalScale = new Vector3(1f, (pendulumAngle.LocalRotation.X * -5f) + 0.5f, 1f);
    }
}
