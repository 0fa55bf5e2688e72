namespace Singletrack.World.Mountain;

/// <summary>One trail's own mix of features, taken in turn along the trail, and its length calibration.</summary>
public sealed record TrailCharacter(string Trail, FeatureKind[] Features, float LengthScale = 1f);
