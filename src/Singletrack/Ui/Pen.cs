using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Singletrack.Ui;

/// <summary>Draws icon strokes and fills in a square's -1..1 space, turned about its centre.</summary>
internal readonly struct Pen(Vector2 centre, float half, float rotationDegrees, RColor color, float stroke)
{
    private readonly float sin = MathF.Sin(rotationDegrees * MathF.PI / 180f);
    private readonly float cos = MathF.Cos(rotationDegrees * MathF.PI / 180f);

    public Pen WithAlpha(float share) =>
        new(centre, half, rotationDegrees, new RColor(color.R, color.G, color.B, (byte)(color.A * share)), stroke);

    public void Tri(Vector2 a, Vector2 b, Vector2 c) => Shapes.Triangle(Map(a), Map(b), Map(c), color);

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Tri(a, b, c);
        Tri(a, c, d);
    }

    public void Box(float x0, float y0, float x1, float y1) => Quad(new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1));

    /// <summary>A rectangle outline of a width (in icon units).</summary>
    public void Frame(float x0, float y0, float x1, float y1, float w)
    {
        Box(x0, y0, x1, y0 + w);
        Box(x0, y1 - w, x1, y1);
        Box(x0, y0, x0 + w, y1);
        Box(x1 - w, y0, x1, y1);
    }

    /// <summary>Thick line segments through the points with round joints (width in icon units).</summary>
    public void Polyline(float width, params ReadOnlySpan<Vector2> points)
    {
        var w = width * half;
        for (var i = 0; i + 1 < points.Length; i++)
            Raylib.DrawLineEx(Map(points[i]), Map(points[i + 1]), w, color);
        foreach (var p in points)
            Raylib.DrawCircleSector(Map(p), w * 0.5f, 0f, 360f, Shapes.CircleSegments(w * 0.5f), color);
    }

    /// <summary>A ring segment between two angles (degrees, clockwise from the right).</summary>
    public void Arc(Vector2 c, float radius, float width, float from, float to)
    {
        var segments = Math.Max(3, (int)MathF.Ceiling(Shapes.CircleSegments(radius * half) * MathF.Abs(to - from) / 360f));
        Raylib.DrawRing(Map(c), (radius - width) * half, radius * half, from + rotationDegrees, to + rotationDegrees, segments, color);
    }

    private Vector2 Map(Vector2 p)
    {
        var q = p * half;
        return centre + new Vector2((q.X * cos) - (q.Y * sin), (q.X * sin) + (q.Y * cos));
    }
}
