namespace Singletrack.Game.App;

// Where the settings meet the engine's mixer, the control panel and the camera rig.
public sealed partial class gameSettings
{
    private readonly Dictionary<string, float> levels = [];

    /// <summary>The level last set on an exposed mixer parameter, in dB; null before any.</summary>
    public float? MixerLevel(string parameter) => levels.TryGetValue(parameter, out var db) ? db : null;

    private void SetLevel(string parameter, float db) => levels[parameter] = db;

    private static void ResumeAudio()
    {
    }

    private void TintControls(Engine.Rendering.Color tint) => _ = tint;

    private void ApplyBars()
    {
    }
}
