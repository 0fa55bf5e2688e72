using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>
/// The light and air of a scene: one sun, the sky's gradient, ambient light and distance fog. Put one
/// on any object of the scene; without one the renderer uses <see cref="Default"/>.
/// </summary>
/// <remarks>
/// Fog blends towards the sky colour in the direction of view, so the far terrain melts into the
/// horizon; keep <see cref="FogEnd"/> inside the camera's far clip so that the clip never shows.
/// </remarks>
public sealed class SceneLighting : Component
{
    private Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.75f, 0.5f));

    /// <summary>Settings of a clear late morning, used when a scene has no lighting of its own.</summary>
    public static SceneLighting Default { get; } = new();

    /// <summary>Direction the sunlight travels (from the sun towards the ground), unit length.</summary>
    public Vector3 SunDirection
    {
        get => sunDirection;
        set => sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    public Color SunColor { get; set; } = new(1f, 0.95f, 0.85f);

    public float SunIntensity { get; set; } = 0.8f;

    /// <summary>Light from the sky on faces turned up; blends to <see cref="GroundAmbient"/> on faces turned down.</summary>
    public Color SkyAmbient { get; set; } = new(0.46f, 0.52f, 0.62f);

    public Color GroundAmbient { get; set; } = new(0.3f, 0.28f, 0.24f);

    /// <summary>Sky colour straight up.</summary>
    public Color SkyZenith { get; set; } = new(0.33f, 0.55f, 0.85f);

    /// <summary>Sky colour at the horizon; also the colour of the fog.</summary>
    public Color SkyHorizon { get; set; } = new(0.78f, 0.86f, 0.92f);

    /// <summary>Colour below the horizon (seen only past the terrain's edge).</summary>
    public Color SkyGround { get; set; } = new(0.62f, 0.68f, 0.7f);

    /// <summary>Distance in metres where fog begins.</summary>
    public float FogStart { get; set; } = 150f;

    /// <summary>Distance in metres where fog hides everything.</summary>
    public float FogEnd { get; set; } = 700f;

    /// <summary>Fog on (the ride) or off (an overview such as the trail map, seen from far away).</summary>
    public bool FogOn { get; set; } = true;

    /// <summary>
    /// Whether the sky's gradient and sun are drawn behind the scene; without them the background is the
    /// plain <see cref="SkyHorizon"/> colour (an overview looking down, whose ground fills most of the view).
    /// </summary>
    public bool SkyDrawn { get; set; } = true;

    /// <summary>Where fog starts and ends as drawn: far beyond any view while the fog is off.</summary>
    public Vector2 FogRange => FogOn ? new Vector2(FogStart, FogEnd) : new Vector2(1e6f, 2e6f);
}
