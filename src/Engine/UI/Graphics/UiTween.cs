using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>
/// Small timed animations of UI elements, run as sequences: <c>StartSequence(UiTween.Fade(group, 0f, 0.5f, Time))</c>.
/// They step once a frame with smooth easing and land exactly on the end value.
/// </summary>
public static class UiTween
{
    /// <summary>Fades a canvas group's alpha to a value; in game time unless <paramref name="realTime"/>.</summary>
    public static System.Collections.IEnumerator Fade(CanvasGroup group, float to, float seconds, Time time, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(group);
        var from = group.Alpha;
        return Run(seconds, time, realTime, t => group.Alpha = from + ((to - from) * t));
    }

    /// <summary>Moves an element's anchored position to a point.</summary>
    public static System.Collections.IEnumerator Move(RectTransform rect, Vector2 to, float seconds, Time time, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var from = rect.AnchoredPosition;
        return Run(seconds, time, realTime, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t));
    }

    /// <summary>Scales an element (about its pivot) to a uniform scale.</summary>
    public static System.Collections.IEnumerator Scale(RectTransform rect, float to, float seconds, Time time, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var from = rect.Transform.LocalScale.X;
        return Run(seconds, time, realTime, t =>
        {
            var s = from + ((to - from) * t);
            rect.Transform.LocalScale = new Vector3(s, s, 1f);
        });
    }

    /// <summary>Smoothstep easing, 0..1.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static System.Collections.IEnumerator Run(float seconds, Time time, bool realTime, Action<float> apply)
    {
        ArgumentNullException.ThrowIfNull(time);
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            apply(Ease(elapsed / seconds));
            yield return null;
            elapsed += realTime ? time.UnscaledDeltaTime : time.FrameDeltaTime;
        }

        apply(1f);
    }
}
