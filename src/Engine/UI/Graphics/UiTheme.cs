using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>The game's UI look: colours, radii and type sizes shared by every screen.</summary>
public static class UiTheme
{
    /// <summary>Dark slate of panels over the 3D view.</summary>
    public static readonly Color Panel = Color.FromHex(0x121A22).WithAlpha(0.82f);

    /// <summary>Slightly lighter slate for rows and cards inside panels.</summary>
    public static readonly Color PanelRaised = Color.FromHex(0x1E2A36).WithAlpha(0.92f);

    /// <summary>Trail orange: primary buttons and highlights.</summary>
    public static readonly Color Accent = Color.FromHex(0xFF7A1A);

    public static readonly Color AccentDark = Color.FromHex(0xD9570B);

    /// <summary>Go green: start, confirm, "on".</summary>
    public static readonly Color Positive = Color.FromHex(0x3DDC84);

    /// <summary>Brake red: warnings, the brake bar.</summary>
    public static readonly Color Negative = Color.FromHex(0xFF453A);

    public static readonly Color Text = Color.FromHex(0xF4F7FA);

    public static readonly Color TextMuted = Color.FromHex(0xA9B6C2);

    public static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);

    public static readonly Color Gold = Color.FromHex(0xFFC83D);

    public static readonly Color Silver = Color.FromHex(0xC7CCD6);

    public static readonly Color Bronze = Color.FromHex(0xCD7F45);

    /// <summary>Translucent white of the on-screen controls (their alpha is the HUD opacity).</summary>
    public static readonly Color Control = new(1f, 1f, 1f, 0.4f);

    public const float Radius = 18f;

    public const float TitleSize = 72f;

    public const float HeadingSize = 48f;

    public const float BodySize = 34f;

    public const float SmallSize = 26f;
}
