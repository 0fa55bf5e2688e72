using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Rider;

/// <summary>
/// The rider's low-poly pieces, one mesh per kit part, built once and shared by every rider and ragdoll.
/// Limbs hang along -Y from their joint; the head pieces face +Z.
/// </summary>
internal static class RiderMeshes
{
    public static readonly Mesh Waist = Build("pants_waist", b => b
        .WithTransform(Matrix4x4.CreateScale(1f, 0.8f, 0.8f))
        .Capsule(new Vector3(-0.075f, 0f, 0f), new Vector3(0.075f, 0f, 0f), 0.115f, 8, 2));

    /// <summary>A band round the top of the pants, just proud of the shirt's hem.</summary>
    public static readonly Mesh Belt = Build("pants_belt", b => b
        .WithTransform(Matrix4x4.CreateScale(1f, 1f, 0.76f))
        .Tube(new Vector3(0f, 0.04f, 0f), new Vector3(0f, 0.085f, 0f), 0.142f, 0.142f, 10));

    public static readonly Mesh Torso = Build("shirt_torso", b => b
        .WithTransform(Matrix4x4.CreateScale(1f, 1f, 0.72f))
        .Tube(new Vector3(0f, -0.03f, 0f), new Vector3(0f, 0.2f, 0f), 0.135f, 0.15f, 8));

    public static readonly Mesh Chest = Build("shirt_chest", b => b
        .WithTransform(Matrix4x4.CreateScale(1f, 1f, 0.7f))
        .Tube(new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.15f, 0f), 0.155f, 0.17f, 8)
        .Tube(new Vector3(0f, 0.15f, 0f), new Vector3(0f, 0.25f, 0f), 0.17f, 0.07f, 8));

    public static readonly Mesh UpperSleeve = Limb("shirt_top", 0.29f, 0.058f, 0.047f);

    public static readonly Mesh LowerSleeve = Limb("shirt_bottom", 0.26f, 0.047f, 0.036f);

    public static readonly Mesh Thigh = Limb("pants_top", 0.43f, 0.082f, 0.062f);

    public static readonly Mesh Shin = Limb("pants_bottom", 0.43f, 0.06f, 0.042f);

    public static readonly Mesh Glove = Build("glove", b => b
        .Box(new Vector3(0f, -0.05f, 0f), new Vector3(0.045f, 0.1f, 0.085f))
        .Box(new Vector3(0f, -0.035f, 0.05f), new Vector3(0.03f, 0.05f, 0.03f)));

    public static readonly Mesh Shoe = Build("shoe", b => b
        .Box(new Vector3(0f, -0.045f, 0.045f), new Vector3(0.1f, 0.075f, 0.26f))
        .Box(new Vector3(0f, 0.0f, -0.005f), new Vector3(0.085f, 0.06f, 0.1f)));

    /// <summary>Full-face helmet: shell, a chin guard wrapped round the jaw, and the peak.</summary>
    public static readonly Mesh Helmet = Build("helmet", b =>
    {
        b.WithTransform(Matrix4x4.CreateScale(0.92f, 0.95f, 1.08f)).Sphere(new Vector3(0f, 0.1f, 0f), 0.15f, 10, 6);
        b.WithTransform(Matrix4x4.Identity);
        var previous = Jaw(-70f);
        for (var a = -50f; a <= 70f; a += 20f)
        {
            var next = Jaw(a);
            b.Tube(previous, next, 0.045f, 0.045f, 5);
            previous = next;
        }

        return b.Box(new Vector3(0f, 0.195f, 0.14f), new Vector3(0.18f, 0.028f, 0.065f));
    });

    // A point on the chin guard's arc round the jaw, angle 0 straight ahead.
    private static Vector3 Jaw(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * 0.115f, 0.005f - (0.02f * MathF.Cos(a)), 0.035f + (MathF.Cos(a) * 0.115f));
    }

    public static readonly Mesh Goggles = Build("goggles", b => b
        .Box(new Vector3(0f, 0.09f, 0.15f), new Vector3(0.19f, 0.06f, 0.05f))
        .Box(new Vector3(0f, 0.09f, 0.0f), new Vector3(0.27f, 0.025f, 0.2f)));

    private static Mesh Limb(string name, float length, float top, float bottom) =>
        Build(name, b => b.Tube(Vector3.Zero, new Vector3(0f, -length, 0f), top, bottom, 7));

    private static Mesh Build(string name, Func<MeshBuilder, MeshBuilder> shape) => shape(new MeshBuilder()).ToMesh(name);
}
