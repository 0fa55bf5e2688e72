using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Kit;

/// <summary>
/// The rider kit: six materials for each of the nine items, the customise rider and bike they dress, the
/// item menus with their swatch markers, and the swatch, snapshot and undo operations of the customise
/// screen. In the ride scenes it is only the material source of the rider and the crash ragdoll.
/// </summary>
/// <remarks>The stored choices are the only state that outlives the scene; the snapshot lives with it.</remarks>
public sealed partial class kitColors : Behaviour
{
    protected override void Start()
    {
        SetRiderKIT();
        Time.TimeScale = 1f;
    }

    /// <summary>Dresses the rider and bike and moves each item's marker from the stored choices.</summary>
    public void SetRiderKIT()
    {
        var prefs = Runtime!.Prefs;
        foreach (var item in KitItems.All)
        {
            var choice = KitItems.Key(item).Get(prefs);
            if (!KitItems.IsChoice(choice))
                continue;
            KitDressing.Dress(this, item, choice, Renderer);
            var marker = Marker(item);
            if (marker != null)
            {
                var grid = KitGRID[choice - 1];
                marker.AnchoredPosition = new System.Numerics.Vector2(grid.X, grid.Y);
            }
        }
    }

    /// <summary>Remembers every item's stored choice of 1 to 6, for <see cref="CurrentKIT_GO"/> to put back.</summary>
    public void CurrentKIT()
    {
        var prefs = Runtime!.Prefs;
        foreach (var item in KitItems.All)
        {
            var choice = KitItems.Key(item).Get(prefs);
            if (KitItems.IsChoice(choice))
                SetRemembered(item, choice);
        }
    }

    /// <summary>Stores the remembered choices again and re-dresses: undoes every change since the snapshot.</summary>
    public void CurrentKIT_GO()
    {
        var prefs = Runtime!.Prefs;
        foreach (var item in KitItems.All)
        {
            var choice = Remembered(item);
            if (KitItems.IsChoice(choice))
                KitItems.Key(item).Set(prefs, choice);
        }

        SetRiderKIT();
    }

    /// <summary>Hides all nine item menus.</summary>
    public void HideKitMenus()
    {
        foreach (var item in KitItems.All)
            Menu(item)?.SetActive(false);
    }

    /// <summary>Stores a choice for an item and re-dresses at once: what every swatch does.</summary>
    public void Choose(KitItem item, int choice)
    {
        KitItems.Key(item).Set(Runtime!.Prefs, choice);
        SetRiderKIT();
    }

    /// <summary>The material this item's renderer links show for a part, or null when there is no link.</summary>
    public Material? Shown(KitPart part) => Renderer(part)?.Material;
}
