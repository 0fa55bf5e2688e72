namespace Singletrack.Game.App;

/// <summary>First-run values of one race trail: trailhead open (1) or not, King of the Mountain time, trail record.</summary>
public sealed record RaceTrailDefaults(int No, string Trail, int Lock, float? Kotm, float Tr);
