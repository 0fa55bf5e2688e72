using System.Globalization;
using System.Numerics;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Camera;

public sealed partial class camSwitch
{
    private const float NoRecord = 3.4028235e38f;

    private float shownRecord = float.NaN;
    private string? keyTrail;
    private bool keyKotm;
    private string recordKey = string.Empty;

    /// <summary>
    /// Shows the trail's record beside its icon: the King of the Mountain record once that challenge is
    /// open, otherwise the trail record; seconds alone under a minute, minutes and seconds above.
    /// </summary>
    public void CheckDIFF()
    {
        var trail = timerCodeLINK?.trailName ?? string.Empty;
        var kotm = trailsKOTMLINK != null && trailsKOTMLINK.unlockKOTM;
        if (trail != keyTrail || kotm != keyKotm)
        {
            // Built once per trail and mode: the display may be refreshed every frame.
            keyTrail = trail;
            keyKotm = kotm;
            recordKey = kotm ? TrailKeys.KOTM(trail) : TrailKeys.TR(trail);
        }

        // A free ride (open mountain, Mossgrove) has no trail and so no record to read.
        timeRECORD = trail.Length == 0 ? NoRecord : Scene.Runtime.Prefs.GetFloat(recordKey, NoRecord);
        if (timeRECORD.Equals(shownRecord))
            return;
        shownRecord = timeRECORD;

        var t = timeRECORD;
        if (!float.IsFinite(t) || t >= NoRecord)
        {
            // A trail nobody has finished yet has no record to show.
            MoveIcon(iconDIFF_POS1);
            SetText(timeSecs_DIFF, "--");
            SetText(timeMilli_DIFF, ".--");
            return;
        }

        var m = MathF.Floor(t / 60f);
        var s = MathF.Floor(t % 60f);
        var h = MathF.Floor((t * 100f) % 100f);
        if (m <= 0f)
        {
            MoveIcon(iconDIFF_POS2);
            SetText(timeSecs_DIFF, s.ToString("00", CultureInfo.InvariantCulture));
        }
        else
        {
            MoveIcon(iconDIFF_POS1);
            SetText(timeSecs_DIFF, m.ToString("0", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture));
        }

        SetText(timeMilli_DIFF, "." + h.ToString("00", CultureInfo.InvariantCulture));
    }

    private void MoveIcon(Vector3 position)
    {
        if (iconDIFF != null)
            iconDIFF.AnchoredPosition = new Vector2(position.X, position.Y);
    }

    private static void SetText(Engine.UI.Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
