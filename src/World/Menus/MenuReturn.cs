using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

/// <summary>
/// Which button of the start screen the player left it by, so coming back from the settings, say,
/// puts the focus on SETTINGS rather than on RIDE. A service of the runtime: it outlives scene loads
/// and nothing else.
/// </summary>
internal sealed class MenuReturn
{
    public string? LeftBy { get; private set; }

    public static MenuReturn Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.GetOrAdd(static () => new MenuReturn());
    }

    /// <summary>Remembers each button by name when it is pressed.</summary>
    public void Watch(IEnumerable<Button> buttons)
    {
        foreach (var b in buttons)
        {
            var name = b.SceneObject.Name;
            b.Click.AddListener(() => LeftBy = name);
        }
    }

    /// <summary>The candidates with the button last left by first.</summary>
    public List<Selectable> FirstTheOneLeftBy(IEnumerable<Selectable> candidates)
    {
        var list = candidates.ToList();
        var at = list.FindIndex(c => c.SceneObject.Name == LeftBy);
        if (at > 0)
        {
            var c = list[at];
            list.RemoveAt(at);
            list.Insert(0, c);
        }

        return list;
    }
}
