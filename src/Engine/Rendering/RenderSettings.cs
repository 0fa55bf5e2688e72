namespace Singletrack.Engine.Rendering;

/// <summary>
/// How the window draws, set by the game's settings and read by the renderer every frame. The runtime
/// holds it (<see cref="Runtime.RenderSettings"/>) so that it outlives scenes.
/// </summary>
public sealed class RenderSettings
{
    private float renderScale = 1f;

    /// <summary>Fraction of the window's resolution the 3D view is drawn at (0.5, 0.8 or 1.0), then scaled up.</summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1f) : 1f;
    }

    /// <summary>Draws the physics world's debug lines over the scene (F3 in the window).</summary>
    public bool ShowPhysicsDebug { get; set; }

    /// <summary>Scale on every draw distance (instanced props, terrain detail); 1 is the normal look.</summary>
    public float DetailDistance { get; set; } = 1f;

}
