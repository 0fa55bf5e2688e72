using System.Numerics;

namespace Singletrack.Engine.Input;

/// <summary>One finger (or the held left mouse button) on the screen, in window pixels with Y down.</summary>
/// <param name="Id">Stable while the finger stays down; the mouse is <see cref="InputState.MouseTouchId"/>.</param>
/// <param name="Position">Where the finger is now.</param>
/// <param name="Delta">How far it moved this frame.</param>
/// <param name="Phase">Down, moved, still or lifted this frame.</param>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
