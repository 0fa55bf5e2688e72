using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Rendering;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.Game.Sounds;
using Singletrack.World.Hud;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// Puts the parking-lot quest on the rider, whose trigger contacts collect the letters and find the drone,
/// and wires it to the world's letters, the drone, the map's pins and dots and the quest's HUD.
/// </summary>
public static class QuestWiring
{
    /// <summary>Height of a letter's dot above its place on the miniature, and its radius, in map units.</summary>
    public const float DotHeight = 3f;

    public const float DotRadius = 2.2f;

    private static readonly Lazy<Mesh> FoundDot = new(() => new MeshBuilder().WithColor(Color.FromHex(0xFFC83D)).Icosphere(new Vector3(0f, DotHeight, 0f), DotRadius, 1).ToMesh("Letter Dot"));
    private static readonly Lazy<Mesh> BlankDot = new(() => new MeshBuilder().WithColor(Color.FromHex(0x9AA3AD)).Icosphere(new Vector3(0f, DotHeight, 0f), DotRadius * 0.9f, 1).ToMesh("Blank Letter Dot"));

    public static unlockParkingLot AddQuest(Scene scene, SceneObject rider)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rider);
        var quest = rider.AddComponent<unlockParkingLot>();
        for (var n = 1; n <= unlockParkingLot.LetterCount; n++)
            quest.TrailMapLETTER[n - 1] = scene.FindObject(unlockParkingLot.LetterName(n));
        quest.DroneCamQUEST = scene.FindObject(unlockParkingLot.DroneQuestName);
        var coin = rider.CreateChild("Coin_SOUND").AddComponent<AudioSource>();
        coin.Clip = SoundBank.CoinPickup;
        coin.Volume = 0.6f;
        coin.OutputGroup = AudioMixer.GameGroup;
        quest.Coin_SOUND = coin;
        return quest;
    }

    /// <summary>Links that need the map, the HUD and the camera rig; the quest's own screens are built here.</summary>
    public static void AddLinks(Scene scene, trailMap map)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(map);
        if (map.unlockParkingLotLINK is not { } quest)
            return;
        quest.trailMapLINK = map;
        quest.timerCodeLINK = map.timerCodeLINK;
        quest.pauseMenuLINK = map.pauseMenuLINK;
        quest.trailsKOTMLINK = map.trailsKOTMLINK;
        quest.mobileControlsLINK = map.mobileControlsLINK;
        quest.gameSettingsLINK = map.gameSettingsLINK;
        quest.camSwitchLINK = scene.FindComponent<camSwitch>(includeInactive: true);
        quest.DroneCamICON = scene.FindObjectIncludingInactive("followToggle");
        quest.TrailMapPINS = scene.FindByPath("TrailMapFULL/Pins");
        quest.SummitGateOPEN ??= scene.FindObjectIncludingInactive("SummitGateOPEN");
        quest.SummitGateSHUT ??= scene.FindObjectIncludingInactive("SummitGateSHUT");
        quest.KOTM_ICON ??= scene.FindObjectIncludingInactive("KOTM_ICON");
        quest.KOTM_ICON_HIDDEN ??= scene.FindObjectIncludingInactive("KOTM_ICON_HIDDEN");
        AddDots(scene, map, quest);
        QuestHud.Build(scene, quest);
        map.SceneObject.AddComponent<QuestMapFirstOpen>().Quest = quest;
    }

    // A dot on the miniature over each letter: blank until the letter is found, then the found one.
    private static void AddDots(Scene scene, trailMap map, unlockParkingLot quest)
    {
        if (map.TrailMapFULL == null)
            return;
        var material = map.miniMapICON?.GetComponent<MeshRenderer>()?.Material;
        var dots = scene.CreateObject("TrailMapDOTS", map.TrailMapFULL.Transform);
        var on = scene.CreateObject("TrailMapDOTS_ON", dots.Transform);
        for (var i = 0; i < unlockParkingLot.LetterCount; i++)
        {
            if (quest.TrailMapLETTER[i] is not { } letter)
                continue;
            var at = trailMap.ToMap(letter.Transform.Position);
            var name = $"TrailMapDOT{i + 1:00}";
            var found = scene.CreateObject(name, at, Quaternion.Identity, on.Transform);
            found.AddComponent(new MeshRenderer { Mesh = FoundDot.Value, Material = material, CastShadows = false });
            found.SetActive(false);
            var blank = scene.CreateObject(name + "_BLANK", at, Quaternion.Identity, dots.Transform);
            blank.AddComponent(new MeshRenderer { Mesh = BlankDot.Value, Material = material, CastShadows = false });
            quest.TrailMapDOT[i] = found;
            quest.TrailMapDOT_BLANK[i] = blank;
        }

        quest.TrailMapDOTS = dots;
        quest.TrailMapDOTS_ON = on;
    }
}
