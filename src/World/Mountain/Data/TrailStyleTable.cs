/*
 * Holds one fixed set of build figures for each trail class and picks the set by Difficulty.
 * TrailSizing.LengthOf goes through For to turn a race time into metres, and uses FreeRideLength
 * where a trail has no race.
 */
namespace Singletrack.World.Mountain;

/// <summary>Trail classes: easy trails wide and smooth, expert ones narrow, steep and rough.</summary>
public static class TrailStyleTable
{
    /// <summary>
    /// Changing DesignSpeed resizes each race trail of the class, since length is time multiplied
    /// by speed.
    /// </summary>
    public static readonly TrailStyle Easy = new(
        HalfWidth: 2.2f, TargetGrade: 0.10f, MinTurnRadius: 14f, Wiggle: 28f, WigglePeriod: 90f, MaxBank: 16f,
        Roughness: 0.03f, FeatureSpacing: 45f, DesignSpeed: 8.0f, Tread: SurfaceLayer.DirtSmooth, Rough: SurfaceLayer.Dirt);

    public static readonly TrailStyle Advanced = new(
        HalfWidth: 1.8f, TargetGrade: 0.17f, MinTurnRadius: 10f, Wiggle: 34f, WigglePeriod: 70f, MaxBank: 20f,
        Roughness: 0.06f, FeatureSpacing: 38f, DesignSpeed: 8.0f, Tread: SurfaceLayer.Dirt, Rough: SurfaceLayer.DirtRough);

    /// <summary>
    /// With the lower DesignSpeed, Rocky Road's sizing time of about 56.27 s gives about 422 m.
    /// </summary>
    public static readonly TrailStyle Expert = new(
        HalfWidth: 1.5f, TargetGrade: 0.28f, MinTurnRadius: 7f, Wiggle: 40f, WigglePeriod: 55f, MaxBank: 22f,
        Roughness: 0.1f, FeatureSpacing: 32f, DesignSpeed: 7.5f, Tread: SurfaceLayer.DirtRough, Rough: SurfaceLayer.GravelRough);

    /// <summary>
    /// LengthOf never reads this DesignSpeed, because trails without a race start from
    /// FreeRideLength.
    /// </summary>
    public static readonly TrailStyle FreeRide = new(
        HalfWidth: 1.9f, TargetGrade: 0.14f, MinTurnRadius: 10f, Wiggle: 32f, WigglePeriod: 75f, MaxBank: 18f,
        Roughness: 0.05f, FeatureSpacing: 36f, DesignSpeed: 8.0f, Tread: SurfaceLayer.Dirt, Rough: SurfaceLayer.Gravel);

    /// <summary>
    /// The default arm serves FreeRide and also catches values outside the enum, so a new
    /// Difficulty gets the free-ride style until it has its own arm.
    /// </summary>
    public static TrailStyle For(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => Easy,
        Difficulty.Advanced => Advanced,
        Difficulty.Expert => Expert,
        _ => FreeRide,
    };

    /// <summary>Length of a free-ride trail that has no race time to size it.</summary>
    public const float FreeRideLength = 420f;
}
