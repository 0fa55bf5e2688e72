/*
 * Holds the simple box and prism meshes as static fields, so all users share one instance of each,
 * while each material method returns a new object that can be recoloured without touching another
 * bike's.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Bike;

/// <summary>Placeholder meshes of the bike and rider, built once; materials are made per bike.</summary>
internal static class Shapes
{
    /// <summary>
    /// With 14 flat sides only the corners reach WheelRadius; the middle of each side lies about
    /// 2.5% nearer the axle.
    /// </summary>
    public static readonly Mesh Wheel = PlaceholderMeshes.Wheel("wheel", BikeTuning.WheelRadius, 0.07f, 14);

    public static readonly Mesh Frame = PlaceholderMeshes.Box("frame", new Vector3(0.08f, 0.3f, 0.95f), Vector3.Zero);

    public static readonly Mesh Handlebar = PlaceholderMeshes.Box("handlebar", new Vector3(0.78f, 0.04f, 0.04f), Vector3.Zero);

    /// <summary>
    /// Centred 0.2 above its origin, so the leg runs from -0.05 to 0.45 in Y.
    /// </summary>
    public static readonly Mesh ForkLeg = PlaceholderMeshes.Box("fork_leg", new Vector3(0.14f, 0.5f, 0.05f), new Vector3(0f, 0.2f, 0f));

    /// <summary>
    /// Offset backwards, so it spans Z from -0.325 to 0.025 and turns near its front end.
    /// </summary>
    public static readonly Mesh SwingArm = PlaceholderMeshes.Box("swing_arm", new Vector3(0.12f, 0.06f, 0.35f), new Vector3(0f, 0f, -0.15f));

    public static readonly Mesh Crank = PlaceholderMeshes.Box("crank", new Vector3(0.36f, 0.17f, 0.04f), Vector3.Zero);

    public static readonly Mesh Torso = PlaceholderMeshes.Box("torso", new Vector3(0.36f, 0.6f, 0.22f), Vector3.Zero);

    public static readonly Mesh Head = PlaceholderMeshes.Box("head", new Vector3(0.24f, 0.26f, 0.26f), Vector3.Zero);

    public static Material Tyre() => new("tyre", new Color(0.08f, 0.08f, 0.08f));

    public static Material Paint() => new("paint", new Color(0.85f, 0.2f, 0.1f));

    public static Material Metal() => new("metal", new Color(0.6f, 0.6f, 0.62f));

    public static Material Kit() => new("kit", new Color(0.15f, 0.35f, 0.8f));
}
