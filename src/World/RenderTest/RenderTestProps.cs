/*
 * Models the render test's scenery and rider from simple shapes. Each method starts a fresh
 * MeshBuilder, adds coloured primitives and turns them into a named mesh, so calls do not affect
 * one another. WithColor applies to the shapes added after it, which makes the order of calls
 * matter. Heights are measured from the model's own origin, with Y up.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.RenderTest;

/// <summary>Low-poly models of the render test: trees, rocks, bushes, a cabin, a gate, a bike and rider.</summary>
internal static class RenderTestProps
{
    private static readonly Color Bark = new(0.4f, 0.28f, 0.18f);

    /// <summary>
    /// A trunk under three cones that narrow upwards. Each cone starts below the tip of the one
    /// beneath (3.0 under 4.6, 4.8 under 6.4), so no gap shows between them. The needles run from
    /// dark at the bottom to light at the top: a green of 0.42 becomes 0.357, 0.42 and 0.462.
    /// </summary>
    public static Mesh Conifer(Color needles)
    {
        var dark = needles * new Color(0.8f, 0.85f, 0.8f);
        var b = new MeshBuilder().WithColor(Bark).Tube(Vector3.Zero, new Vector3(0, 1.6f, 0), 0.22f, 0.16f, 5, false);
        b.WithColor(dark).Tube(new Vector3(0, 1.2f, 0), new Vector3(0, 4.6f, 0), 1.9f, 0f, 6);
        b.WithColor(needles).Tube(new Vector3(0, 3.0f, 0), new Vector3(0, 6.4f, 0), 1.45f, 0f, 6, false);
        b.WithColor(needles * new Color(1.1f, 1.1f, 1.05f)).Tube(new Vector3(0, 4.8f, 0), new Vector3(0, 8f, 0), 0.95f, 0f, 6, false);
        return b.ToMesh("conifer");
    }

    /// <summary>Three faces and no base: from a hundred metres on nobody sees the underside.</summary>
    public static Mesh ConiferFar(Color needles) =>
        new MeshBuilder().WithColor(needles * new Color(0.9f, 0.95f, 0.9f)).Tube(new Vector3(0, 0.6f, 0), new Vector3(0, 8f, 0), 1.9f, 0f, 3, false).ToMesh("conifer far");

    /// <summary>
    /// The seed drives the crown's irregular shape alone; the trunk is the same for each seed.
    /// </summary>
    public static Mesh Broadleaf(Color leaves, int seed)
    {
        var b = new MeshBuilder().WithColor(Bark).Tube(Vector3.Zero, new Vector3(0, 2.4f, 0), 0.25f, 0.18f, 5, false);
        b.WithColor(leaves).Blob(new Vector3(0, 3.9f, 0), new Vector3(2.2f, 1.9f, 2.2f), 0, 0.18f, seed);
        return b.ToMesh("broadleaf");
    }

    /// <summary>
    /// Two four-sided cones joined at their wide ends at y 3.6, with tips at 6 and 1.4, and no
    /// trunk. The radius of 2.2 matches the near crown's horizontal size, so the outline changes
    /// little at the switch.
    /// </summary>
    public static Mesh BroadleafFar(Color leaves, int seed)
    {
        // Nothing here is random, so the seed has no effect on the mesh.
        _ = seed;
        var b = new MeshBuilder().WithColor(leaves);
        b.Tube(new Vector3(0, 3.6f, 0), new Vector3(0, 6f, 0), 2.2f, 0f, 4, false).Tube(new Vector3(0, 3.6f, 0), new Vector3(0, 1.4f, 0), 2.2f, 0f, 4, false);
        return b.ToMesh("broadleaf far");
    }

    /// <summary>
    /// Near and far versions should share a seed and differ in detail, as the scene does with seed
    /// 9. The shape reaches below y 0, so it sits in the ground and not on it.
    /// </summary>
    public static Mesh Rock(int seed, int detail) =>
        new MeshBuilder().WithColor(new Color(0.56f, 0.55f, 0.53f)).Blob(new Vector3(0, 0.25f, 0), new Vector3(1.1f, 0.7f, 0.9f), detail, 0.28f, seed).ToMesh("rock");

    public static Mesh Bush(int seed) =>
        new MeshBuilder().WithColor(new Color(0.34f, 0.5f, 0.22f)).Blob(new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.9f), 0, 0.2f, seed).ToMesh("bush");

    public static Mesh Cabin()
    {
        var wood = new Color(0.55f, 0.38f, 0.24f);
        var b = new MeshBuilder().WithColor(wood).Box(new Vector3(0, 1.5f, 0), new Vector3(6f, 3f, 4.5f));
        // The wall's face is at z -2.25; centring the door and window panels at -2.26 makes them
        // stand out by 0.035, so they do not flicker against the wall.
        b.WithColor(new Color(0.35f, 0.22f, 0.16f)).Box(new Vector3(0, 1.0f, -2.26f), new Vector3(1.1f, 2f, 0.05f));
        b.WithColor(new Color(0.7f, 0.82f, 0.9f)).Box(new Vector3(1.8f, 1.7f, -2.26f), new Vector3(1f, 0.8f, 0.05f));
        var roof = new Color(0.55f, 0.18f, 0.14f);
        b.WithColor(roof);
        // The roof overhangs the walls by 0.4 in x and 0.45 in z. Its eaves at 2.9 lie just under
        // the wall top at 3, which closes the joint.
        Vector3 l0 = new(-3.4f, 2.9f, -2.7f), l1 = new(-3.4f, 2.9f, 2.7f), r0 = new(3.4f, 2.9f, -2.7f), r1 = new(3.4f, 2.9f, 2.7f);
        Vector3 t0 = new(-3.4f, 4.6f, 0f), t1 = new(3.4f, 4.6f, 0f);
        // Corners are ordered so that the right-hand normal of each face points outwards;
        // reversing one order turns that face inside out.
        b.Quad(l0, t0, t1, r0).Quad(r1, t1, t0, l1).Triangle(l0, l1, t0).Triangle(r0, t1, r1);
        b.Quad(l0, r0, r1, l1);
        // The chimney runs from y 3.4 to 5: its foot is buried under the slope, about 3.97 high at
        // z 1, and its top clears the ridge at 4.6.
        b.WithColor(new Color(0.6f, 0.6f, 0.6f)).Box(new Vector3(2f, 4.2f, 1f), new Vector3(0.6f, 1.6f, 0.6f));
        return b.ToMesh("cabin");
    }

    /// <summary>
    /// The banner is 6.4 wide, so it reaches 0.05 past the outer face of each post.
    /// </summary>
    public static Mesh StartGate()
    {
        var b = new MeshBuilder().WithColor(new Color(0.3f, 0.3f, 0.32f));
        b.Box(new Vector3(-3f, 2f, 0), new Vector3(0.3f, 4f, 0.3f)).Box(new Vector3(3f, 2f, 0), new Vector3(0.3f, 4f, 0.3f));
        b.WithColor(new Color(0.95f, 0.55f, 0.1f)).Box(new Vector3(0, 3.6f, 0), new Vector3(6.4f, 0.9f, 0.1f));
        return b.ToMesh("start gate");
    }

    /// <summary>A bike along +Z: two wheels, a diamond frame, bars and saddle.</summary>
    public static Mesh Bike(Color frame)
    {
        var b = new MeshBuilder();
        var tyre = new Color(0.12f, 0.12f, 0.12f);
        // Each wheel is a short tube along X with its axle as high as its radius, 0.35, so the
        // tyres touch y 0.
        foreach (var z in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            b.WithColor(tyre).Tube(new Vector3(-0.05f, 0.35f, z), new Vector3(0.05f, 0.35f, z), 0.35f, 0.35f, 12);
        // The frame tubes share these joints; moving one point keeps its tubes connected.
        Vector3 rear = new(0, 0.35f, -0.55f), front = new(0, 0.35f, 0.55f), crank = new(0, 0.32f, -0.05f);
        Vector3 seat = new(0, 0.9f, -0.2f), head = new(0, 0.95f, 0.38f);
        b.WithColor(frame);
        b.Tube(rear, crank, 0.025f, 0.025f, 4).Tube(crank, seat, 0.03f, 0.03f, 4).Tube(seat, head, 0.03f, 0.03f, 4);
        b.Tube(crank, head, 0.035f, 0.035f, 4).Tube(rear, seat, 0.02f, 0.02f, 4).Tube(head, front, 0.03f, 0.03f, 4);
        b.WithColor(tyre).Box(seat + new Vector3(0, 0.05f, 0), new Vector3(0.12f, 0.05f, 0.26f));
        b.Tube(head + new Vector3(-0.38f, 0.08f, 0), head + new Vector3(0.38f, 0.08f, 0), 0.018f, 0.018f, 4);
        return b.ToMesh("bike");
    }

    /// <summary>A rider stand-in: capsule body, head and arms, seated over a bike along +Z.</summary>
    public static Mesh Rider(Color jersey)
    {
        // The pose is fitted to Bike at the same origin: the hands end at y 1.05, z 0.4, beside
        // bars at y 1.03, z 0.38. A change to the saddle or bars needs the same change here.
        var b = new MeshBuilder().WithColor(new Color(0.2f, 0.22f, 0.28f));
        b.Capsule(new Vector3(0.12f, 0.5f, -0.1f), new Vector3(0.12f, 0.95f, -0.15f), 0.07f, 6, 1);
        b.Capsule(new Vector3(-0.12f, 0.5f, -0.1f), new Vector3(-0.12f, 0.95f, -0.15f), 0.07f, 6, 1);
        b.WithColor(jersey).Capsule(new Vector3(0, 1.05f, -0.15f), new Vector3(0, 1.45f, 0.1f), 0.16f, 8, 2);
        b.Capsule(new Vector3(0.2f, 1.38f, 0.05f), new Vector3(0.36f, 1.05f, 0.4f), 0.05f, 6, 1);
        b.Capsule(new Vector3(-0.2f, 1.38f, 0.05f), new Vector3(-0.36f, 1.05f, 0.4f), 0.05f, 6, 1);
        b.WithColor(new Color(0.95f, 0.95f, 0.95f)).Sphere(new Vector3(0, 1.68f, 0.18f), 0.15f, 8, 6);
        return b.ToMesh("rider");
    }
}
