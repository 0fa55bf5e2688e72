using System.Numerics;

namespace Singletrack.Game.Controls;

public sealed partial class mobileControls
{
    /// <summary>Screen size in pixels used by the brake bar; the scene's screen service fills it.</summary>
    internal Func<Vector2>? ScreenSize;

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
        var screen = ScreenSize?.Invoke() ?? new Vector2(1920f, 1080f);
        var vertical = outsideControls?.Vertical ?? 0f;
        SpeedBarRedAMT = (screen.Y * 2.5f) + (screen.Y * 2.5f * vertical);
        if (SpeedBarRedRECT != null)
            SpeedBarRedRECT.OffsetMin = new Vector2(screen.X * -0.01f, SpeedBarRedAMT);
    }
}
