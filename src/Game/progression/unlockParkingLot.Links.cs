using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Mountain;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Progression;

// The behaviours the quest calls and the scene objects it switches, all wired by the scene; any left
// unwired is skipped.
public sealed partial class unlockParkingLot
{
    public pauseMenu? pauseMenuLINK;
    public trailsKOTM? trailsKOTMLINK;
    public camSwitch? camSwitchLINK;
    public gameSettings? gameSettingsLINK;

    public SceneObject? RookieTrailsFENCE;

    public SceneObject? DroneCamICON;
    public SceneObject? DroneCamICON_HIDDEN;
    public SceneObject? DroneFoundSPLASH;
    public SceneObject? DroneCamQUEST;

    public SceneObject? KOTM_ICON;
    public SceneObject? KOTM_ICON_HIDDEN;

    public SceneObject? TrailMapPINS;
    public SceneObject? TrailMapQUEST;
    public SceneObject? TrailMapQUEST_DONE_MESSAGE;
    public SceneObject? TrailMapQUEST_LETTERS;
    public SceneObject? TrailMapQuestUI;
    public SceneObject? TrailMapDOTS;
    public SceneObject? TrailMapDOTS_ON;
    public SceneObject? MapDotsSTATUS;
    public SceneObject? LockGATES;
    public SceneObject? FakeMapCloseBUTTON;

    /// <summary>The summit gate's two forms, open and shut.</summary>
    public SceneObject? SummitGateOPEN;
    public SceneObject? SummitGateSHUT;

    public SceneObject? StopwatchBUTTON;
    public SceneObject? StopwatchTITLE;
    public SceneObject? StopwatchMESSAGE;
    public SceneObject? SessionBUTTON;
    public SceneObject? SessionTITLE;
    public SceneObject? SessionMESSAGE;
    public SceneObject? OpenGoat_MESSAGE;

    public AudioSource? Coin_SOUND;

    /// <summary>The quest panel's letters, 01 first, tinted with <see cref="questLettersON"/> once found.</summary>
    public Image?[] TrailMapUI { get; } = new Image?[LetterCount];

    /// <summary>The world's letters to collect, 01 first; each carries a trigger named like itself.</summary>
    public SceneObject?[] TrailMapLETTER { get; } = new SceneObject?[LetterCount];

    /// <summary>Each letter's found dot on the map, 01 first; they sit under <see cref="TrailMapDOTS_ON"/>.</summary>
    public SceneObject?[] TrailMapDOT { get; } = new SceneObject?[LetterCount];

    /// <summary>Each letter's blank dot on the map, 01 first.</summary>
    public SceneObject?[] TrailMapDOT_BLANK { get; } = new SceneObject?[LetterCount];

    /// <summary>Tint of a collected letter on the quest panel.</summary>
    public Color questLettersON = new(1f, 0.784f, 0.239f, 1f);
}
