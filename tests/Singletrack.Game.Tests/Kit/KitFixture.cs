using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Kit;
using Singletrack.World.Rider;

namespace Singletrack.Game.Tests.Kit;

/// <summary>
/// The kit on a bare stand: the game's palette, a rider model, the bike's four painted parts, a marker
/// per item, and a dressed rider plus a ragdoll template wired as the ride scenes wire them.
/// </summary>
internal sealed class KitFixture : SceneFixture
{
    /// <summary>Where every marker starts: no choice has been shown yet.</summary>
    public static readonly Vector2 MarkerHome = new(-1f, -1f);

    /// <summary>What every part wears before any dressing.</summary>
    public static readonly Material Undressed = new("undressed", Color.White);

    public KitFixture(Action<PrefStore>? store = null, bool defaults = true)
    {
        if (defaults)
            prefsHUB.SetPrefs(Runtime.Prefs, Runtime.Screen);
        store?.Invoke(Runtime.Prefs);
        Load("Kit Stand", 920, Build);
        Runner.RunFrames(1);
    }

    public kitColors Kit { get; private set; } = null!;

    public kitColorsSTART Dummy { get; private set; } = null!;

    public SceneObject Ragdoll { get; private set; } = null!;

    public string Shown(KitPart part) => Kit.Shown(part)?.Name ?? "none";

    public Vector2 MarkerOf(KitItem item) => Kit.Marker(item)!.AnchoredPosition;

    public void Store(KitItem item, int value) => Runtime.Prefs.SetInt(KitItems.Key(item).Key, value);

    public int Stored(KitItem item) => Runtime.Prefs.GetInt(KitItems.Key(item).Key);

    private void Build(Scene scene)
    {
        Kit = scene.CreateObject(KitWiring.SourceName).AddComponent<kitColors>();
        KitPalette.Fill(Kit);
        var bike = scene.CreateObject("Bike");
        foreach (var name in (ReadOnlySpan<string>)[KitWiring.FramePart, KitWiring.FrameRearPart, KitWiring.ForksPart, KitWiring.GripsPart])
            bike.CreateChild(name).AddComponent<MeshRenderer>();
        var rider = bike.CreateChild("BIKE_RiderBODY");
        RiderBuilder.Build(rider);
        Ragdoll = RiderRagdoll.BuildTemplate(8);
        foreach (var r in bike.GetComponentsInChildren<MeshRenderer>(true).Concat(Ragdoll.GetComponentsInChildren<MeshRenderer>(true)))
            r.Material = Undressed;
        Dummy = KitWiring.Wear(scene, bike, rider, Ragdoll);
        KitWiring.Show(Kit, Dummy);

        UiFactory.CreateCanvas(scene, "Menus");
        foreach (var item in KitItems.All)
        {
            var menu = scene.CreateObject("kitMenu" + item);
            var marker = UiFactory.CreateRect(menu, "Marker");
            marker.AnchoredPosition = MarkerHome;
            Kit.LinkMenu(item, menu, marker);
        }
    }
}
