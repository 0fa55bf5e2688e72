using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

/// <summary>A tyre (or any prop) that spins about its own X axis at a steady rate.</summary>
public sealed class rotateTire : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotRate = 600f;

    protected override void FixedUpdate() => Transform.Rotate(new Vector3(rotRate * Time.DeltaTime, 0f, 0f));
}
