namespace Singletrack.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Some interpolating object shows a drawn pose instead of its physics pose.
    private bool posesDrawn;

    /// <summary>
    /// After the frame's steps: poses every interpolating body's object <paramref name="alpha"/> of the way
    /// from the start to the end of its latest step, for the frame's updates and drawing.
    /// </summary>
    /// <remarks>
    /// Every body notes first whether its transform still holds the pose last synced with the simulation,
    /// and after the writes the version it shows, so that <see cref="RestorePhysicsPoses"/> can tell a move
    /// by the game from the drawing's own writes (which also bump the versions of child bodies).
    /// </remarks>
    internal void PoseForDrawing(float alpha)
    {
        if (IsDisposed)
            return;
        RestorePhysicsPoses();
        alpha = Math.Clamp(alpha, 0f, 1f);
        var any = false;
        for (var i = 0; i < bodies.Count; i++)
            any |= bodies[i].PrepareDrawnPose();
        if (!any)
            return;
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].WriteDrawnPose(alpha);
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].DrawnVersion = bodies[i].Transform.Version;
        posesDrawn = true;
    }

    /// <summary>
    /// Puts every drawn object back at its latest physics pose, bit for bit, and marks the bodies that only
    /// the drawing moved as in sync again. A body the game moved since keeps that move and teleports there
    /// in the next step, as it would have without the drawing.
    /// </summary>
    /// <remarks>Runs before the frame's steps, and earlier wherever the simulation is about to read or write poses.</remarks>
    internal void RestorePhysicsPoses()
    {
        if (!posesDrawn)
            return;
        posesDrawn = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.DrawTouched = b.Transform.Version != b.DrawnVersion;
        }

        for (var i = 0; i < bodies.Count; i++)
            bodies[i].RestorePhysicsPose();
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.DrawSynced && !b.DrawTouched)
                b.SyncedVersion = b.Transform.Version;
        }
    }
}
