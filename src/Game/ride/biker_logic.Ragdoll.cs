using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Ride;

public sealed partial class biker_logic
{
    /// <summary>The name the crash ragdoll carries in the scene.</summary>
    public const string RagdollName = "DummyCRASH(Clone)";

    private readonly Quaternion[] crashPose = new Quaternion[BonePaths.Length];

    /// <summary>
    /// Hides the rider and throws a ragdoll copy of it into the scene in the rider's pose, moving with the
    /// bike. Does nothing while a ragdoll is out.
    /// </summary>
    public void createRagDoll()
    {
        if (ragdollLaunched)
            return;
        for (var i = 0; i < BonePaths.Length; i++)
            crashPose[i] = Transform.Find(BonePaths[i])?.LocalRotation ?? Quaternion.Identity;
        SceneObject.Find("root/Hips")?.SetActive(false);
        if (ragDoll != null)
        {
            // The copy's joints are made now, while it still stands in the template's pose, so their limits
            // count from that pose; then it moves to the rider and takes the rider's pose.
            var copy = Scene.Spawn(ragDoll);
            _ = copy.GetComponentInChildren<RigidBody>(true)?.InertiaTensor;
            copy.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            for (var i = 0; i < BonePaths.Length; i++)
            {
                var bone = copy.Transform.Find(BonePaths[i]);
                if (bone != null)
                    bone.LocalRotation = crashPose[i];
            }

            // The rider leaves the bike at the bike's speed.
            var velocity = bicycle_codeLINK?.Body?.Velocity ?? Vector3.Zero;
            foreach (var body in copy.GetComponentsInChildren<RigidBody>(true))
                body.Velocity = velocity;
            RagdollsSpawned++;
        }

        ragdollLaunched = true;
    }

    /// <summary>Removes the ragdoll, shows the rider again and clears the bike's crashed state.</summary>
    public void resetRider()
    {
        var dummy = Scene.FindObject(RagdollName);
        if (dummy != null)
            Scene.Destroy(dummy);
        ragdollLaunched = false;
        SceneObject.Find("root/Hips")?.SetActive(true);
        if (bicycle_codeLINK != null)
            bicycle_codeLINK.crashed = false;
    }
}
