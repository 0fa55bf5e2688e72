using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>
/// View and projection matrices for drawing the left-handed world (X right, Y up, Z forward) through
/// OpenGL's right-handed clip space. All matrices are System.Numerics row-vector form.
/// </summary>
public static class CameraMath
{
    /// <summary>
    /// World to view space: into the camera's own frame, then Z mirrored once so that the camera looks
    /// down -Z as OpenGL expects; X stays right and Y up, so nothing appears mirrored on screen.
    /// </summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>OpenGL perspective (depth -w..w) from a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * EngineMath.Deg2Rad * 0.5f);
        aspect = aspect > 1e-6f ? aspect : 1f;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>
    /// Where a world point lands on the screen: X and Y as fractions of the view from the top-left
    /// corner (0..1 when visible), Z the distance in front of the camera (negative behind it).
    /// </summary>
    public static Vector3 WorldToViewport(Matrix4x4 view, Matrix4x4 projection, Vector3 point)
    {
        var v = Vector3.Transform(point, view);
        var clip = Vector4.Transform(new Vector4(v, 1f), projection);
        var w = MathF.Abs(clip.W) > 1e-9f ? clip.W : 1e-9f;
        return new Vector3((clip.X / w * 0.5f) + 0.5f, 0.5f - (clip.Y / w * 0.5f), -v.Z);
    }
}
