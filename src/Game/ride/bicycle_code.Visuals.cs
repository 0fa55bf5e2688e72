using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    private const string FrontColliderName = "coll_front_wheel";
    private const string RearColliderName = "coll_rear_wheel";

    /// <summary>
    /// Places a wheel's mesh (the collider's first child) where the collider touches the ground, steers it
    /// and spins it with the wheel. A collider without a child is left alone.
    /// </summary>
    public void ApplyLocalPositionToVisuals(WheelCollider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var t = collider.Transform;
        if (t.ChildCount == 0)
            return;
        var mesh = t.GetChild(0);
        wheelCCenter = t.TransformPoint(collider.Center);
        var name = collider.SceneObject.Name;
        if (rearPend)
        {
            var grounded = PlaceOnGround(collider, mesh);
            if (name == FrontColliderName)
                isFrontWheelInAir = !grounded;
            else if (name == RearColliderName)
                isRearWheelInAir = !grounded;
        }
        else if (name == FrontColliderName)
        {
            PlaceOnGround(collider, mesh);
        }

        var e = mesh.LocalEulerAngles;
        mesh.LocalEulerAngles = new Vector3(e.X, collider.SteerAngle - e.Z, e.Z);
        if (bikeSpeed > 0.5f)
            mesh.Rotate(new Vector3(Time.DeltaTime * collider.Rpm / 60f * 360f, 0f, 0f));
    }

    // The mesh sits one radius above the ground hit, or hangs at full droop when the ray finds nothing.
    private bool PlaceOnGround(WheelCollider collider, Transform mesh)
    {
        var up = collider.Transform.Up;
        var reach = collider.SuspensionDistance + collider.Radius;
        if (Scene.Physics.Raycast(wheelCCenter, -up, out hit, reach, collider.LayerMask))
        {
            mesh.Position = hit.Point + (up * collider.Radius);
            return true;
        }

        mesh.Position = wheelCCenter - (up * collider.SuspensionDistance);
        return false;
    }

    /// <summary>The swing arm follows the rear wheel's height; the lower fork leg slides with the front wheel.</summary>
    private void UpdateSwingArmAndFork()
    {
        if (rearPend && rearPendulumn != null && meshRearWheel != null)
        {
            var e = rearPendulumn.LocalEulerAngles;
            rearPendulumn.LocalRotation = EngineMath.FromEuler((meshRearWheel.Transform.LocalPosition.Y * 100f) - 8f, e.Y, e.Z);
        }

        if (suspensionFront_down == null || meshFrontWheel == null)
            return;
        var wheel = meshFrontWheel.Transform;
        var leg = suspensionFront_down.LocalPosition;
        suspensionFront_down.LocalPosition = leg with { Y = wheel.LocalPosition.Y - 0.15f };

        // As the fork compresses the wheel moves back along it.
        var p = wheel.LocalPosition;
        wheel.LocalPosition = p with { Z = p.Z + ((suspensionFront_down.LocalPosition.Y + 0.4f) / -5f) };
    }

    /// <summary>Puts the rear spring back to its rest stiffness.</summary>
    public void RearSuspensionRestoration()
    {
        var spring = coll_rearWheel.SuspensionSpring;
        spring.Spring = normalRearSuspSpring;
        coll_rearWheel.SuspensionSpring = spring;
    }

    /// <summary>
    /// Softens the fork to <paramref name="sprWeakness"/> once, then lets it stiffen back by 500 per call up to
    /// its rest stiffness.
    /// </summary>
    public void FrontSuspensionRestoration(int sprWeakness)
    {
        var spring = coll_frontWheel.SuspensionSpring;
        if (forgeBlocked)
        {
            spring.Spring = sprWeakness;
            forgeBlocked = false;
        }

        if (spring.Spring < normalFrontSuspSpring)
            spring.Spring += 500f;
        coll_frontWheel.SuspensionSpring = spring;
    }
}
