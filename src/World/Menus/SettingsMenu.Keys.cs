using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

public static partial class SettingsMenu
{
    private static readonly (string Action, string Name, bool Axis)[] Bindings =
    [
        ("Pedal / brake", InputNames.Vertical, true),
        ("Steer", InputNames.Horizontal, true),
        ("Lean fore / aft", InputNames.VerticalMass, true),
        ("Lean sideways", InputNames.HorizontalMass, true),
        ("Tricks (hold)", InputNames.Tricks, false),
        ("Jump", InputNames.Jump, false),
        ("Rewind", InputNames.Rewind, false),
        ("Trail map", InputNames.TrailMap, false),
        ("Pause", InputNames.Pause, false),
        ("Full screen", InputNames.FullScreen, false),
        ("Screenshot", InputNames.Screenshot, false),
    ];

    /// <summary>The bindings in force, one line per action: keys first, then the pad. The returned action shows them again.</summary>
    private static Action Keys(SceneObject panel, Runtime runtime)
    {
        var shown = new List<(Label Label, string Name, bool Axis)>();
        Caption(panel, "KEYS AND PAD", -320);
        var input = runtime.Input.Bindings;
        var y = -360f;
        foreach (var (action, name, axis) in Bindings)
        {
            var sources = axis ? input.AxisSources(name) : input.ButtonSources(name);
            var what = UiFactory.CreateLabel(panel, "Action", action, 22, TextAlign.MiddleLeft, new Vector2(170, 36));
            what.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(170, 36));
            var how = UiFactory.CreateLabel(panel, "Binding", KeyBindingText.Describe(sources), 22, TextAlign.MiddleLeft, new Vector2(ColumnWidth - 210, 36));
            how.Literal = true;
            how.Color = UiTheme.TextMuted;
            how.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(190, y), new Vector2(ColumnWidth - 210, 36));
            shown.Add((how, name, axis));
            y -= 38;
        }

        return () =>
        {
            foreach (var (label, name, axis) in shown)
                label.Text = KeyBindingText.Describe(axis ? runtime.Input.Bindings.AxisSources(name) : runtime.Input.Bindings.ButtonSources(name));
        };
    }
}
