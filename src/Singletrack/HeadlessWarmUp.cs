using Singletrack.Engine;
using Singletrack.Engine.Replay;
using Singletrack.Window;

namespace Singletrack;

/// <summary>
/// The code a headless ride meets in its first seconds and at its finish (the step, contacts, triggers, the
/// recorder, the ghost codec, the records and section bests), compiled on a thread of its own while the
/// first scene builds, so the ride's frames do not stop to compile it.
/// </summary>
internal static class HeadlessWarmUp
{
    public static Aside Start() => Aside.Start(Run);

    private static void Run()
    {
        StepWarmUp.RunOnce();
        ReplayManager.WarmCodec();
        Game.Timing.FinishWarmUp.Run();
    }
}
