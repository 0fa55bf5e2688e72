namespace Singletrack.Engine.Physics;

/// <summary>A primitive with a radius: the sphere, and the capsule's cylinder and caps.</summary>
public abstract class RoundCollider : PrimitiveCollider
{
    private float radius = 0.5f;

    /// <summary>Radius in metres, before the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, MathF.Abs(value));
    }
}
