using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Singletrack.Window;

/// <summary>
/// A short note at the bottom of the window after an F12 screenshot, with the file's name. It is drawn
/// after the capture, so it never shows in the picture it announces.
/// </summary>
internal sealed class ScreenshotToast
{
    private const double ShownSeconds = 2.5;
    private const double FadeSeconds = 0.4;

    private string? text;
    private long shownAt;

    public void Show(string savedPath)
    {
        text = "Screenshot saved: " + Path.GetFileName(savedPath);
        shownAt = Stopwatch.GetTimestamp();
    }

    public void Draw(int width, int height)
    {
        if (text == null)
            return;
        var age = Stopwatch.GetElapsedTime(shownAt).TotalSeconds;
        if (age >= ShownSeconds)
        {
            text = null;
            return;
        }

        var alpha = (float)Math.Clamp((ShownSeconds - age) / FadeSeconds, 0.0, 1.0);
        var font = Raylib.GetFontDefault();
        var size = MathF.Max(20f, MathF.Round(height / 36f / 10f) * 10f);
        var spacing = size / 10f;
        var measured = Raylib.MeasureTextEx(font, text, size, spacing);
        var pad = new Vector2(size * 0.9f, size * 0.55f);
        var box = new Rectangle(((width - measured.X) / 2f) - pad.X, (height * 0.8f) - measured.Y - (2f * pad.Y), measured.X + (2f * pad.X), measured.Y + (2f * pad.Y));
        Raylib.DrawRectangleRounded(box, 0.5f, 8, new Color(14, 21, 28, (int)(220 * alpha)));
        Raylib.DrawTextEx(font, text, new Vector2(box.X + pad.X, box.Y + pad.Y), size, spacing, new Color(255, 255, 255, (int)(255 * alpha)));
    }
}
