/*
 * Turns an icon value into filled shapes and strokes inside a square. Draw builds one Pen that
 * carries the centre, scale, rotation and colour, then its switch issues the pen calls for the
 * icon, directly or through Gear. Values without a case go on to DrawMore with the same pen.
 * Nothing is kept between calls, so an icon is drawn afresh from its arguments.
 */
using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Singletrack.Ui;

/// <summary>
/// Draws the game's built-in icons from primitives in a square: coordinates below are in -1..1 of the
/// square's half size, Y down, and turn with the image's rotation.
/// </summary>
internal static partial class IconPainter
{
    public static void Draw(UiIcon icon, UiRect square, RColor color, float stroke, float rotation)
    {
        // One icon unit is half the square's width and the height is not read, so callers pass a
        // true square. In a 48-pixel square centred on (100, 100), the point (0.75, 0) lands on
        // (118, 100) when unturned.
        var pen = new Pen(square.Center, square.Width * 0.5f, rotation, color, MathF.Max(1.5f, stroke));
        switch (icon)
        {
            case UiIcon.Play:
                pen.Tri(new(-0.45f, -0.72f), new(0.75f, 0f), new(-0.45f, 0.72f));
                break;
            case UiIcon.Pause:
                pen.Box(-0.55f, -0.7f, -0.15f, 0.7f);
                pen.Box(0.15f, -0.7f, 0.55f, 0.7f);
                break;
            case UiIcon.Restart:
                // The ring runs clockwise from the lower right, round the left side, to the upper
                // right; the arrowhead then covers it near that upper end.
                pen.Arc(Vector2.Zero, 0.62f, 0.16f, 60f, 330f);
                pen.Tri(new(0.28f, -0.95f), new(0.62f, -0.45f), new(0.02f, -0.38f));
                break;
            case UiIcon.Rewind:
                pen.Tri(new(0.02f, -0.62f), new(-0.78f, 0f), new(0.02f, 0.62f));
                pen.Tri(new(0.8f, -0.62f), new(0f, 0f), new(0.8f, 0.62f));
                break;
            case UiIcon.Settings:
                Gear(pen);
                break;
            case UiIcon.Map:
                pen.Quad(new(-0.85f, -0.55f), new(-0.3f, -0.75f), new(-0.3f, 0.55f), new(-0.85f, 0.75f));
                // The panels share their edges, so the middle one's lower alpha (255 becomes 178)
                // is what shows the folds. WithAlpha returns a new pen, which leaves the third
                // panel at full strength.
                pen.WithAlpha(0.7f).Quad(new(-0.3f, -0.75f), new(0.3f, -0.55f), new(0.3f, 0.75f), new(-0.3f, 0.55f));
                pen.Quad(new(0.3f, -0.55f), new(0.85f, -0.75f), new(0.85f, 0.55f), new(0.3f, 0.75f));
                break;
            case UiIcon.Jump:
                pen.Polyline(0.2f, new(-0.6f, 0.05f), new(0f, -0.55f), new(0.6f, 0.05f));
                pen.Polyline(0.2f, new(-0.6f, 0.6f), new(0f, 0f), new(0.6f, 0.6f));
                break;
            case UiIcon.Close:
                pen.Polyline(0.2f, new(-0.6f, -0.6f), new(0.6f, 0.6f));
                pen.Polyline(0.2f, new(0.6f, -0.6f), new(-0.6f, 0.6f));
                break;
            case UiIcon.Check:
                pen.Polyline(0.22f, new(-0.65f, 0.02f), new(-0.18f, 0.48f), new(0.68f, -0.45f));
                break;
            case UiIcon.ArrowLeft:
                pen.Polyline(0.22f, new(0.3f, -0.65f), new(-0.35f, 0f), new(0.3f, 0.65f));
                break;
            case UiIcon.ArrowRight:
                pen.Polyline(0.22f, new(-0.3f, -0.65f), new(0.35f, 0f), new(-0.3f, 0.65f));
                break;
            case UiIcon.ArrowUp:
                pen.Polyline(0.22f, new(-0.65f, 0.3f), new(0f, -0.35f), new(0.65f, 0.3f));
                break;
            case UiIcon.ArrowDown:
                pen.Polyline(0.22f, new(-0.65f, -0.3f), new(0f, 0.35f), new(0.65f, -0.3f));
                break;
            default:
                // A case added above takes precedence over one for the same icon in DrawMore.
                DrawMore(icon, pen);
                break;
        }
    }

    private static void Gear(Pen pen)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var (s, c) = MathF.SinCos(a);
            var along = new Vector2(c, s);
            // Perpendicular to the tooth's direction, half its width at the root.
            var side = new Vector2(-s, c) * 0.15f;
            // Each tooth narrows from 0.3 wide at radius 0.5 to 0.24 at 0.9. For i = 0 the corners
            // are (0.5, -0.15), (0.9, -0.12), (0.9, 0.12) and (0.5, 0.15).
            pen.Quad((along * 0.5f) - side, (along * 0.9f) - (side * 0.8f), (along * 0.9f) + (side * 0.8f), (along * 0.5f) + side);
        }

        // The ring covers radii 0.28 to 0.64, so it overlaps the tooth roots at 0.5 and leaves the
        // hub open.
        pen.Arc(Vector2.Zero, 0.64f, 0.36f, 0f, 360f);
    }
}
