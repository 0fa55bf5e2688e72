/*
 * Draws the icons that Draw has no case for, with the pen it has already placed, scaled and turned
 * for the target square. Within a case the calls run in stacking order, later shapes over earlier
 * ones. Star works out its own points and fills them through the same pen. An icon with no case
 * here draws nothing and raises no error.
 */
using System.Numerics;
using Singletrack.Engine.UI;

namespace Singletrack.Ui;

internal static partial class IconPainter
{
    private static void DrawMore(UiIcon icon, Pen pen)
    {
        switch (icon)
        {
            case UiIcon.Stopwatch:
                pen.Arc(new(0f, 0.12f), 0.7f, 0.14f, 0f, 360f);
                pen.Box(-0.14f, -0.92f, 0.14f, -0.62f);
                pen.Polyline(0.12f, new(0f, 0.12f), new(0.28f, -0.2f));
                break;
            case UiIcon.Menu:
                pen.Box(-0.7f, -0.6f, 0.7f, -0.36f);
                pen.Box(-0.7f, -0.12f, 0.7f, 0.12f);
                pen.Box(-0.7f, 0.36f, 0.7f, 0.6f);
                break;
            case UiIcon.Home:
                pen.Tri(new(-0.85f, -0.02f), new(0f, -0.8f), new(0.85f, -0.02f));
                pen.Box(-0.58f, -0.05f, 0.58f, 0.75f);
                break;
            case UiIcon.Trophy:
                pen.Quad(new(-0.55f, -0.75f), new(0.55f, -0.75f), new(0.3f, 0.05f), new(-0.3f, 0.05f));
                // With Y down, 90 degrees points down and 270 up, so 90..270 is the left handle
                // and -90..90 the right.
                pen.Arc(new(-0.55f, -0.42f), 0.28f, 0.1f, 90f, 270f);
                pen.Arc(new(0.55f, -0.42f), 0.28f, 0.1f, -90f, 90f);
                pen.Box(-0.1f, 0.05f, 0.1f, 0.45f);
                pen.Box(-0.42f, 0.45f, 0.42f, 0.7f);
                break;
            case UiIcon.Lock:
                // The half ring spans radii 0.28 to 0.42, matching the legs' x range; the legs
                // start 0.02 above its ends, so no seam shows.
                pen.Arc(new(0f, -0.2f), 0.42f, 0.14f, 180f, 360f);
                pen.Box(-0.42f, -0.22f, -0.28f, 0.05f);
                pen.Box(0.28f, -0.22f, 0.42f, 0.05f);
                pen.Box(-0.6f, 0.0f, 0.6f, 0.8f);
                break;
            case UiIcon.Star:
                Star(pen);
                break;
            case UiIcon.Battery:
                pen.Frame(-0.8f, -0.42f, 0.62f, 0.42f, 0.1f);
                pen.Box(0.66f, -0.18f, 0.82f, 0.18f);
                pen.Box(-0.62f, -0.25f, 0.3f, 0.25f);
                break;
            case UiIcon.Camera:
                pen.Polyline(0.09f, new(-0.6f, -0.45f), new(0.6f, 0.45f));
                pen.Polyline(0.09f, new(0.6f, -0.45f), new(-0.6f, 0.45f));
                pen.Arc(new(-0.6f, -0.45f), 0.3f, 0.08f, 0f, 360f);
                pen.Arc(new(0.6f, -0.45f), 0.3f, 0.08f, 0f, 360f);
                pen.Arc(new(-0.6f, 0.45f), 0.3f, 0.08f, 0f, 360f);
                pen.Arc(new(0.6f, 0.45f), 0.3f, 0.08f, 0f, 360f);
                pen.Box(-0.22f, -0.16f, 0.22f, 0.16f);
                break;
            case UiIcon.Pin:
                pen.Tri(new(-0.5f, -0.2f), new(0.5f, -0.2f), new(0f, 0.9f));
                pen.Arc(new(0f, -0.3f), 0.55f, 0.3f, 0f, 360f);
                break;
            case UiIcon.Flag:
                pen.Box(-0.62f, -0.85f, -0.48f, 0.85f);
                pen.Quad(new(-0.48f, -0.8f), new(0.7f, -0.55f), new(0.7f, 0.0f), new(-0.48f, -0.15f));
                break;
            case UiIcon.Spinner:
                // The open quarter at the upper right is what makes the pen's rotation visible.
                pen.Arc(Vector2.Zero, 0.8f, 0.2f, 0f, 270f);
                break;
        }
    }

    private static void Star(Pen pen)
    {
        Span<Vector2> p = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-90f + (i * 36f)) * MathF.PI / 180f;
            // Even points are tips and odd ones notches: i = 0 lies straight up at (0, -0.86), i =
            // 1 is 36 degrees clockwise at radius 0.4.
            var r = i % 2 == 0 ? 0.92f : 0.4f;
            var (s, c) = MathF.SinCos(a);
            p[i] = new Vector2(c * r, s * r + 0.06f);
        }

        // A fan from the centre fills this concave outline without spilling into the notches. Its
        // centre needs the same 0.06 shift as the points, and % 10 joins the last point to the
        // first.
        for (var i = 0; i < 10; i++)
            pen.Tri(new Vector2(0f, 0.06f), p[i], p[(i + 1) % 10]);
    }
}
