using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Kit;

namespace Singletrack.World.Menus;

/// <summary>
/// Runs the customise screen's tabs: takes the kit's snapshot when the screen opens, shows one item's
/// menu at a time, follows the keyboard or pad focus onto a tab, and wires the arrow moves between the
/// tabs, the shown item's swatch grid and undo.
/// </summary>
internal sealed class CustomizeTabs : Behaviour
{
    public kitColors? Kit;

    /// <summary>Tab buttons and each item's six swatches, in <see cref="KitItem"/> order.</summary>
    public Button[] Tabs = [];

    public Button[][] Swatches = [];

    public Button? Undo;

    public Button? BackButton;

    public KitItem Current { get; private set; }

    protected override void Start()
    {
        // The state the screen opened with, for undo.
        Kit?.CurrentKIT();
        for (var i = 0; i < Tabs.Length; i++)
        {
            var tab = Tabs[i];
            tab.Navigation = Navigation.Explicit;
            tab.SelectOnUp = i > 0 ? Tabs[i - 1] : BackButton;
            tab.SelectOnDown = i < Tabs.Length - 1 ? Tabs[i + 1] : Undo;
        }

        Show(KitItem.Frame);
    }

    protected override void Update()
    {
        var selected = Runtime!.Ui.EventSystem?.Selected;
        var i = selected == null ? -1 : Array.IndexOf(Tabs, selected);
        if (i >= 0 && (KitItem)i != Current)
            Show((KitItem)i);
    }

    /// <summary>Shows one item's menu, marks its tab and points the arrow moves at its swatches.</summary>
    public void Show(KitItem item)
    {
        if (Kit == null)
            return;
        Current = item;
        Kit.HideKitMenus();
        Kit.Menu(item)?.SetActive(true);
        for (var i = 0; i < Tabs.Length; i++)
            Tabs[i].TargetGraphic!.Color = i == (int)item ? UiTheme.Accent : UiTheme.PanelRaised;

        var swatches = Swatches[(int)item];
        var tab = Tabs[(int)item];
        tab.SelectOnRight = swatches[0];
        for (var n = 0; n < swatches.Length; n++)
        {
            var s = swatches[n];
            var column = n % 3;
            var row = n / 3;
            s.Navigation = Navigation.Explicit;
            s.SelectOnLeft = column > 0 ? swatches[n - 1] : tab;
            s.SelectOnRight = column < 2 ? swatches[n + 1] : null;
            s.SelectOnUp = row > 0 ? swatches[n - 3] : null;
            s.SelectOnDown = row == 0 ? swatches[n + 3] : Undo;
        }

        if (Undo != null)
        {
            Undo.Navigation = Navigation.Explicit;
            Undo.SelectOnUp = swatches[4];
            Undo.SelectOnLeft = tab;
        }
    }
}
