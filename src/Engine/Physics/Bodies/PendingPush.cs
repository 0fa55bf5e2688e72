using System.Numerics;

namespace Singletrack.Engine.Physics;

/// <summary>
/// What the game asked of one side of a body's motion (linear or angular) since the last step, kept apart by
/// <see cref="ForceMode"/> because each mode scales differently when the step applies it.
/// </summary>
internal struct PendingPush
{
    public Vector3 Force;
    public Vector3 Acceleration;
    public Vector3 Impulse;
    public Vector3 VelocityChange;

    public void Add(Vector3 push, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force:
                Force += push;
                break;
            case ForceMode.Impulse:
                Impulse += push;
                break;
            case ForceMode.Acceleration:
                Acceleration += push;
                break;
            default:
                VelocityChange += push;
                break;
        }
    }
}
