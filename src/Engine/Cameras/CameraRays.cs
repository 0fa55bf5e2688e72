using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Cameras;

/// <summary>Rays from a camera through points of the screen, for picking and dragging things in the view.</summary>
public static class CameraRays
{
    /// <summary>
    /// The ray from the camera's eye through a screen point (window pixels, Y down, origin top-left) of a
    /// view of that size; the centre of the screen gives the camera's forward axis.
    /// </summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screenPoint, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var w = MathF.Max(1f, screenSize.X);
        var h = MathF.Max(1f, screenSize.Y);
        var tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * EngineMath.Deg2Rad * 0.5f);
        var x = ((screenPoint.X / w * 2f) - 1f) * tan * (w / h);
        var y = (1f - (screenPoint.Y / h * 2f)) * tan;
        var rotation = camera.Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), rotation));
        return new Ray(camera.Transform.Position, direction);
    }
}
