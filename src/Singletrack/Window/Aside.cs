using System.Runtime.ExceptionServices;

namespace Singletrack.Window;

/// <summary>
/// A piece of the start-up run on a thread of its own while the window's thread does its GL work. Its own
/// thread, not the pool's: the piece waits on pool work (the mountain's data, the font atlases) and would
/// otherwise hold one of the threads that work needs.
/// </summary>
internal sealed class Aside
{
    // As deep as the main thread's: scene builds recurse through the object tree.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;

    private Aside(Action work)
    {
        thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }, StackBytes)
        {
            IsBackground = true,
            Name = "start-up",
        };
    }

    public static Aside Start(Action work)
    {
        var aside = new Aside(work);
        aside.thread.Start();
        return aside;
    }

    /// <summary>Waits for the piece; a failure in it is thrown here, as if it had run on this thread.</summary>
    public void Join()
    {
        thread.Join();
        failure?.Throw();
    }
}
