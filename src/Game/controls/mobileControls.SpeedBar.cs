using System.Numerics;

namespace Singletrack.Game.Controls;

public sealed partial class mobileControls
{
    /// <summary>Screen size the brake bar is measured in; the window's size in pixels unless the HUD sets its canvas size.</summary>
    public Func<Vector2>? ScreenSize;

    private void BrakeBarStep(float vertical)
    {
        if (vertical < 0f)
        {
            SpeedBarRed?.SetActive(true);
            SpeedBarRedUPDATE();
        }
        else
        {
            SpeedBarRed?.SetActive(false);
        }
    }

    /// <summary>
    /// Moves the red bar's lower edge with the brake: 2.5 screen heights at the lightest brake down to 0
    /// at a full brake.
    /// </summary>
    public void SpeedBarRedUPDATE()
    {
        var screen = ScreenSize?.Invoke() ?? Scene.Runtime.Input.ScreenSize;
        var vertical = outsideControls?.Vertical ?? 0f;
        SpeedBarRedAMT = (screen.Y * 2.5f) + (screen.Y * 2.5f * vertical);
        if (SpeedBarRedRECT != null)
            SpeedBarRedRECT.OffsetMin = new Vector2(screen.X * -0.01f, SpeedBarRedAMT);
    }
}
