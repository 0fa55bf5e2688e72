using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Ride;

/// <summary>
/// Keeps a breadcrumb trail of the bike's poses and uses it to put the bike back on the trail: the
/// rewind jumps about three seconds back, the crash respawn about two seconds before the crash.
/// </summary>
/// <remarks>
/// Sits on the bike's root object; <see cref="riderBody"/> is that object's body, so the recorded poses
/// and the moved body agree. The two lists always have the same length.
/// </remarks>
public sealed partial class teleportRider : Behaviour
{
    public bicycle_code? linkToBike;

    public Behaviour? timerCodeLINK;

    public controlHub? outsideControls;

    public mobileControls? mobileControlsLINK;

    public Behaviour? trailMapLINK;

    public Behaviour? getTerrainTextureLINK;

    public Behaviour? tutorialCodeLINK;

    /// <summary>The body that is moved back: the ridden bike.</summary>
    public RigidBody? riderBody;

    /// <summary>The rider's joint body, woken together with the bike.</summary>
    public RigidBody? riderJoint;

    public float bikeSpeed;

    /// <summary>Seconds since the last recorded pose.</summary>
    public float timeElapsed;

    /// <summary>True while a teleport operation runs.</summary>
    public bool rewindON;

    public bool TutRewindDONE;

    /// <summary>The full-screen static overlay.</summary>
    public SceneObject? Static;

    public MeshRenderer? StaticImage;

    public Material? Static01;

    public Material? Static02;

    public Material? Static03;

    public Material? Static04;

    public Material? Static05;

    /// <summary>Recorded world positions, oldest first.</summary>
    public List<Vector3> riderPOS = [];

    /// <summary>Recorded rotations as Euler degrees (each 0..360), parallel to <see cref="riderPOS"/>.</summary>
    public List<Vector3> riderROT = [];

    /// <summary>Poses added at scene start, so an early rewind returns to the start pose.</summary>
    public const int SeedCount = 36;

    // Seeded when the behaviour wakes, before any other start-up moves the bike.
    protected override void Awake() => Seed();

    /// <summary>Clears the trail and fills it with the current pose.</summary>
    public void Seed()
    {
        riderPOS.Clear();
        riderROT.Clear();
        var position = Transform.Position;
        var euler = Transform.EulerAngles;
        for (var i = 0; i < SeedCount; i++)
        {
            riderPOS.Add(position);
            riderROT.Add(euler);
        }
    }

    // Seconds after a rewind or respawn in which nothing is recorded: the bike is still finding its feet.
    private const float SettleSeconds = 0.5f;

    private float sinceTeleport = float.PositiveInfinity;

    protected override void FixedUpdate()
    {
        timeElapsed += Time.FixedDeltaTime;
        sinceTeleport += Time.FixedDeltaTime;

        // Slow or airborne riding records nothing, but the clock runs on, so the next good step records at once.
        if (timeElapsed < 0.5f || linkToBike == null || linkToBike.inAIR || linkToBike.bikeSpeed <= 6f)
            return;

        // A crashed bike sliding on records nothing either, so the respawn lands before the crash, not in it.
        if (linkToBike.crashed || sinceTeleport < SettleSeconds)
            return;
        riderPOS.Add(Transform.Position);
        riderROT.Add(Transform.EulerAngles);
        timeElapsed = 0f;
    }
}
