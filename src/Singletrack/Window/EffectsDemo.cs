using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Ride;
using Singletrack.World.Scenes;

namespace Singletrack.Window;

/// <summary>
/// "_Skid Demo" and "_Splash Demo": developer scenes for looking at the bike's effects. The first rides
/// "01 Little Ridge" coasting through the free hub's five speed bands and
/// then skids on with the brake held; the second puts the bike in front of the open
/// mountain's pond and rides into it at 16 mph, again and again.
/// </summary>
internal sealed class EffectsDemo : Behaviour
{
    public const string SkidScene = "_Skid Demo";
    public const string SplashScene = "_Splash Demo";

    // One speed in each free-hub band (whole km/h as the bike reports them: 2.5, 5.6, 8.7, 11.8, 18.6 mph).
    private static readonly float[] CoastKmh = [4f, 9f, 14f, 19f, 30f];
    private const float CoastSeconds = 1.5f;

    private bicycle_code? bike;
    private float time;
    private int rewinds;
    private float splashAt = -1f;
    // The ride waits for the rider's first input once the scene is ready: one short pedal stroke then.
    private float wakeFrom = 1.6f;
    private float wakeUntil = 1.7f;
    private Vector3 shore;
    private readonly Vector3 heading = Vector3.Normalize(new Vector3(1f, 0f, 0.35f));

    public bool Splash { get; set; }

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SkidScene, 901, s => Build(s, false));
        runtime.Scenes.Register(SplashScene, 902, s => Build(s, true));
    }

    protected override void Start()
    {
        bike = Scene!.FindComponent<bicycle_code>();
        if (bike != null && Splash)
        {
            Place();
            (wakeFrom, wakeUntil) = (1.6f, 1.7f);
        }
    }

    /// <summary>Puts the bike a short run in front of the pond, facing it.</summary>
    private void Place()
    {
        var pond = Scene.FindWithTag("Pond");
        var terrain = Scene.FindComponent<TerrainRenderer>()?.Data;
        if (pond == null || terrain == null)
            return;
        var at = pond.Transform.Position - (heading * 34f);
        shore = pond.Transform.Position - (heading * 23f);
        shore.Y = terrain.GetHeight(shore.X, shore.Z);
        at.Y = terrain.GetHeight(at.X, at.Z) + 0.6f;
        bike!.Body.Position = at;
        bike.Body.Rotation = EngineMath.LookRotation(heading, Vector3.UnitY);
        bike.Body.Velocity = heading * 7.2f;
        rewinds = bike.teleportRiderLINK?.RewindCount ?? 0;
        splashAt = -1f;
        wakeFrom = time;
        wakeUntil = time + 0.1f;
    }

    protected override void FixedUpdate()
    {
        if (bike == null)
            return;
        time += Time.FixedDeltaTime;
        var hub = bike.outsideControls;
        hub.Vertical = time >= wakeFrom && time < wakeUntil ? 1f : 0f;
        if (Splash)
        {
            // Rides in, splashes, waits for the splash to settle, and rides in again.
            if (splashAt < 0f && (bike.teleportRiderLINK?.RewindCount ?? 0) != rewinds)
                splashAt = time;
            if (splashAt < 0f && time > wakeUntil)
                Hold(7.2f);
            else if (splashAt >= 0f && time - splashAt > 1.1f)
                Place();
            return;
        }

        // Coasts a while in each of the free hub's five speed bands, then skids on with the brake held and the
        // speed kept, so a screenshot taken any time after that shows the spray and the marks.
        var band = (int)((time - wakeUntil) / CoastSeconds);
        if (time > wakeUntil && band < CoastKmh.Length)
        {
            Hold(CoastKmh[band] / 3.6f);
        }
        else if (time > wakeUntil)
        {
            hub.Vertical = -1f;
            Hold(8.2f);
        }
    }

    /// <summary>Watches from beside the trail, behind the rider, where the spray and the marks show.</summary>
    protected override void LateUpdate()
    {
        if (bike == null || Scene!.FindComponent<Camera>() is not { } camera)
            return;
        var t = bike.Transform;
        var flat = Vector3.Normalize(t.Forward with { Y = 0f });
        var side = Vector3.Cross(Vector3.UnitY, flat);
        var eye = t.Position + (side * 5.5f) - (flat * 5.5f) + new Vector3(0f, 2.2f, 0f);
        var look = t.Position - (flat * 1.5f);
        if (Splash)
        {
            // The rewind takes the bike away from the water: keep watching the shore it rode in at.
            var at = bike.bike_FXLINK is { SplashCount: > 0 } fx ? fx.splashPOS : shore;
            side = Vector3.Cross(Vector3.UnitY, heading);
            eye = at + (side * 8f) - (heading * 3f) + new Vector3(0f, 2.5f, 0f);
            look = at + new Vector3(0f, 1f, 0f);
        }

        camera.Transform.SetPositionAndRotation(eye, EngineMath.LookRotation(Vector3.Normalize(look - eye), Vector3.UnitY));
    }

    private static void Build(Scene scene, bool splash)
    {
        if (splash)
            OpenMountainScene.Build(scene);
        else
            RaceScene.Build(scene, 1);
        scene.CreateObject("effectsDemo").AddComponent<EffectsDemo>().Splash = splash;
    }

    private void Hold(float metresPerSecond)
    {
        var body = bike!.Body;
        var f = bike.Transform.Forward;
        f = Vector3.Normalize(f with { Y = 0f });
        body.Velocity = (f * metresPerSecond) + new Vector3(0f, body.Velocity.Y, 0f);
    }
}
