using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>
/// An axis-aligned rectangle. In canvas space (Y up) <see cref="X"/>, <see cref="Y"/> is the lower-left
/// corner; in screen space (window pixels, Y down) it is the upper-left corner.
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
