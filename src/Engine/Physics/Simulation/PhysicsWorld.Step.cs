namespace Singletrack.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Advances the world by one fixed step: teleports and forces from the game, wheels, the solver, then
    /// poses back to the objects, then trigger and collision callbacks.
    /// </summary>
    public void Step(float dt)
    {
        if (IsDisposed || dt <= 0f)
            return;
        EnsureStructure();
        SyncStaticColliders();
        FollowChildColliders();
        EnsureStructure();
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].PreStep(dt, gravity);
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Wheels.Count > 0)
                WheelSolver.Solve(this, b, dt);
        }

        PairTable.Compact(world.DynamicTree);
        world.Step(dt, false);
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].PostStep();
        StepCount++;
        CloseTriggerPairs();
        if (DebugDraw)
            FillDebugLines();
        else
            ClearDebugLines();
        DispatchEvents();
    }
}
