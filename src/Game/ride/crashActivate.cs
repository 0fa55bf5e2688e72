using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Ride;

/// <summary>A crash trigger that only crashes a bike that is not crashed already.</summary>
public sealed class crashActivate : Behaviour
{
    public bicycle_code? bicycle_codeLINK;

    protected override void OnTriggerEnter(Collider other)
    {
        // Only moving bodies (bike, rider) crash the bike; the ground around the trigger does not.
        if (other.AttachedRigidBody == null || bicycle_codeLINK == null || bicycle_codeLINK.crashed)
            return;
        bicycle_codeLINK.MakeCRASH();
    }
}
