using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

/// <summary>A runtime with one scene built by the test, an event system in it, and a window size.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(Action<Scene> build, float width = 1920, float height = 1080)
    {
        Runtime = new Runtime();
        Runtime.Input.ScreenSize = new Vector2(width, height);
        Runtime.Scenes.Register("ui", 0, s =>
        {
            Events = UiFactory.CreateEventSystem(s);
            build(s);
        });
        Scene = Runtime.Scenes.LoadNow("ui");
        Runner = new HeadlessRunner(Runtime);
        Runner.RunFrames(1);
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    public HeadlessRunner Runner { get; }

    public EventSystem Events { get; private set; } = null!;

    public UiSystem System => Runtime.Ui;

    public void Frame(int frames = 1) => Runner.RunFrames(frames);

    /// <summary>A finger down at a window pixel, held through one frame.</summary>
    public void Down(Vector2 at, int id = 0)
    {
        Runtime.Input.TouchDown(id, at);
        Frame();
    }

    public void Move(Vector2 to, int id = 0)
    {
        Runtime.Input.TouchMove(id, to);
        Frame();
    }

    public void Up(int id = 0)
    {
        Runtime.Input.TouchUp(id);
        Frame();
    }

    public void Tap(Vector2 at, int id = 0)
    {
        Down(at, id);
        Up(id);
    }

    public void Dispose() => Runtime.Dispose();
}
