using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Ride;
using Singletrack.World.Scenes;

namespace Singletrack.Window;

/// <summary>
/// "_Skid Demo" and "_Splash Demo": developer scenes for looking at the bike's effects. The first rides
/// "01 Little Ridge" at 20 mph and then skids on with the brake held; the second puts the bike in front of the open
/// mountain's pond and rides into it at 16 mph.
/// </summary>
internal sealed class EffectsDemo : Behaviour
{
    public const string SkidScene = "_Skid Demo";
    public const string SplashScene = "_Splash Demo";

    private bicycle_code? bike;
    private float time;

    public bool Splash { get; set; }

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SkidScene, 901, s => Build(s, false));
        runtime.Scenes.Register(SplashScene, 902, s => Build(s, true));
    }

    protected override void Start()
    {
        bike = Scene!.FindComponent<bicycle_code>();
        if (bike == null || !Splash)
            return;
        var pond = Scene.FindWithTag("Pond");
        var terrain = Scene.FindComponent<TerrainRenderer>()?.Data;
        if (pond == null || terrain == null)
            return;
        var heading = Vector3.Normalize(new Vector3(1f, 0f, 0.35f));
        var at = pond.Transform.Position - (heading * 22f);
        at.Y = terrain.GetHeight(at.X, at.Z) + 0.6f;
        bike.Body.Position = at;
        bike.Body.Rotation = EngineMath.LookRotation(heading, Vector3.UnitY);
    }

    protected override void FixedUpdate()
    {
        if (bike == null)
            return;
        time += Time.FixedDeltaTime;
        var hub = bike.outsideControls;
        hub.Vertical = time < 0.1f ? 1f : 0f;
        if (Splash)
        {
            if (bike.teleportRiderLINK?.RewindCount == 0 && time > 0.5f)
                Hold(7.2f);
            return;
        }

        // Rolls up to speed, then skids on with the brake held and the speed kept, so a screenshot taken
        // any time after that shows the spray and the marks behind the wheel.
        if (time > 1f && time < 2.5f)
        {
            Hold(9f);
        }
        else if (time >= 2.5f)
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
        var eye = t.Position + (side * (Splash ? 7f : 5.5f)) - (flat * (Splash ? 5f : 5.5f)) + new Vector3(0f, Splash ? 3f : 2.2f, 0f);
        var look = t.Position - (flat * (Splash ? -1f : 1.5f));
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
