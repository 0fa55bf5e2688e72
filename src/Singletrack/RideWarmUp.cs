using Singletrack.Engine;
using Singletrack.Engine.Replay;
using Singletrack.Window;

namespace Singletrack;

/// <summary>
/// The code a ride meets in its first seconds and at its finish (the step, contacts, triggers, the recorder,
/// the records and section bests), compiled on a thread of its own while the first scene builds or the window
/// opens, so the ride's frames do not stop to compile it.
/// </summary>
internal static class RideWarmUp
{
    /// <param name="codec">Also the ghost codec: the window warms it at every load instead.</param>
    public static Aside Start(bool codec) => Aside.Start(() => Run(codec));

    private static void Run(bool codec)
    {
        StepWarmUp.RunOnce();
        if (codec)
            ReplayManager.WarmCodec();
        Game.Timing.FinishWarmUp.Run();
    }
}
