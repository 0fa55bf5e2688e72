/*
 * Shapes every mesh of the downhill bike from tubes, boxes and rings, using the measurements in
 * BikeGeometry so that parts meet when they are placed. Each static field runs its shape through
 * Build, which starts a fresh MeshBuilder and turns the result into a named mesh. The builder
 * keeps its current colour and transform from call to call, so the order of calls within a shape
 * matters. Field order matters too: static initialisers run from top to bottom, so the colours and
 * AxleOnForkLeg must stay above the meshes that read them.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using static Singletrack.World.Bike.Model.BikeGeometry;

namespace Singletrack.World.Bike.Model;

/// <summary>
/// The downhill bike's meshes, built once. Painted parts (frame, fork, grips) are white and take their
/// colour from their material; the rest carry their colours in the vertices.
/// </summary>
internal static class BikeMeshes
{
    /// <summary>
    /// Baked into vertices as the meshes below are built; moved under them, these would still hold
    /// their default values at that moment.
    /// </summary>
    private static readonly Color Rubber = Color.FromHex(0x1A1A1A);
    private static readonly Color Black = Color.FromHex(0x0E0E10);
    private static readonly Color Steel = Color.FromHex(0xB8BCC2);
    private static readonly Color Alloy = Color.FromHex(0x55585E);
    private static readonly Color Gold = Color.FromHex(0xC8962E);

    /// <summary>Where the lower fork leg holds the axle, in the leg's own frame at rest.</summary>
    public static readonly Vector3 AxleOnForkLeg = new(0f, 0.166f, -0.065f);

    public static readonly Mesh Wheel = BuildWheel();

    /// <summary>Frame in the frame object's space: the bike body's frame shifted down by 0.3.</summary>
    public static readonly Mesh Frame = BuildFrame();

    /// <summary>Stanchions, crowns and steerer, in the fork's raked frame.</summary>
    public static readonly Mesh ForkUpper = Build("fork_upper", b =>
    {
        b.WithColor(Gold);
        // Here and in the other shapes, s mirrors a part to the left (-1) and right (1) by
        // changing the sign of X alone.
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Tube(new Vector3(s * ForkLegX, 0.05f, 0f), new Vector3(s * ForkLegX, UpperCrown + 0.02f, 0f), 0.018f, 0.018f, 6);
        // The crowns are 0.2 wide, reaching 0.1 to each side, which covers the legs' outer edge at
        // 0.075 + 0.018 = 0.093.
        b.WithColor(Black).Box(new Vector3(0f, LowerCrown, 0.005f), new Vector3(0.2f, 0.035f, 0.06f));
        b.Box(new Vector3(0f, UpperCrown, 0.005f), new Vector3(0.2f, 0.03f, 0.055f));
        return b.Tube(new Vector3(0f, LowerCrown, 0f), new Vector3(0f, UpperCrown + 0.02f, 0f), 0.02f, 0.02f, 6);
    });

    /// <summary>The sliding lower legs with the axle, in the lower leg's frame.</summary>
    public static readonly Mesh ForkLower = Build("fork_lower", b =>
    {
        var axle = AxleOnForkLeg;
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = s * ForkLegX;
            // Each leg runs from just below the axle up to 0.166 + 0.33 = 0.496, moving from z =
            // -0.065 to 0. Its radius of at least 0.025 leaves room for the 0.018 stanchion, and
            // the box below bridges the two tops.
            b.Tube(new Vector3(x, axle.Y - 0.025f, axle.Z), new Vector3(x, axle.Y + 0.33f, 0.0f), 0.027f, 0.025f, 6);
        }

        return b.Tube(new Vector3(-ForkLegX, axle.Y, axle.Z), new Vector3(ForkLegX, axle.Y, axle.Z), 0.012f, 0.012f, 5)
            .Box(new Vector3(0f, axle.Y + 0.33f, 0.0f), new Vector3(0.19f, 0.03f, 0.06f));
    });

    /// <summary>The bar, centred on its clamp, with the stem down to the upper crown.</summary>
    public static readonly Mesh Handlebar = Build("handlebar", b =>
    {
        b.WithColor(Black);
        b.Tube(new Vector3(-0.1f, 0f, 0f), new Vector3(0.1f, 0f, 0f), 0.017f, 0.017f, 6);
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Tube(new Vector3(s * 0.1f, 0f, 0f), new Vector3(s * (GripX - 0.06f), 0.025f, -0.02f), 0.016f, 0.012f, 6);
        // The upper crown's place as seen from the bar's centre: about 0.021 up and 0.019 back.
        // The stem box is centred halfway there in Z and made 0.04 longer than the gap, so it
        // overlaps both ends.
        var crown = OnForkAxis(UpperCrown) - BarCentre;
        b.WithColor(Alloy).Box(new Vector3(0f, (crown.Y * 0.5f) + 0.005f, crown.Z * 0.5f), new Vector3(0.05f, 0.04f, MathF.Abs(crown.Z) + 0.04f));
        return b.Box(new Vector3(0f, 0f, 0f), new Vector3(0.05f, 0.03f, 0.03f));
    });

    /// <summary>
    /// A mesh apart from the bar, so it can take its own material. Each grip starts at x = 0.275, 5
    /// mm inside the bar's end at 0.28, and runs to 0.39, so no gap shows.
    /// </summary>
    public static readonly Mesh Grips = Build("grips", b =>
    {
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Tube(new Vector3(s * (GripX - 0.065f), 0.025f, -0.02f), new Vector3(s * (GripX + 0.05f), 0.03f, -0.025f), 0.019f, 0.019f, 6);
        return b;
    });

    /// <summary>Swing arm from the pivot (origin) back to the axle along -Z, with the shock's yoke.</summary>
    public static readonly Mesh SwingArm = BuildSwingArm();

    /// <summary>The shock's damper body and shaft, from its frame mount along +Z.</summary>
    public static readonly Mesh ShockBody = Build("shock", b => b
        .WithColor(Black).Tube(new Vector3(0f, 0f, -0.015f), new Vector3(0f, 0f, 0.13f), 0.022f, 0.022f, 6)
        .Tube(new Vector3(0f, 0.035f, 0.01f), new Vector3(0f, 0.035f, 0.1f), 0.016f, 0.016f, 6)
        .WithColor(Steel).Tube(new Vector3(0f, 0f, 0.13f), new Vector3(0f, 0f, 0.28f), 0.009f, 0.009f, 5));

    /// <summary>The coil, along +Y from its seat; scaled in Y as the shock works.</summary>
    public static readonly Mesh Spring = Build("spring", b =>
    {
        b.WithColor(Gold);
        for (var i = 0; i < 6; i++)
        {
            // Dividing by 5 spreads the six coils over both ends: y = 0, 0.034, 0.068 and so on to
            // 0.17. The narrower tube below fills the middle.
            var y = SpringLength * i / 5f;
            b.Tube(new Vector3(0f, y - 0.006f, 0f), new Vector3(0f, y + 0.006f, 0f), 0.034f, 0.034f, 8);
        }

        return b.Tube(Vector3.Zero, new Vector3(0f, SpringLength, 0f), 0.026f, 0.026f, 6, false);
    });

    /// <summary>Crank arms (right forward, left back at rest), spindle and chainring.</summary>
    public static readonly Mesh Crank = Build("crank", b => b
        .WithColor(Black)
        .Box(new Vector3(0.075f, 0f, CrankLength * 0.5f), new Vector3(0.018f, 0.03f, CrankLength + 0.03f))
        .Box(new Vector3(-0.075f, 0f, -CrankLength * 0.5f), new Vector3(0.018f, 0.03f, CrankLength + 0.03f))
        .WithColor(Alloy).Tube(new Vector3(-0.08f, 0f, 0f), new Vector3(0.08f, 0f, 0f), 0.02f, 0.02f, 6)
        .Ring(0.055f, 0.085f, 0.006f, 14, 0.06f));

    /// <summary>
    /// Centred on its own origin and kept out of the crank's mesh, so it can be turned
    /// independently of the arms.
    /// </summary>
    public static readonly Mesh Pedal = Build("pedal", b => b
        .WithColor(Black).Box(Vector3.Zero, new Vector3(0.1f, 0.018f, 0.1f))
        .WithColor(Alloy).Tube(new Vector3(-0.06f, 0f, 0f), new Vector3(0.06f, 0f, 0f), 0.008f, 0.008f, 4));

    private static Mesh BuildWheel() => Build("dh_wheel", b =>
    {
        b.WithColor(Rubber).Ring(0.315f, BikeTuning.WheelRadius, 0.062f, 18);

        // Knobs on the tread, every other segment.
        for (var i = 0; i < 18; i++)
        {
            // Steps of 20 degrees offset by half a step: the first knob is at 10 degrees from the
            // top, the next at 30. Each of the 18 steps gets one, and the sides alternate at x =
            // 0.02 and -0.02. Centres lie 4 mm inside the wheel radius, so the knobs stay rooted
            // in the tyre.
            var a = MathF.Tau * (i + 0.5f) / 18f;
            var d = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
            b.WithTransform(System.Numerics.Matrix4x4.Identity).Box(d * (BikeTuning.WheelRadius - 0.004f) + new Vector3(i % 2 == 0 ? 0.02f : -0.02f, 0f, 0f), new Vector3(0.018f, 0.016f, 0.016f));
        }

        // The rim's outer edge, 0.316, overlaps the tyre's inner edge, 0.315, by a millimetre,
        // which closes the seam.
        b.WithColor(Black).Ring(0.29f, 0.316f, 0.034f, 18);
        b.WithColor(Alloy).Tube(new Vector3(-0.055f, 0f, 0f), new Vector3(0.055f, 0f, 0f), 0.028f, 0.028f, 6);
        b.WithColor(Steel).Ring(0.05f, 0.1f, 0.004f, 12, -0.045f, innerFace: false);
        b.WithColor(Steel);
        for (var i = 0; i < 16; i++)
        {
            var a = MathF.Tau * i / 16f;
            var side = i % 2 == 0 ? 1f : -1f;
            var hub = new Vector3(side * 0.04f, MathF.Cos(a) * 0.03f, MathF.Sin(a) * 0.03f);
            // Spokes lean about 20 degrees, forward on one side and back on the other, so
            // neighbours cross. Spoke 0 goes from 0 degrees at the hub to 20 at the rim, spoke 1
            // from 22.5 back to about 2.5. They end at 0.292, just inside the rim's inner edge of
            // 0.29.
            var a2 = a + (side * 0.35f);
            var rim = new Vector3(side * 0.004f, MathF.Cos(a2) * 0.292f, MathF.Sin(a2) * 0.292f);
            b.Tube(hub, rim, 0.0035f, 0.0035f, 3, false);
        }

        return b;
    });

    private static Mesh BuildSwingArm() => Build("swing_arm", b =>
    {
        var axle = new Vector3(0f, 0f, -SwingArmLength);
        b.WithColor(Color.White);
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Tube(new Vector3(s * 0.045f, 0f, 0.01f), axle + new Vector3(s * 0.07f, 0f, 0.02f), 0.022f, 0.014f, 6);
            b.Tube(ShockEyeOnArm + new Vector3(s * 0.03f, 0f, 0f), axle + new Vector3(s * 0.07f, 0.03f, 0.03f), 0.017f, 0.011f, 6);
            b.Box(axle + new Vector3(s * 0.07f, 0.01f, 0f), new Vector3(0.012f, 0.06f, 0.05f));
        }

        // The yoke box is centred halfway between pivot and shock eye; its height of 0.16 runs
        // past both, from y = -0.015 to 0.145.
        b.Box(new Vector3(0f, ShockEyeOnArm.Y * 0.5f, ShockEyeOnArm.Z * 0.5f), new Vector3(0.08f, ShockEyeOnArm.Y + 0.03f, 0.04f));
        return b.WithColor(Alloy).Tube(new Vector3(-0.05f, 0f, 0f), new Vector3(0.05f, 0f, 0f), 0.02f, 0.02f, 6);
    });

    private static Mesh BuildFrame() => Build("dh_frame", b =>
    {
        // Must come before any shape. It cancels the 0.3 by which the frame body is raised, so the
        // points below can be written in the bike body's frame: the seat top at 0.41 is stored at
        // 0.11.
        b.WithTransform(System.Numerics.Matrix4x4.CreateTranslation(0f, -0.3f, 0f));
        // The head tube stops 0.02 short of each crown's centre, from 0.52 to 0.62 along the fork
        // axis, which leaves the crown boxes just clear of it. These ends are taken with the
        // steering straight, as the frame does not turn with the fork.
        var headLow = SteeringToBody(OnForkAxis(LowerCrown + 0.02f));
        var headHigh = SteeringToBody(OnForkAxis(UpperCrown - 0.02f));
        var seatTop = new Vector3(0f, 0.41f, -0.28f);
        var bb = BottomBracket;
        b.Tube(headLow, headHigh, 0.03f, 0.03f, 8);
        b.Tube(bb + new Vector3(0f, 0.03f, 0.02f), headLow + new Vector3(0f, 0.02f, -0.01f), 0.034f, 0.03f, 6);
        b.Tube(headHigh + new Vector3(0f, -0.02f, -0.01f), seatTop + new Vector3(0f, 0f, 0.02f), 0.026f, 0.022f, 6);
        b.Tube(bb + new Vector3(0f, 0.02f, -0.01f), seatTop, 0.028f, 0.024f, 6);
        b.Tube(bb + new Vector3(0f, 0.05f, 0.05f), ShockMount + new Vector3(0f, -0.01f, 0f), 0.022f, 0.02f, 6);
        b.Tube(new Vector3(-0.045f, bb.Y, bb.Z), new Vector3(0.045f, bb.Y, bb.Z), 0.026f, 0.026f, 6);
        b.Box(SwingArmPivot + new Vector3(0f, 0f, 0.01f), new Vector3(0.07f, 0.07f, 0.07f));
        b.WithColor(Black).Tube(seatTop, seatTop + new Vector3(0f, 0.06f, -0.02f), 0.016f, 0.016f, 5);
        return b.Box(seatTop + new Vector3(0f, 0.075f, -0.03f), new Vector3(0.13f, 0.035f, 0.25f))
            .Box(seatTop + new Vector3(0f, 0.07f, 0.1f), new Vector3(0.06f, 0.03f, 0.06f));
    });

    /// <summary>
    /// Whatever builder the shape returns is the one made into the mesh. An exception in any shape
    /// surfaces as a type initialisation failure, which makes the whole class unusable.
    /// </summary>
    private static Mesh Build(string name, Func<MeshBuilder, MeshBuilder> shape) => shape(new MeshBuilder()).ToMesh(name);
}
