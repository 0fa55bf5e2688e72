using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>One pointer's state as the event system hands it to controls. Reused from frame to frame.</summary>
public sealed class PointerEventData
{
    /// <summary>The touch id; the mouse is <see cref="Input.InputState.MouseTouchId"/>.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Window pixels, Y down.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press, while the pointer is down.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object under the pointer now.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The graphic the last hit test found under the pointer.</summary>
    public Graphic? HitGraphic { get; internal set; }

    /// <summary>The object that gets drag events, while the pointer is down.</summary>
    internal SceneObject? DragTarget { get; set; }

    public bool IsDown { get; internal set; }

    internal bool Seen { get; set; }
}
