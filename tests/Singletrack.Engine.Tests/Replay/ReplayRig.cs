using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>
/// A headless scene holding a recorded "Bike" and a "Ghost" to play recordings into, loaded and run one
/// frame, with a folder of its own for the files; dispose it when the test is done.
/// </summary>
internal abstract class ReplayRig : IDisposable
{
    protected ReplayRig(string folderPrefix, string sceneName, Func<Scene, (ReplayObject Bike, ReplayObject Ghost)> build)
    {
        Folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        Runtime = new Runtime();
        Runtime.Scenes.Register(sceneName, 0, scene => (Bike, Ghost) = build(scene));
        Runtime.Scenes.LoadNow(sceneName);
        Runner = new HeadlessRunner(Runtime);
        Runner.RunFrames(1);
        Manager = ReplayManager.Of(Runtime.ActiveScene!);
    }

    public string Folder { get; }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public ReplayManager Manager { get; }

    public ReplayObject Bike { get; private set; } = null!;

    public ReplayObject Ghost { get; private set; } = null!;

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
