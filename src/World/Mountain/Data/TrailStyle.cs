namespace Singletrack.World.Mountain;

/// <summary>
/// How a class of trail is laid out and built.
/// </summary>
/// <param name="HalfWidth">Half the tread's width, metres.</param>
/// <param name="TargetGrade">Grade the trail keeps on steep ground by traversing (switchbacks), rise over run.</param>
/// <param name="MinTurnRadius">Tightest turn, metres.</param>
/// <param name="Wiggle">Swing of the trail around the fall line, degrees.</param>
/// <param name="WigglePeriod">Length of one left-right swing, metres.</param>
/// <param name="MaxBank">Banking of the tightest turns, degrees.</param>
/// <param name="Roughness">Height of the tread's bumps, metres.</param>
/// <param name="FeatureSpacing">Mean distance between features (rollers, jumps, drops, rock gardens), metres.</param>
/// <param name="DesignSpeed">Mean speed of a fast clean run, m/s: the trail's length follows from it and the gold time.</param>
/// <param name="Tread">Blend-map layer of the tread.</param>
/// <param name="Rough">Blend-map layer of the rough sections.</param>
public sealed record TrailStyle(
    float HalfWidth,
    float TargetGrade,
    float MinTurnRadius,
    float Wiggle,
    float WigglePeriod,
    float MaxBank,
    float Roughness,
    float FeatureSpacing,
    float DesignSpeed,
    SurfaceLayer Tread,
    SurfaceLayer Rough);
