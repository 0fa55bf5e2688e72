using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Menus;

/// <summary>The whole game's scenes on an in-memory store, driven frame by frame like a player would.</summary>
internal sealed class MenuFixture : IDisposable
{
    public MenuFixture(string scene, Action<PrefStore>? progress = null)
    {
        Folder = Directory.CreateTempSubdirectory("menu-tests-").FullName;
        Runtime = new Runtime();
        Runtime.DataFolder = new DataFolder(Folder);
        SceneRegistry.RegisterAll(Runtime);
        if (progress != null)
        {
            Game.App.prefsHUB.SetPrefs(Runtime.Prefs, Runtime.Screen);
            progress(Runtime.Prefs);
        }

        Runner = new HeadlessRunner(Runtime);
        Load(scene);
    }

    public string Folder { get; }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public Scene Scene => Runtime.ActiveScene!;

    public void Load(string scene)
    {
        Runtime.Scenes.LoadNow(scene);
        Runner.RunFrames(3);
    }

    public T Find<T>(string name)
        where T : class => Scene.FindObjectIncludingInactive(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{name}\"");

    public Selectable? Selected => Runtime.Ui.EventSystem?.Selected;

    /// <summary>Presses and releases a bound button over two frames, as a key tap does.</summary>
    public void Tap(string button)
    {
        Runtime.InputSource = input => input.SetButton(button, true);
        Runner.RunFrames(1);
        Runtime.InputSource = input => input.SetButton(button, false);
        Runner.RunFrames(1);
        Runtime.InputSource = null;
        Runner.RunFrames(1);
    }

    public void Submit() => Tap(InputNames.Submit);

    /// <summary>Holds the pedal key for <paramref name="seconds"/> of game time, then lets it go.</summary>
    public void PedalFor(double seconds) => Pedal(() =>
    {
        Runner.RunSeconds(seconds);
        return true;
    });

    /// <summary>Holds the pedal key until <paramref name="done"/> comes true (within <paramref name="timeout"/> seconds), then lets it go.</summary>
    public bool PedalUntil(Func<bool> done, double timeout) => Pedal(() => Runner.RunUntil(done, timeout));

    private bool Pedal(Func<bool> ride)
    {
        Runtime.InputSource = input => input.SetAxis(InputNames.Vertical, 1f);
        var reached = ride();
        Runtime.InputSource = null;
        Runtime.Input.SetAxis(InputNames.Vertical, 0f);
        return reached;
    }

    /// <summary>
    /// Two starts of the game on one data folder, each opening the scene: the second start (<c>again</c>)
    /// sees what the first saved.
    /// </summary>
    public static void TwoStarts(string scene, Action<Runtime, bool> each)
    {
        var folder = Directory.CreateTempSubdirectory("menu-restart-").FullName;
        try
        {
            foreach (var again in new[] { false, true })
            {
                using var runtime = new Runtime(PrefStore.Open(folder));
                runtime.DataFolder = new DataFolder(folder);
                SceneRegistry.RegisterAll(runtime);
                runtime.Scenes.LoadNow(scene);
                new HeadlessRunner(runtime).RunFrames(3);
                each(runtime, again);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
