using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Ride;

/// <summary>A crash trigger that crashes the bike every time, even when it is crashed already.</summary>
public sealed class makeCrash : Behaviour
{
    public bicycle_code? bicycle_codeLINK;

    private long lastStep = -1;

    protected override void OnTriggerEnter(Collider other)
    {
        // A body with several colliders enters once per collider in the same step: that is one crash.
        if (other.AttachedRigidBody == null || bicycle_codeLINK == null || Time.FixedStepCount == lastStep)
            return;
        lastStep = Time.FixedStepCount;
        bicycle_codeLINK.MakeCRASH();
    }
}
