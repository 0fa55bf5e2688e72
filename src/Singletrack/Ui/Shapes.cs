using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Singletrack.Ui;

/// <summary>Filled shapes the UI needs beyond Raylib's own: rounded rectangles with a vertical gradient and rotation.</summary>
internal static class Shapes
{
    private const int MaxCornerSegments = 16;

    /// <summary>Draws what is batched so far (before a scissor or state change).</summary>
    public static void Flush() => Rlgl.DrawRenderBatchActive();

    /// <summary>
    /// A rectangle with corners of a radius (a pill or circle when the radius is half the short side), shaded
    /// from <paramref name="top"/> to <paramref name="bottom"/>, turned clockwise by degrees about its centre.
    /// </summary>
    public static void FillRounded(UiRect r, float radius, RColor top, RColor bottom, float rotation)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius < 0.75f && rotation == 0f)
        {
            if (top.Equals(bottom))
                Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), top);
            else
                Raylib.DrawRectangleGradientV((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height), top, bottom);
            return;
        }

        var seg = radius < 0.75f ? 1 : Math.Clamp((int)(radius / 2.5f), 3, MaxCornerSegments);
        Span<Vector2> pts = stackalloc Vector2[4 * (MaxCornerSegments + 1)];
        var n = Perimeter(r, radius, seg, pts);
        var c = r.Center;
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        Rlgl.CheckRenderBatchLimit(n * 3);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Triangles);
        for (var i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            Vertex(c, c, sin, cos, r, top, bottom);
            Vertex(a, c, sin, cos, r, top, bottom);
            Vertex(b, c, sin, cos, r, top, bottom);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A filled triangle in any winding.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The border of a rounded rectangle (or circle), inside its edge.</summary>
    public static void Outline(UiRect r, float radius, float width, RColor color)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        var min = MathF.Min(r.Width, r.Height);
        if (min <= 0f)
            return;
        var inset = width * 0.5f;
        var rect = new Rectangle(r.X + inset, r.Y + inset, r.Width - width, r.Height - width);
        if (radius >= min * 0.5f - 0.01f && MathF.Abs(r.Width - r.Height) < 0.5f)
        {
            Raylib.DrawRing(r.Center, radius - width, radius, 0, 360, 48, color);
            return;
        }

        var roundness = radius <= 0f ? 0f : Math.Clamp((radius - inset) * 2f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, UiPainter.Segments(radius) * 2, width, color);
    }

    // Corner arcs clockwise on screen, starting at the top-left corner's top end.
    private static int Perimeter(UiRect r, float radius, int seg, Span<Vector2> pts)
    {
        var n = 0;
        Span<Vector2> centres = [new(r.XMax - radius, r.Y + radius), new(r.XMax - radius, r.YMax - radius), new(r.X + radius, r.YMax - radius), new(r.X + radius, r.Y + radius)];
        for (var corner = 0; corner < 4; corner++)
        {
            var start = -90f + (corner * 90f);
            for (var k = 0; k <= seg; k++)
            {
                var ang = (start + (90f * k / seg)) * MathF.PI / 180f;
                var (s, co) = MathF.SinCos(ang);
                pts[n++] = centres[corner] + new Vector2(co * radius, s * radius);
            }
        }

        return n;
    }

    private static void Vertex(Vector2 p, Vector2 centre, float sin, float cos, UiRect r, RColor top, RColor bottom)
    {
        var t = r.Height > 0f ? Math.Clamp((p.Y - r.Y) / r.Height, 0f, 1f) : 0f;
        Rlgl.Color4ub(Lerp(top.R, bottom.R, t), Lerp(top.G, bottom.G, t), Lerp(top.B, bottom.B, t), Lerp(top.A, bottom.A, t));
        var d = p - centre;
        Rlgl.Vertex2f(centre.X + (d.X * cos) - (d.Y * sin), centre.Y + (d.X * sin) + (d.Y * cos));
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp((int)MathF.Round(a + ((b - a) * t)), 0, 255);
}
