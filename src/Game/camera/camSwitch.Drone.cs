using System.Collections;
using System.Globalization;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Camera;

public sealed partial class camSwitch
{
    private int shownAltitude = int.MinValue;
    private bool shownAltitudeMetric;
    private int shownSpeed = int.MinValue;
    private bool shownSpeedMetric;
    private int shownCompass = int.MinValue;
    private Engine.UI.Sprite[]? compassFrames;

    /// <summary>Refreshes the drone panel: altitude, speed (at most every half second) and compass.</summary>
    public void DroneStats()
    {
        var metric = PrefKeys.Metric.IsOn(Scene.Runtime.Prefs);
        var y = Transform.Position.Y;
        droneVERT = (y * 2f) + 4406f;
        if (metric)
            droneVERT /= 3.281f;
        var altitude = (int)MathF.Round(droneVERT, MidpointRounding.AwayFromZero);
        if (DroneVERT_TEXT != null && (altitude != shownAltitude || metric != shownAltitudeMetric))
        {
            shownAltitude = altitude;
            shownAltitudeMetric = metric;
            DroneVERT_TEXT.Text = altitude.ToString(CultureInfo.InvariantCulture) + (metric ? "<size=60> m</size>" : "<size=60> ft</size>");
        }

        if (!speedCHECK)
            StartSequence(CheckSPEED());

        var heading = followCamON
            ? followCAM?.Transform.EulerAngles.Y ?? 0f
            : (frontCAM?.Transform.EulerAngles.Y ?? 0f) + 180f;
        var compass = EngineMath.RoundHalfEvenToInt(heading);
        if (compassIMAGE?.Sprite is { } strip && compass != shownCompass)
        {
            shownCompass = compass;
            compassFrames ??= CompassFrames(strip);
            compassIMAGE.Sprite = compassFrames[((compass % 360) + 360) % 360];
        }
    }

    // One window per whole degree, made once: the strip's texture holds two turns side by side, so a
    // window one turn wide that starts anywhere in the first turn wraps.
    private static Engine.UI.Sprite[] CompassFrames(Engine.UI.Sprite strip)
    {
        var turn = strip.Texture.Width * 0.5f;
        var frames = new Engine.UI.Sprite[360];
        for (var degree = 0; degree < 360; degree++)
            frames[degree] = strip with { Source = new Engine.UI.UiRect(degree / 360f * turn, 0f, turn, strip.Texture.Height) };
        return frames;
    }

    /// <summary>Shows the bike's speed on the drone panel; one refresh at a time, each held for half a second.</summary>
    public IEnumerator CheckSPEED()
    {
        if (speedCHECK)
            yield break;
        speedCHECK = true;
        var metric = PrefKeys.Metric.IsOn(Scene.Runtime.Prefs);
        var bikeSpeed = bicycle_codeLINK?.bikeSpeed ?? 0f;
        droneSPEED = metric
            ? EngineMath.RoundHalfEven(bikeSpeed * 0.5f * 1.609f)
            : EngineMath.RoundHalfEven(bikeSpeed * 0.5f);
        var speed = (int)droneSPEED;
        if (DroneSPEED_TEXT != null && (speed != shownSpeed || metric != shownSpeedMetric))
        {
            shownSpeed = speed;
            shownSpeedMetric = metric;
            DroneSPEED_TEXT.Text = speed.ToString(CultureInfo.InvariantCulture) + (metric ? "<size=60> kph</size>" : "<size=60> mph</size>");
        }

        yield return Wait.Seconds(0.5f);
        speedCHECK = false;
    }
}
