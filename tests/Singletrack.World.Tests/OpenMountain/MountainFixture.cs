using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Storage;
using Singletrack.Game.Camera;
using Singletrack.Game.Mountain;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Scenes;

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

    public MountainFixture(Action<PrefStore>? progress = null)
    {
        savePositionMGR.Clear();
        Folder = Directory.CreateTempSubdirectory("mountain-tests-").FullName;
        Runtime = new Runtime();
        Runtime.Services.Set(new DataFolder(Folder));
        SceneRegistry.RegisterAll(Runtime);
        if (progress != null)
        {
            Game.App.prefsHUB.SetPrefs(Runtime.Prefs, Screen.Of(Runtime));
            progress(Runtime.Prefs);
        }

        Runner = new HeadlessRunner(Runtime);
        Runtime.Scenes.LoadNow(SceneName);
        Runner.RunFrames(3);
    }

    public string Folder { get; }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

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

    public static void AssertHeading(float expected, float actual) =>
        Assert.InRange(MathF.Abs(EngineMath.DeltaAngle(expected, actual)), 0f, 0.05f);

    public void Dispose()
    {
        Runtime.Dispose();
        savePositionMGR.Clear();
        Directory.Delete(Folder, recursive: true);
    }
}
