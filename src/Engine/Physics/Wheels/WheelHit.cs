using System.Numerics;

namespace Singletrack.Engine.Physics;

/// <summary>A wheel's contact with the ground during the last physics step.</summary>
public struct WheelHit
{
    /// <summary>Where the suspension ray met the ground.</summary>
    public Vector3 Point { get; set; }

    /// <summary>Ground normal at the contact.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>The wheel's rolling direction along the ground.</summary>
    public Vector3 ForwardDir { get; set; }

    /// <summary>The wheel's sideways direction along the ground (to its right).</summary>
    public Vector3 SidewaysDir { get; set; }

    /// <summary>Suspension force pressing the wheel onto the ground, in newtons.</summary>
    public float Force { get; set; }

    /// <summary>Rolling slip: (wheel surface speed - ground speed) / reference speed.</summary>
    public float ForwardSlip { get; set; }

    /// <summary>Sideways slip: sideways ground speed / reference speed.</summary>
    public float SidewaysSlip { get; set; }

    /// <summary>The ground collider under the wheel.</summary>
    public Collider Collider { get; set; }
}
