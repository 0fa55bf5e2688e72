using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Ride;

/// <summary>
/// Lays dark tyre marks on the ground behind the rear wheel while it skids: a short strip from the last
/// mark to the contact patch each time the wheel has slid far enough, each strip fading out on its own.
/// </summary>
public sealed class skidMarks : Behaviour
{
    /// <summary>Length of road one strip covers before the next starts, metres.</summary>
    public const float StripLength = 0.3f;

    /// <summary>A jump longer than this between two contacts (a rewind, a teleport) starts a new mark.</summary>
    public const float BreakDistance = 2.5f;

    public bicycle_code? linkToBike;
    public controlHub? outsideControls;
    public Behaviour? gameSettingsLINK;

    /// <summary>Template of one strip: a flat mesh lying along its Z axis, with a <see cref="skidMarksDestroy"/>.</summary>
    public Transform? skidMarkDecal;

    /// <summary>Template of the lighter mark a rolling tyre leaves (unused: only skids mark the ground).</summary>
    public Transform? tireMarkDecal;

    public WheelHit hit1;
    public WheelHit hit2;
    public Vector3 skidMarkPos1;
    public Vector3 skidMarkPos2;
    public Quaternion rotationToLastSkidmark1;
    public Quaternion rotationToLastSkidmark2;
    public Vector3 lastSkidMarkPos1;
    public Vector3 lastSkidMarkPos2;
    public Vector3 relativePos1;
    public Vector3 relativePos2;

    /// <summary>Width of the tyre's mark, metres.</summary>
    public float markWidth = 0.085f;

    private bool marking;

    /// <summary>Strips laid in this scene.</summary>
    public int MarksLaid { get; private set; }

    /// <summary>The rear tyre is sliding: the effects' skid, or its side grip given way.</summary>
    public bool RearSkidding =>
        linkToBike != null && !linkToBike.crashed
        && ((linkToBike.bike_FXLINK?.isSkidingRear ?? false) || linkToBike.coll_rearWheel.SidewaysFriction.Stiffness < 0.25f);

    protected override void FixedUpdate()
    {
        if (linkToBike == null || !RearSkidding || !linkToBike.coll_rearWheel.GetGroundHit(out hit1))
        {
            marking = false;
            return;
        }

        // A hair above the ground, so the mark neither flickers into it nor floats.
        skidMarkPos1 = hit1.Point + (hit1.Normal * 0.015f);
        relativePos1 = skidMarkPos1 - lastSkidMarkPos1;
        var length = relativePos1.Length();
        if (!marking || length > BreakDistance)
        {
            lastSkidMarkPos1 = skidMarkPos1;
            marking = true;
            return;
        }

        if (length < StripLength)
            return;
        rotationToLastSkidmark1 = EngineMath.LookRotation(relativePos1 / length, hit1.Normal);
        LayStrip((skidMarkPos1 + lastSkidMarkPos1) * 0.5f, rotationToLastSkidmark1, length);
        lastSkidMarkPos1 = skidMarkPos1;
    }

    private void LayStrip(Vector3 centre, Quaternion rotation, float length)
    {
        if (skidMarkDecal == null || Scene == null)
            return;
        var strip = Scene.Spawn(skidMarkDecal.SceneObject, centre, rotation);
        // A little overlap hides the joints between strips.
        strip.Transform.LocalScale = new Vector3(markWidth, 1f, length + 0.04f);
        strip.SetActive(true);
        MarksLaid++;
    }

    /// <summary>The flat strip every mark is drawn with: one metre long along Z, one wide, seen from both sides.</summary>
    public static Mesh StripMesh { get; } = BuildStrip();

    private static Mesh BuildStrip()
    {
        var b = new MeshBuilder();
        Vector3 a = new(-0.5f, 0f, -0.5f), c = new(0.5f, 0f, -0.5f), d = new(0.5f, 0f, 0.5f), e = new(-0.5f, 0f, 0.5f);
        b.Quad(a, e, d, c);
        b.Quad(a, c, d, e);
        return b.ToMesh("skid mark");
    }
}
