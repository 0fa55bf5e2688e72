using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Skills;

/// <summary>A prop that spins about its own axes at a steady rate, whatever the frame rate.</summary>
public sealed class rotateObject : Behaviour
{
    /// <summary>Degrees per second about the prop's own x, y and z axes.</summary>
    public Vector3 RotateAmount;

    protected override void Update() => Spin(Time.DeltaTime);

    public void Spin(float seconds)
    {
        var step = RotateAmount * seconds;
        Transform.LocalRotation *= EngineMath.FromEuler(step.X, step.Y, step.Z);
    }
}
