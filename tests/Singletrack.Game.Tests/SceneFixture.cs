using Singletrack.Engine;

namespace Singletrack.Game.Tests;

/// <summary>
/// What the scene fixtures share: a runtime of their own stepped by a headless runner, and the one scene
/// the fixture builds; disposing the fixture ends the runtime.
/// </summary>
internal abstract class SceneFixture : IDisposable
{
    protected SceneFixture(Runtime? runtime = null)
    {
        Runtime = runtime ?? new Runtime();
        Runner = new HeadlessRunner(Runtime);
    }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public Scene Scene => Runtime.ActiveScene!;

    public virtual void Dispose() => Runtime.Dispose();

    /// <summary>Registers the fixture's scene under that name and build index, and loads it at once.</summary>
    protected void Load(string name, int buildIndex, SceneBuilder build)
    {
        Runtime.Scenes.Register(name, buildIndex, build);
        Runtime.Scenes.LoadNow(name);
    }
}
