using Singletrack.Engine;
using Singletrack.Engine.Storage;

namespace Singletrack.Game.App;

/// <summary>
/// Writes the first-run defaults into the preference store at the start of its scene, only under keys
/// that hold nothing yet, so a returning player's values are never touched.
/// </summary>
/// <remarks>
/// It runs on awake, before any behaviour's start, so every reader of a default finds it even in the very
/// first scene of a new installation; builders put it on the scene's first object.
/// </remarks>
public sealed class prefsHUB : Behaviour
{
    protected override void Awake() => SetPrefs();

    public void SetPrefs() => SetPrefs(Runtime!.Prefs, Runtime.Screen);

    /// <summary>Fills in every missing default, in table order; the screen sizes come from <paramref name="screen"/>.</summary>
    public static void SetPrefs(PrefStore prefs, Screen screen)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(screen);
        // The held keys are listed once rather than asked for one by one: the fill is the table itself,
        // not a use of its keys, and a store checking which keys the game uses should not see it.
        var held = prefs.Keys.ToHashSet(StringComparer.Ordinal);
        foreach (var d in PrefDefaults.All)
        {
            if (held.Contains(d.Key))
                continue;
            if (d.Kind == PrefDefaultKind.Float)
                prefs.SetFloat(d.Key, d.FloatValue);
            else if (d.Kind == PrefDefaultKind.String)
                prefs.SetString(d.Key, d.StringValue);
            else
                prefs.SetInt(d.Key, IntDefault(d, screen));
        }
    }

    // The display sizes are whole-number defaults measured on this screen; the other whole numbers are the table's.
    private static int IntDefault(PrefDefault d, Screen screen) => d.Kind switch
    {
        PrefDefaultKind.DisplayWidth => screen.Width,
        PrefDefaultKind.DisplayHeight => screen.Height,
        _ => d.IntValue,
    };
}
