using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.Input;

namespace Singletrack.Game.Mountain;

// The map camera's moves: the drag vector, the bounded zoom, the twist, and the wheel and pad.
public sealed partial class mapControls
{
    /// <summary>
    /// How far to move the camera so that the plane point under the previous pointer ray comes under the
    /// current one; zero when either ray misses the plane in front of the camera.
    /// </summary>
    public static Vector3 DragVector(Ray previous, Ray current, Plane plane)
    {
        if (!Meets(previous, plane, out var before) || !Meets(current, plane, out var now))
            return Vector3.Zero;
        return before - now;
    }

    /// <summary>Where a ray meets the plane in front of its origin; the zero point when it does not.</summary>
    public static Vector3 OnPlane(Ray ray, Plane plane) => Meets(ray, plane, out var point) ? point : Vector3.Zero;

    /// <summary>
    /// Moves the camera towards (zoom above 1) or away from (below 1) a point, unless the ratio is 0, not
    /// finite or above 10, or the new height leaves the bounds or sinks to 1 or less: then it stays put.
    /// </summary>
    public bool Zoom(Engine.Rendering.Camera cam, Vector3 towards, float zoom)
    {
        ArgumentNullException.ThrowIfNull(cam);
        if (!float.IsFinite(zoom) || zoom == 0f || zoom > 10f)
            return false;
        var was = cam.Transform.Position;
        var next = towards + ((was - towards) / zoom);
        if (next.Y > cameraStartPosition.Y + CameraUpperHeightBound)
            next = was;
        if (next.Y < cameraStartPosition.Y - CameraLowerHeightBound || next.Y <= 1f)
            next = was;
        cam.Transform.Position = next;
        return next != was;
    }

    /// <summary>A zoom button: towards (above 1) or away from the map point in the middle of the view.</summary>
    public void ZoomAtCentre(float ratio)
    {
        if (Camera_ == null)
            return;
        var size = Scene.Runtime.Input.ScreenSize;
        Zoom(Camera_, OnPlane(Camera_.ScreenPointToRay(size * 0.5f, size), Plane), ratio);
    }

    /// <summary>Moves the camera so that a map point comes to the middle of the view, at the same height.</summary>
    public void CentreOn(Vector3 mapPoint)
    {
        if (Camera_ == null)
            return;
        var size = Scene.Runtime.Input.ScreenSize;
        var level = new Plane(Plane.Normal, -Vector3.Dot(Plane.Normal, mapPoint));
        var middle = OnPlane(Camera_.ScreenPointToRay(size * 0.5f, size), level);
        var shift = mapPoint - middle;
        Camera_.Transform.Position += new Vector3(shift.X, 0f, shift.Z);
        KeepOverMap(Camera_);
    }

    /// <summary>Signed angle in degrees from one vector to another about an axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = EngineMath.Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    private static bool Meets(Ray ray, Plane plane, out Vector3 point)
    {
        var onPlane = plane.Normal * -plane.D;
        var hit = ray.IntersectPlane(onPlane, plane.Normal, out var distance);
        point = hit ? ray.GetPoint(distance) : Vector3.Zero;
        return hit;
    }

    private static void RotateAbout(Engine.Rendering.Camera cam, Vector3 pivot, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * EngineMath.Deg2Rad);
        var t = cam.Transform;
        t.SetPositionAndRotation(pivot + Vector3.Transform(t.Position - pivot, turn), Quaternion.Normalize(turn * t.Rotation));
    }

    // The desktop's pinch is the wheel, towards the point under the pointer; a pad's left stick pans and
    // its right stick zooms towards the middle of the view. The map is up while time stands still, so the
    // pad moves by loop time.
    private void WheelAndPad(Engine.Rendering.Camera cam, InputState input)
    {
        var size = input.ScreenSize;
        if (input.MouseWheel != 0f)
            Zoom(cam, OnPlane(cam.ScreenPointToRay(input.MousePosition, size), Plane), MathF.Pow(WheelZoom, input.MouseWheel));
        if (input.FirstGamepad is not { } pad)
            return;
        var dt = Time.UnscaledDeltaTime;
        var pan = new Vector2(pad.GetAxis(GamepadAxis.LeftX), pad.GetAxis(GamepadAxis.LeftY));
        if (pan.LengthSquared() > 0.04f)
            cam.Transform.Position += new Vector3(pan.X, 0f, pan.Y) * (PadPanSpeed * cam.Transform.Position.Y * dt);
        var zoomStick = pad.GetAxis(GamepadAxis.RightY);
        if (MathF.Abs(zoomStick) > 0.2f)
            Zoom(cam, OnPlane(cam.ScreenPointToRay(size * 0.5f, size), Plane), MathF.Pow(WheelZoom * WheelZoom, zoomStick * dt * 4f));
    }

    private void KeepOverMap(Engine.Rendering.Camera cam)
    {
        var p = cam.Transform.Position;
        var clamped = new Vector3(Math.Clamp(p.X, PanMin.X, PanMax.X), p.Y, Math.Clamp(p.Z, PanMin.Y, PanMax.Y));
        if (clamped != p)
            cam.Transform.Position = clamped;
    }
}
