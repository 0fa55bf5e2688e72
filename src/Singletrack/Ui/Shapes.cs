using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Singletrack.Ui;

/// <summary>Filled shapes the UI needs beyond Raylib's own: rounded rectangles with a vertical gradient and rotation.</summary>
internal static class Shapes
{
    private const int MaxCornerSegments = 12;

    /// <summary>
    /// Segments for a full circle of that radius in pixels, so that no chord strays more than
    /// <paramref name="maxError"/> pixels inside the true edge: smooth outlines without the thousands of
    /// slivers a fixed count spends on small circles.
    /// </summary>
    public static int CircleSegments(float radius, float maxError = 0.3f)
    {
        if (radius <= maxError * 2f)
            return 6;
        var n = MathF.PI / MathF.Acos(1f - (maxError / radius));
        return Math.Clamp((int)MathF.Ceiling(n), 6, 96);
    }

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
            // Channel by channel: the colour struct's own Equals boxes.
            if (top.R == bottom.R && top.G == bottom.G && top.B == bottom.B && top.A == bottom.A)
                Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), top);
            else
                Raylib.DrawRectangleGradientV((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height), top, bottom);
            return;
        }

        // A cross of three rectangles and four corner fans: small triangles only, which the software
        // rasteriser bins into few tiles (a fan from the centre would touch every tile of the shape).
        var seg = Math.Clamp((CircleSegments(radius) + 3) / 4, 2, MaxCornerSegments);
        var c = r.Center;
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        var t = new Transform2(c, sin, cos, r, top, bottom);
        Rlgl.CheckRenderBatchLimit((6 * 4) + (4 * seg * 4));
        BeginShapes();
        t.Quad(r.X + radius, r.Y, r.XMax - radius, r.YMax);
        if (r.Height > 2 * radius)
        {
            t.Quad(r.X, r.Y + radius, r.X + radius, r.YMax - radius);
            t.Quad(r.XMax - radius, r.Y + radius, r.XMax, r.YMax - radius);
        }

        t.Corner(new Vector2(r.XMax - radius, r.Y + radius), radius, -90f, seg);
        t.Corner(new Vector2(r.XMax - radius, r.YMax - radius), radius, 0f, seg);
        t.Corner(new Vector2(r.X + radius, r.YMax - radius), radius, 90f, seg);
        t.Corner(new Vector2(r.X + radius, r.Y + radius), radius, 180f, seg);
        EndShapes();
    }

    /// <summary>A filled triangle in any winding.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        BeginShapes();
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        EndShapes();
    }

    /// <summary>The border of a rounded rectangle (or circle), inside its edge.</summary>
    public static void Outline(UiRect r, float radius, float width, RColor color, float maxError = 0.3f)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        var min = MathF.Min(r.Width, r.Height);
        if (min <= 0f)
            return;
        var inset = width * 0.5f;
        var rect = new Rectangle(r.X + inset, r.Y + inset, r.Width - width, r.Height - width);
        if (radius >= min * 0.5f - 0.01f && MathF.Abs(r.Width - r.Height) < 0.5f)
        {
            Raylib.DrawRing(r.Center, radius - width, radius, 0, 360, CircleSegments(radius, maxError), color);
            return;
        }

        var roundness = radius <= 0f ? 0f : Math.Clamp((radius - inset) * 2f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, Math.Max(2, (CircleSegments(radius, maxError) + 3) / 4), width, color);
    }

    // Quads with Raylib's own shapes texture, as its rectangles and circles use, so that runs of UI shapes
    // share one draw call; a triangle is a quad with its last corner doubled.
    private static void BeginShapes()
    {
        var tex = Raylib.GetShapesTexture();
        var rect = Raylib.GetShapesTextureRectangle();
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f((rect.X + (rect.Width * 0.5f)) / Math.Max(1, tex.Width), (rect.Y + (rect.Height * 0.5f)) / Math.Max(1, tex.Height));
    }

    private static void EndShapes()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp((int)MathF.Round(a + ((b - a) * t)), 0, 255);

    /// <summary>Emits vertices turned about a centre and shaded by their height in the shape.</summary>
    private readonly struct Transform2(Vector2 centre, float sin, float cos, UiRect r, RColor top, RColor bottom)
    {
        public void Quad(float x0, float y0, float x1, float y1)
        {
            if (x1 - x0 <= 0f || y1 - y0 <= 0f)
                return;
            Vertex(new Vector2(x0, y0));
            Vertex(new Vector2(x0, y1));
            Vertex(new Vector2(x1, y1));
            Vertex(new Vector2(x1, y0));
        }

        public void Corner(Vector2 at, float radius, float startDegrees, int seg)
        {
            for (var k = 0; k < seg; k++)
            {
                var a0 = (startDegrees + (90f * k / seg)) * MathF.PI / 180f;
                var a1 = (startDegrees + (90f * (k + 1) / seg)) * MathF.PI / 180f;
                var p1 = at + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius);
                Vertex(at);
                Vertex(at + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius));
                Vertex(p1);
                Vertex(p1);
            }
        }

        private void Vertex(Vector2 p)
        {
            var t = r.Height > 0f ? Math.Clamp((p.Y - r.Y) / r.Height, 0f, 1f) : 0f;
            Rlgl.Color4ub(Lerp(top.R, bottom.R, t), Lerp(top.G, bottom.G, t), Lerp(top.B, bottom.B, t), Lerp(top.A, bottom.A, t));
            var d = p - centre;
            Rlgl.Vertex2f(centre.X + (d.X * cos) - (d.Y * sin), centre.Y + (d.X * sin) + (d.Y * cos));
        }
    }
}
