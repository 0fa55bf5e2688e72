/*
 * Turns menu button presses into scene loads, all ending in Load. The menu buttons pass a fixed
 * name from GameScenes, while the race buttons pass a race number to Race, which takes the scene
 * name from TrailCatalogue. No state is kept between calls.
 */
using Singletrack.Engine;

namespace Singletrack.Game.App;

/// <summary>
/// The menus' navigation buttons: each operation loads one scene by its exact name, at once and with no
/// transition of its own (the calling screen plays any fade first).
/// </summary>
public sealed class sceneSwitchHUB : Behaviour
{
    public void StartScreenSCENE() => Load(GameScenes.MainMenu);

    public void CustomizeSCENE() => Load(GameScenes.Customize);

    public void SettingsSCENE() => Load(GameScenes.Settings);

    public void DownhillMenuSCENE() => Load(GameScenes.DownhillMenu);

    public void TrailMapSCENE() => Load(GameScenes.TrailMapFromMenus);

    /// <summary>
    /// From here down the number alone picks the scene; the trail name in the method's name plays
    /// no part in the lookup.
    /// </summary>
    public void Racing_01LittleRidge_SCENE() => Race(1);

    public void Racing_02FlowHome_SCENE() => Race(2);

    public void Racing_03SwampyBottoms_SCENE() => Race(3);

    public void Racing_04TenTurns_SCENE() => Race(4);

    public void Racing_05OverTheTop_SCENE() => Race(5);

    public void Racing_06BigRidge_SCENE() => Race(6);

    public void Racing_07StoneCold_SCENE() => Race(7);

    public void Racing_08Loamstead_SCENE() => Race(8);

    public void Racing_09HuckberryPie_SCENE() => Race(9);

    public void Racing_10DrunkMonkey_SCENE() => Race(10);

    public void Racing_11SundayRidge_SCENE() => Race(11);

    public void Racing_12CoffeeCanyon_SCENE() => Race(12);

    public void Racing_13RockyRoad_SCENE() => Race(13);

    public void Racing_14CrunchyNuggets_SCENE() => Race(14);

    public void Racing_15BrakeneckFalls_SCENE() => Race(15);

    public void Racing_16RedEye_SCENE() => Race(16);

    public void Racing_17DustToDust_SCENE() => Race(17);

    public void Racing_18MercyRule_SCENE() => Race(18);

    /// <summary>
    /// The catalogue must hold an entry with a race scene for each number used above, 1 to 18; a
    /// number without an entry fails here with a null reference.
    /// </summary>
    private void Race(int raceNumber) => Load(TrailCatalogue.Race(raceNumber)!.RaceScene!);

    private void Load(string scene) => Scene.Runtime.Scenes.LoadScene(scene);
}
