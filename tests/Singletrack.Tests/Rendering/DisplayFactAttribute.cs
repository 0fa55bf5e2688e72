namespace Singletrack.Tests.Rendering;

/// <summary>A fact that needs a real window; skipped when no X display is there (run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Needs a display: DISPLAY is not set (run the tests under xvfb-run).";
    }
}
