using Singletrack.Engine;

namespace Singletrack.Game.Controls;

/// <summary>The trick figures of a run report: hops launched, tricks landed and the points they brought.</summary>
public sealed record TricksReport(int Hops, int TricksLanded, int PointsTotal)
{
    /// <summary>The figures of the scene's control panel; null when the scene has none.</summary>
    public static TricksReport? From(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var panel = scene.FindComponent<mobileControls>();
        if (panel == null)
            return null;
        var log = panel.Tricks;
        return new TricksReport(log.Hops, log.TricksLanded, log.PointsLanded);
    }
}
