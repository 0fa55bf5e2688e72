using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Storage;
using Singletrack.Game.Camera;
using Singletrack.Game.Mountain;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;

namespace Singletrack.World.Tests.OpenMountain;

/// <summary>The saved-pose table outlives runtimes, so the tests that teleport run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SavedPoseCollection
{
    public const string Name = "saved poses";
}

/// <summary>"01 Trail Map" from a fresh store and an empty saved-pose table, stepped like the game.</summary>
internal sealed class MountainFixture : IDisposable
{
    public const string SceneName = "01 Trail Map";

    private readonly Menus.MenuFixture game;

    public MountainFixture(Action<PrefStore>? progress = null)
    {
        savePositionMGR.Clear();
        game = new Menus.MenuFixture(SceneName, progress);
    }

    public Runtime Runtime => game.Runtime;

    public HeadlessRunner Runner => game.Runner;

    public Scene Scene => Runtime.ActiveScene!;

    public trailMap Map => Scene.FindComponent<trailMap>()!;

    public trailsHUB Hub => Scene.FindComponent<trailsHUB>()!;

    public unlockPINS Pins => Scene.FindComponent<unlockPINS>()!;

    public bicycle_code Bike => Scene.FindComponent<bicycle_code>()!;

    public timerCode Timer => Map.timerCodeLINK!;

    public pauseMenu Pause => Map.pauseMenuLINK!;

    public int Loads => Runtime.Scenes.Loads.Count;

    public Vector3 BikePosition => Bike.Transform.Position;

    public float BikeHeading => EngineMath.Wrap360(Bike.Transform.EulerAngles.Y);

    /// <summary>Runs frames until the scene has been loaded anew, at most a few seconds.</summary>
    public void RunUntilReloaded()
    {
        var before = Loads;
        Assert.True(Runner.RunUntil(() => Loads > before, 3), "the scene was not reloaded");
        Runner.RunFrames(2);
    }

    /// <summary>Where a point of the miniature is on the screen, in window pixels.</summary>
    public Vector2 OnScreen(Vector3 mapPoint)
    {
        var size = Runtime.Input.ScreenSize;
        var v = Map.mapCAM!.WorldToViewportPoint(mapPoint, size.X / size.Y);
        return new Vector2(v.X * size.X, v.Y * size.Y);
    }

    /// <summary>Where the head of a pin of the map is on the screen.</summary>
    public Vector2 PinHead(SceneObject pin) => OnScreen(pin.Transform.Position + new Vector3(0f, World.OpenMountain.Map.PinMeshes.HeadHeight, 0f));

    /// <summary>Presses and releases a bound button, as a key tap does.</summary>
    public void Tap(string button) => Hold(input => input.SetButton(button, true), input => input.SetButton(button, false));

    /// <summary>Presses and releases a key.</summary>
    public void Tap(Key key) => Hold(input => input.SetKey(key, true), input => input.SetKey(key, false));

    /// <summary>A left click at a screen point: press in one frame, release in the next.</summary>
    public void Click(Vector2 at)
    {
        Runtime.InputSource = input =>
        {
            input.MousePosition = at;
            input.SetMouseButton(MouseButton.Left, true);
        };
        Runner.RunFrames(1);
        Runtime.InputSource = input => input.SetMouseButton(MouseButton.Left, false);
        Runner.RunFrames(1);
        Runtime.InputSource = null;
    }

    private void Hold(Action<InputState> down, Action<InputState> up)
    {
        Runtime.InputSource = down;
        Runner.RunFrames(1);
        Runtime.InputSource = up;
        Runner.RunFrames(2);
        Runtime.InputSource = null;
    }

    public static void AssertHeading(float expected, float actual) =>
        Assert.InRange(MathF.Abs(EngineMath.DeltaAngle(expected, actual)), 0f, 0.05f);

    public void Dispose()
    {
        game.Dispose();
        savePositionMGR.Clear();
    }
}
