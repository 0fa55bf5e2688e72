using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Game.Camera;

namespace Singletrack;

/// <summary>The report's <c>camera</c> block: how close the ride camera came to the ground and how far it trailed the bike.</summary>
internal static class CameraFigures
{
    public static void Write(Utf8JsonWriter json, Scene scene)
    {
        var rig = scene.FindComponent<camSwitch>();
        if (rig == null)
            return;
        json.WriteStartObject("camera");
        json.WriteNumber("min_clearance_m", float.IsFinite(rig.MinClearance) ? Math.Round(rig.MinClearance, 2) : 0);
        json.WriteNumber("below_0_3m_pct", Math.Round(rig.BelowClearancePercent, 2));
        json.WriteNumber("yaw_lag_deg_mean", Math.Round(rig.YawLagMean, 2));
        json.WriteNumber("yaw_lag_over_45_pct", Math.Round(rig.YawLagOver45Percent, 2));
        json.WriteEndObject();
    }
}
