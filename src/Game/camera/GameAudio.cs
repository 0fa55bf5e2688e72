using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Game.Camera;

/// <summary>The global audio pause, shared by the pause menu and the finish freeze.</summary>
internal static class GameAudio
{
    public static void SetPaused(Runtime runtime, bool paused) => runtime.Audio.Paused = paused;

    public static bool IsPaused(Runtime runtime) => runtime.Audio.Paused;
}
