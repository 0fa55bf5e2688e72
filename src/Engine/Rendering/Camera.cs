namespace Singletrack.Engine.Rendering;

/// <summary>A view into the scene from its object's transform; the renderer draws through the active one.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Among enabled cameras the highest depth draws.</summary>
    public int Depth { get; set; }

    public bool Enabled { get; set; } = true;
}
