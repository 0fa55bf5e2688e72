using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Camera;

/// <summary>The spinning loading indicator; it also sets how long a frame the game will catch up on.</summary>
public sealed class loadingSPIN : Behaviour
{
    protected override void Awake() => Time.MaximumDeltaTime = 1.05f;

    // Turns by three times the largest frame time each step: 3.15 degrees at 1.05 s.
    protected override void FixedUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Time.MaximumDeltaTime * 3f * EngineMath.Deg2Rad);
}
