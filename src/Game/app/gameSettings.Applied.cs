using Singletrack.Engine;

namespace Singletrack.Game.App;

public sealed partial class gameSettings
{
    /// <summary>Marks, for the whole run of the game, that the stored settings have been applied once.</summary>
    private sealed class SettingsApplied
    {
        public static bool IsDone(Runtime runtime) => runtime.Services.Get<SettingsApplied>() != null;

        public static void Mark(Runtime runtime) => runtime.Services.GetOrAdd(static () => new SettingsApplied());
    }
}
