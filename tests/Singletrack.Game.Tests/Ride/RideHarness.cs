using System.Numerics;
using Singletrack.Engine;
using Singletrack.World.Bike;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

/// <summary>A headless runtime with one ride scene loaded; dispose it when the test is done.</summary>
internal sealed class RideHarness : IDisposable
{
    /// <summary>One mile an hour in metres a second.</summary>
    public const float Mph = 0.44704f;

    private RideHarness(Runtime runtime, float frameTime)
    {
        Runtime = runtime;
        Runner = new HeadlessRunner(runtime, frameTime);
    }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public Scene Scene => Runtime.ActiveScene!;

    /// <summary>The scene's bike; null for scenes built without one.</summary>
    public BikeRig? Rig { get; private set; }

    public BikeRig Bike => Rig ?? throw new InvalidOperationException("The scene has no bike.");

    /// <summary>A scene from a builder, plus a bike at a pose unless <paramref name="bikeAt"/> is null.</summary>
    public static RideHarness Create(Action<Scene> build, Vector3? bikeAt, Quaternion? bikeRotation = null, float frameTime = 0.02f)
    {
        var harness = new RideHarness(new Runtime(), frameTime);
        harness.Runtime.Scenes.Register("Ride Test", 900, scene =>
        {
            build(scene);
            if (bikeAt is { } at)
                harness.Rig = BikePrefab.Build(scene, at, bikeRotation ?? Quaternion.Identity);
        });
        harness.Runtime.Scenes.LoadNow("Ride Test");
        return harness;
    }

    /// <summary>The bike on a big flat slab, wheels just touching.</summary>
    public static RideHarness OnFlat(float frameTime = 0.02f) =>
        Create(s => FixtureGround.Flat(s, "ground", 0f, -300f, 300f, -100f, 900f), RideFixture.StartPosition, null, frameTime);

    /// <summary>
    /// The bike on a raised deck that ends in a drop onto a long landing, its wheels <paramref name="clearance"/>
    /// above the deck's surface.
    /// </summary>
    public static RideHarness OffDeck(float height, float clearance = 0.55f) => Create(
        s =>
        {
            FixtureGround.Flat(s, "deck", height, -10f, 10f, -40f, 30f);
            FixtureGround.Flat(s, "landing", 0f, -30f, 30f, 30f, 300f);
        },
        new Vector3(0f, height + clearance, 0f));

    /// <summary>The bike high above an empty scene: airborne for as long as a test needs.</summary>
    public static RideHarness InAir(Quaternion? rotation = null) =>
        Create(_ => { }, new Vector3(0f, 500f, 0f), rotation);

    /// <summary>The fixture course with its bike.</summary>
    public static RideHarness Course()
    {
        var harness = new RideHarness(new Runtime(), 0.02f);
        harness.Runtime.Scenes.Register(RideFixture.SceneName, 901, RideFixture.Build);
        harness.Runtime.Scenes.LoadNow(RideFixture.SceneName);
        var bike = harness.Scene.FindComponent<Singletrack.Game.Ride.bicycle_code>()!;
        harness.Rig = new BikeRig(
            bike.SceneObject, bike.Body, bike, bike.outsideControls, bike.teleportRiderLINK!, bike.biker_logicLINK!,
            bike.mobileControlsLINK!, bike.bike_FXLINK!, bike.coll_frontWheel, bike.coll_rearWheel);
        return harness;
    }

    public void RunSeconds(double seconds) => Runner.RunSeconds(seconds);

    /// <summary>Lets the bike settle on its wheels for half a second, then holds the pedal (or brake) axis.</summary>
    public void StartRiding(float vertical)
    {
        RunSeconds(0.5);
        Bike.Hub.Vertical = vertical;
    }

    public void Frames(int frames) => Runner.RunFrames(frames);

    /// <summary>Runs frames one by one, calling <paramref name="each"/> before every frame.</summary>
    public void RunSeconds(double seconds, Action each)
    {
        var frames = (int)Math.Round(seconds / Runner.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            each();
            Runner.RunFrames(1);
        }
    }

    /// <summary>Holds the bike at a forward speed (m/s) along its heading for a while, as if ridden there.</summary>
    public void HoldSpeed(float metresPerSecond, double seconds) =>
        RunSeconds(seconds, () => Hold(metresPerSecond));

    // Forward speed along the heading; the vertical part is left to the physics.
    private void Hold(float metresPerSecond) =>
        Bike.Body.Velocity = (Forward * metresPerSecond) + new Vector3(0f, Bike.Body.Velocity.Y, 0f);

    /// <summary>Holds a speed (m/s) until the bike's origin passes a Z, then lets it run free.</summary>
    public void RunUntilPast(float z, float metresPerSecond)
    {
        for (var i = 0; i < 3000 && Bike.Root.Transform.Position.Z < z; i++)
        {
            Hold(metresPerSecond);
            Runner.RunFrames(1);
        }
    }

    /// <summary>Keeps a speed (m/s) along the way the bike travels, for one step: the tyres alone decide where it goes.</summary>
    public void KeepSpeedAlongTravel(float metresPerSecond)
    {
        var v = Bike.Body.Velocity;
        var flat = v with { Y = 0f };
        if (flat.LengthSquared() > 0.01f)
            Bike.Body.Velocity = (Vector3.Normalize(flat) * metresPerSecond) + new Vector3(0f, v.Y, 0f);
    }

    public Vector3 Forward
    {
        get
        {
            var f = Bike.Root.Transform.Forward;
            return Vector3.Normalize(f with { Y = 0f });
        }
    }

    public float SpeedMs => Bike.Body.Velocity.Length();

    public float Roll => EngineMath.Wrap180(Bike.Root.Transform.EulerAngles.Z);

    public float Pitch => EngineMath.Wrap180(Bike.Root.Transform.EulerAngles.X);

    public void Dispose() => Runtime.Dispose();
}
