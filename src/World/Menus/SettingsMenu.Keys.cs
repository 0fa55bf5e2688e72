/*
 * Fills the lower part of a settings column with the input bindings in force and hands back a
 * closure that rewrites them. A fixed table sets the order of the rows, whether a name is looked
 * up as an axis or as a button, and which side of an axis is read first. The rows are plain labels
 * and never join the list of focusable controls. `Build` stores the closure as the controls page's
 * `Closed` callback, so the text can follow changes made there.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

public static partial class SettingsMenu
{
    // Steering and leaning sideways read left then right ("A / D"), as the keys sit under the hand.
    private static readonly (string Action, string Name, bool Axis, bool LeftFirst)[] Bindings =
    [
        ("Pedal / brake", InputNames.Vertical, true, false),
        ("Steer", InputNames.Horizontal, true, true),
        ("Lean fore / aft", InputNames.VerticalMass, true, false),
        ("Lean sideways", InputNames.HorizontalMass, true, true),
        ("Tricks (hold)", InputNames.Tricks, false, false),
        ("Jump", InputNames.Jump, false, false),
        ("Rewind", InputNames.Rewind, false, false),
        ("Restart", InputNames.Restart, false, false),
        ("Trail map", InputNames.TrailMap, false, false),
        ("Pause", InputNames.Pause, false, false),
        ("Full screen", InputNames.FullScreen, false, false),
        ("Screenshot", InputNames.Screenshot, false, false),
    ];

    /// <summary>The bindings in force, one line per action: keys first, then the pad. The returned action shows them again.</summary>
    private static Action Keys(SceneObject panel, Runtime runtime)
    {
        // Keeps the binding label with its lookup data; the action captions never change, so they
        // are not kept.
        var shown = new List<(Label Label, string Name, bool Axis, bool LeftFirst)>();
        Caption(panel, "KEYS AND PAD", -320);
        var input = runtime.Input.Bindings;
        var y = -360f;
        foreach (var (action, name, axis, leftFirst) in Bindings)
        {
            var sources = axis ? input.AxisSources(name) : input.ButtonSources(name);
            var what = UiFactory.CreateLabel(panel, "Action", action, 22, TextAlign.MiddleLeft, new Vector2(170, 36));
            what.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(170, 36));
            var how = UiFactory.CreateLabel(panel, "Binding", KeyBindingText.Describe(sources, leftFirst), 22, TextAlign.MiddleLeft, new Vector2(ColumnWidth - 210, 36));
            how.Literal = true;
            how.Color = UiTheme.TextMuted;
            how.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(190, y), new Vector2(ColumnWidth - 210, 36));
            shown.Add((how, name, axis, leftFirst));
            // Twelve rows of 36 start at -360, so the last sits at -756 and ends at -792, just
            // inside the 800-high panel. A thirteenth row would run off it.
            y -= 36;
        }

        return () =>
        {
            // Reads `runtime.Input.Bindings` again instead of the captured `input`, so the rows
            // stay right even if that object has been replaced.
            foreach (var (label, name, axis, leftFirst) in shown)
                label.Text = KeyBindingText.Describe(axis ? runtime.Input.Bindings.AxisSources(name) : runtime.Input.Bindings.ButtonSources(name), leftFirst);
        };
    }
}
