using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Ride;

/// <summary>One skid mark's life: it takes its own copy of the mark's material, fades, and goes after <see cref="destoryThisTime"/> seconds.</summary>
public sealed class skidMarksDestroy : Behaviour
{
    /// <summary>Seconds a mark stays on the ground.</summary>
    public int destoryThisTime = 30;

    /// <summary>Smallest change of opacity worth writing to the material.</summary>
    public float alphaFade = 0.001f;

    public Color color = Color.Black;

    public Material? skidMat;

    private float age;

    /// <summary>The mark's opacity when it is laid.</summary>
    public float startAlpha = 0.55f;

    protected override void Start()
    {
        var renderer = SceneObject.GetComponentInChildren<MeshRenderer>();
        if (renderer?.Material != null)
        {
            // Each mark fades on its own, so it needs a material of its own.
            skidMat = renderer.Material.Clone();
            skidMat.Transparent = true;
            renderer.Material = skidMat;
            color = skidMat.Color with { A = startAlpha };
            skidMat.Color = color;
        }

        StartSequence(DestroyLater());
    }

    protected override void Update()
    {
        if (skidMat == null || destoryThisTime <= 0)
            return;
        age += Time.DeltaTime;
        // Full strength at first, then an even fade over the second half of its life.
        var left = Math.Clamp(2f * (1f - (age / destoryThisTime)), 0f, 1f);
        var alpha = color.A * left;
        if (MathF.Abs(skidMat.Color.A - alpha) >= alphaFade)
            skidMat.Color = color with { A = alpha };
    }

    private System.Collections.IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(destoryThisTime);
        Scene?.Destroy(SceneObject);
    }
}
