using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>A view into the scene from its object's transform; the renderer draws through the active one.</summary>
/// <remarks>The active camera is the enabled one with the highest <see cref="Depth"/> on an active object.</remarks>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Among enabled cameras the highest depth draws.</summary>
    public int Depth { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>World to view space, Z mirrored for OpenGL (see <see cref="CameraMath.View"/>).</summary>
    public Matrix4x4 ViewMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    /// <summary>View to clip space for a view of that width over height.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => CameraMath.Projection(FieldOfView, aspect, NearClip, FarClip);

    /// <summary>The world volume this camera sees.</summary>
    public Frustum Frustum(float aspect) => Rendering.Frustum.FromViewProjection(ViewMatrix * ProjectionMatrix(aspect));

    /// <summary>Screen fractions from the top-left (X, Y) and distance in front (Z) of a world point.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point, float aspect) =>
        CameraMath.WorldToViewport(ViewMatrix, ProjectionMatrix(aspect), point);

    /// <summary>
    /// The world direction (unit length) of the ray from the camera through a point of the view given as
    /// fractions from the top-left corner, as <see cref="WorldToViewportPoint"/> returns them.
    /// </summary>
    public Vector3 ViewportPointToDirection(Vector2 viewport, float aspect)
    {
        var t = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * EngineMath.Deg2Rad * 0.5f);
        aspect = aspect > 1e-6f ? aspect : 1f;
        var local = new Vector3(((viewport.X * 2f) - 1f) * t * aspect, (1f - (viewport.Y * 2f)) * t, 1f);
        return Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
    }

    /// <summary>The camera that draws the scene: the highest depth among enabled ones, or null.</summary>
    public static Camera? FindActive(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Camera? best = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            best = Better(roots[i], best);
        return best;
    }

    private static Camera? Better(SceneObject obj, Camera? best)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return best;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Camera { Enabled: true, IsDestroyed: false } c && (best == null || c.Depth > best.Depth))
                best = c;
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            best = Better(children[i].SceneObject, best);
        return best;
    }
}
