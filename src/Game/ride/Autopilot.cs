using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

/// <summary>
/// A built-in rider: follows a path (a trail's centre line) by writing only the control hub, as a
/// player would, steering towards a point ahead, pedalling up to a cruising speed and braking ahead
/// of bends. When the bike stays stuck it gives up and rewinds.
/// </summary>
/// <remarks>
/// Fixed updates run in the order behaviours were added. Attached after the scene is built, the
/// autopilot writes the hub after the input panel has, so the bike (added before the panel) reads the
/// autopilot's values on the next step. A scene that adds its panel before its bike must keep the
/// panel off the riding axes while the autopilot rides.
/// </remarks>
public sealed partial class Autopilot : Behaviour
{
    public controlHub? outsideControls;

    public bicycle_code? linkToBike;

    public teleportRider? teleportRiderLINK;

    /// <summary>World points of the line to ride, start to finish.</summary>
    public IReadOnlyList<Vector3> Path { get; set; } = [];

    /// <summary>Speed on straights, mph.</summary>
    public float CruiseMph { get; set; } = 22f;

    /// <summary>Sideways acceleration it allows in bends, m/s^2.</summary>
    public float CornerGrip { get; set; } = 4f;

    /// <summary>Deceleration it plans with before bends, m/s^2.</summary>
    public float PlannedBraking { get; set; } = 3f;

    /// <summary>Seconds below 1 mph (not crashed, not finished) before it rewinds.</summary>
    public float StuckSeconds { get; set; } = 4f;

    /// <summary>Within this distance of the last point the ride is over and it brakes to a stop.</summary>
    public float FinishRadius { get; set; } = 4f;

    public bool Finished { get; private set; }

    /// <summary>Rewinds it asked for because the bike was stuck.</summary>
    public int StuckRewinds { get; private set; }

    private float stuckTime;
    private bool wasCrashed;

    /// <summary>Share of its planned speed it rides at: cut after each stuck rewind, regained slowly.</summary>
    public float Caution { get; private set; } = 1f;

    /// <summary>Lets an autopilot ride the scene's bike along the path; null when the scene has no bike.</summary>
    public static Autopilot? Attach(Scene scene, IReadOnlyList<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var bike = scene.FindComponent<bicycle_code>();
        if (bike == null)
            return null;
        var pilot = scene.CreateObject("Autopilot").AddComponent<Autopilot>();
        pilot.outsideControls = bike.outsideControls;
        pilot.linkToBike = bike;
        pilot.teleportRiderLINK = bike.teleportRiderLINK;
        pilot.Path = path;
        return pilot;
    }

    protected override void FixedUpdate()
    {
        var hub = outsideControls;
        var bike = linkToBike;
        if (hub == null || bike == null || Path.Count < 2)
            return;
        hub.VerticalMassShift = 0f;
        hub.HorizontalMassShift = 0f;
        if (bike.crashed)
        {
            // Thrown off: it rides the next try slower, as after getting stuck.
            if (!wasCrashed)
                Caution = MathF.Max(0.35f, Caution * 0.8f);
            wasCrashed = true;
            hub.Vertical = 0f;
            hub.Horizontal = 0f;
            stuckTime = 0f;
            if (KeysMode)
                ReleaseKeys();
            return;
        }

        wasCrashed = false;
        if (SkillsMode && SkillsStep(bike, hub))
            return;
        var pose = bike.Transform;
        var position = pose.Position;
        Track(position);
        var speed = bike.Body.Velocity.Length();
        if (!Finished && segment >= Path.Count - 4 && Vector3.Distance(position, Path[^1]) < FinishRadius)
            Finished = true;
        if (Finished)
        {
            if (KeysMode)
                ReleaseKeys();
            hub.Horizontal = 0f;
            hub.Vertical = speed > 0.4f ? -1f : 0f;
            return;
        }

        var steer = bike.inAIR ? 0f : Steer(pose, position, speed, bike.SteerLimit);
        var pedal = Throttle(speed, SafeSpeedAhead() * Caution);
        if (KeysMode)
            KeyStep(steer, pedal, hub.Horizontal, hub.Vertical);
        else
        {
            hub.Horizontal = steer;
            hub.Vertical = pedal;
        }

        WatchForStuck(bike.bikeSpeed);
        if (TricksMode)
            TrickStep(bike);
    }

    private float Steer(Transform pose, Vector3 position, float speed, float maxAngle)
    {
        // Pure pursuit: the steer angle that puts the bike on an arc through a point ahead.
        var lookAhead = 4f + (speed * (0.35f + SteerLead));
        var target = PointAhead(lookAhead);
        var local = pose.InverseTransformDirection(target - position);
        var alpha = MathF.Atan2(local.X, MathF.Max(local.Z, 0.01f));
        var steerDeg = MathF.Atan(2f * 1.24f * MathF.Sin(alpha) / lookAhead) * EngineMath.Rad2Deg;
        if (maxAngle < 0.5f)
            maxAngle = 0.5f;
        var h = Math.Clamp(steerDeg / maxAngle, -1f, 1f);
        return MathF.Abs(h) < 0.01f ? 0f : h;
    }

    private static float Throttle(float speed, float target)
    {
        // A full stroke (above 0.99) does nothing at rest, so the pilot pedals just short of it.
        if (speed < target - 0.7f)
            return 0.95f;

        // Braking grows with the excess, but stops short of a full brake, which would loosen the rear
        // tyre's side grip.
        var excess = speed - target;
        if (excess > 0.3f)
            return -Math.Clamp(0.4f + (0.25f * excess), 0.4f, 0.95f);
        return 0f;
    }

    private void WatchForStuck(float bikeSpeedMph)
    {
        if (bikeSpeedMph >= 1f)
        {
            // Riding on without trouble wins the speed back over half a minute or so.
            stuckTime = 0f;
            Caution = MathF.Min(1f, Caution + (0.02f * Time.FixedDeltaTime));
            return;
        }

        stuckTime += Time.FixedDeltaTime;
        if (stuckTime < StuckSeconds || teleportRiderLINK == null)
            return;
        // Whatever stopped it (a landing off the line, a bank), it tries again slower.
        stuckTime = 0f;
        StuckRewinds++;
        Caution = MathF.Max(0.35f, Caution * 0.7f);
        teleportRiderLINK.TeleportGO();
    }
}
