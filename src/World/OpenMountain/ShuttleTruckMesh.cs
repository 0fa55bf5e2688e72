/*
 * Builds the truck from coloured boxes the first time Mesh is read, then gives that same mesh to
 * every caller, so a change to it shows on all trucks. The origin lies at ground level under the
 * truck, with the cab towards +Z and the bed behind. ShuttleRide seats the bike by BedHeight and a
 * fixed z of -0.95, so moving the bed along z means moving that seat as well.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>The shuttle truck: a crew cab in front of a long open bed with low sides, room for a bike.</summary>
public static class ShuttleTruckMesh
{
    /// <summary>Height of the bed's floor above the ground.</summary>
    public const float BedHeight = 1.0f;

    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Mesh => Shared.Value;

    private static Mesh Build()
    {
        var body = Color.FromHex(0x2F6B3A);
        var b = new MeshBuilder();
        b.WithColor(Palette.Metal).Box(new Vector3(0f, 0.7f, 0f), new Vector3(1.7f, 0.3f, 5.4f));
        b.WithColor(body).Box(new Vector3(0f, 1.25f, 1.75f), new Vector3(1.9f, 0.9f, 1.9f));
        b.WithColor(Palette.Glass).Box(new Vector3(0f, 1.95f, 1.6f), new Vector3(1.8f, 0.55f, 1.5f));
        b.WithColor(body).Box(new Vector3(0f, 2.28f, 1.6f), new Vector3(1.9f, 0.12f, 1.6f));
        // Centred 0.06 below BedHeight and 0.12 thick, the floor has its top exactly at BedHeight,
        // where the bike stands.
        b.WithColor(body).Box(new Vector3(0f, BedHeight - 0.06f, -1.0f), new Vector3(1.9f, 0.12f, 3.4f));
        // The sides and tailgate set no colour and keep the body colour from the floor above, so
        // their place in the order matters.
        foreach (var x in new[] { -0.92f, 0.92f })
            b.Box(new Vector3(x, BedHeight + 0.25f, -1.0f), new Vector3(0.08f, 0.5f, 3.4f));
        b.Box(new Vector3(0f, BedHeight + 0.25f, -2.68f), new Vector3(1.9f, 0.5f, 0.08f));
        b.WithColor(Palette.Sign).Box(new Vector3(0f, 1.1f, 2.72f), new Vector3(1.6f, 0.3f, 0.06f));
        b.WithColor(Palette.Tyre);
        // Each wheel is 0.76 high and centred at 0.38, so it touches y = 0.
        foreach (var (x, z) in new[] { (-0.9f, 1.8f), (0.9f, 1.8f), (-0.9f, -1.6f), (0.9f, -1.6f) })
            b.Box(new Vector3(x, 0.38f, z), new Vector3(0.32f, 0.76f, 0.76f));
        return b.ToMesh("Shuttle Truck");
    }
}
